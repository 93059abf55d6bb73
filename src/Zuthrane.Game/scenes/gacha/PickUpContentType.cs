namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>What a pick-up entry shows.</summary>
public enum PickUpContentType
{
    Monster = 0,
    Item = 1,
}
