using Zuthrane.Game.Framework.Kit.Seams;


namespace Zuthrane.Game.Framework.Kit.Gauges;

/// <summary>The player's bar: ranks, each needing its own record's experience; a rank-up refills stamina.</summary>
public class UIUserExpGuage : UIExpGuage
{
    protected override object? GetLevelModel(int level) => KitServices.Current.GetPlayerRank(level);

    protected override int GetNeedExp(int level) => KitServices.Current.GetPlayerRank(level)?.requiredExpToNext ?? 0;

    /// <summary>One full bar more, capped at twice the new maximum.</summary>
    protected override bool Accepts(IExpContext context) => context is IUserExpContext;

    protected override void Full()
    {
        base.Full();
        if (ExpContext is not IUserExpContext user || KitServices.Current.GetPlayerRank(user.Level) is not { } rank)
        {
            return;
        }
        user.MaxStamina = rank.maxEnergy;
        user.CurrentStamina = (int)Math.Min((float)user.CurrentStamina + rank.maxEnergy, 2f * rank.maxEnergy);
        user.StaminaGauge = 1f;
    }
}
