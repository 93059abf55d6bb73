/*
 * Kinds of target result; a skill's hit check counts all but Miss.
 */
namespace Zuthrane.Battle.Results;

public enum EffectResultType
{
    Miss = 0,
    Damage = 1,
    Die = 2,
    Heal = 3,
    Revive = 4,
    Status = 5,
    Reflection = 6,
}
