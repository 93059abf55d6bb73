namespace Zuthrane.Protocol.Models;

// The kind of a granted, paid or shown object (gameObjectType); the server has no kind 7.
public enum ResourceType
{
    Gold = 1,
    Monster = 2,
    UserExp = 3,
    MonsterExp = 4,
    MonsterEffort = 5,
    Egg = 6,
    Item = 8,
    Gem = 9,
}
