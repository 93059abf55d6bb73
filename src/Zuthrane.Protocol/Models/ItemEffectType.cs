namespace Zuthrane.Protocol.Models;

// AddRatio and AddProbability are one server value under two names.
public enum ItemEffectType
{
    Add = 1,
    AddRatio = 2,
    AddProbability = 2,
}
