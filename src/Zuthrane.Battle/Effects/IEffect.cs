using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects;

/// <summary>One action of a skill: an attack, a heal, a revive, a status, a parameter change, a cure or a reset.</summary>
public interface IEffect
{
    EffectType Type { get; }

    EffectDamageType DamageType { get; set; }

    int RangeMin { get; set; }

    int RangeMax { get; set; }

    int HitRate { get; set; }

    int HitCount { get; set; }

    EffectTargetType TargetType { get; set; }

    void Read(ArgumentReader reader);

    bool CanExecute(BattleCharacter target);

    List<EffectTargetResult> Execute(EffectArgument argument);
}
