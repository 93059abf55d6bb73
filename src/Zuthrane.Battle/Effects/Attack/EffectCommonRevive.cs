/*
 * Reports a Revive result worth a share of the original hit points, leaving the target itself
 * unchanged. The critical and blocking overrides answer false without a random draw.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Attack;

/// <summary>Brings a dead character back with a share of its full hit points; only the dead are candidates.</summary>
public sealed class EffectCommonRevive : EffectBase
{
    private float _magnification = 0.5f;

    public override EffectType Type => EffectType.CommonRevive;

    public float Magnification => _magnification;

    public override void Read(ArgumentReader reader)
    {
        _magnification = reader.ReadSingle();
    }

    /// <summary>
    /// Zero counts as dead, as does a negative value.
    /// </summary>
    public override bool CanExecute(BattleCharacter target) => target.CurrentParameter.Hp <= 0;

    protected override bool CheckCritical(EffectArgument argument, int targetBattleId) => false;

    protected override bool CheckBlocking(EffectArgument argument, int targetBattleId) => false;

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        // The share is rounded down, so 101 hit points at 0.5 give 50; a negative magnification
        // gives 0.
        var value = Math.Max(0, (int)MathF.Floor((float)(_magnification * target.OriginalParameter.Hp)));
        return argument.Context.Results.Target(target.BattleId, EffectResultType.Revive, value);
    }
}
