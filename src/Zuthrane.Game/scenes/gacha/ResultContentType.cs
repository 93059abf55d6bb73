namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>What a result cell shows.</summary>
public enum ResultContentType
{
    Monster = 0,
    Item = 1,
}
