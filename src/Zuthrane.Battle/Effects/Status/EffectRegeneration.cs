/*
 * Supplies the regeneration status, which carries a heal rate besides its turns; Read must run
 * before the factory, or the rate is still 0.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegeneration : EffectCommonPassive
{
    private float _healRate;

    public float HealRate => _healRate;

    public override void Read(ArgumentReader reader)
    {
        // The inherited arguments are consumed first, since the heal rate follows them in the
        // reader.
        base.Read(reader);
        _healRate = reader.ReadSingle();
    }

    public override EffectType Type => EffectType.Regeneration;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Regeneration;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectRegeneration(owner, turn, isByPassiveSkill, _healRate);
}
