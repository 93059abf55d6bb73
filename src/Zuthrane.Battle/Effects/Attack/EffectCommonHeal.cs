/*
 * Reports a Heal result worth a share of the target's original hit points; this class does not
 * change the hit points itself. The critical and blocking checks answer false without drawing a
 * random number.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Attack;

/// <summary>Restores a share of the target's full hit points, never above them.</summary>
public sealed class EffectCommonHeal : EffectBase
{
    private float _magnification = 0.3f;

    public override EffectType Type => EffectType.CommonHeal;

    public float Magnification => _magnification;

    public override void Read(ArgumentReader reader)
    {
        _magnification = reader.ReadSingle();
    }

    protected override bool CheckCritical(EffectArgument argument, int targetBattleId) => false;

    protected override bool CheckBlocking(EffectArgument argument, int targetBattleId) => false;

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var full = target.OriginalParameter.Hp;
        var amount = (int)MathF.Floor((float)(_magnification * full));
        // Caps the heal at what is missing: with 200 full, 170 current and 0.3, the amount 60
        // becomes 30.
        var value = Math.Min(amount, full - target.CurrentParameter.Hp);
        return argument.Context.Results.Target(target.BattleId, EffectResultType.Heal, value);
    }
}
