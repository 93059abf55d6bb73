namespace Zuthrane.Protocol.Models;

// Two families share the values: the battle kinds (1, 2) and the rarities (1 to 6); the effect's target says which one applies.
public enum ItemEffectSubTarget
{
    FreeBattle = 1,
    EventBattle = 2,
    RarityOne = 1,
    RarityTwo = 2,
    RarityThree = 3,
    RarityFour = 4,
    RarityFive = 5,
    RaritySix = 6,
}
