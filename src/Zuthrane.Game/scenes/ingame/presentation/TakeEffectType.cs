namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>How an effect result reaches its target: shown on it, or flying from the owner to it.</summary>
public enum TakeEffectType
{
    Fix = 1,
    Move = 2,
}
