namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// The closed set of clip kinds a skill's timeline may carry on its track "BattlePlayable": each is a signal clip
/// of the engine's timeline, named by the kind, with the settings below as its parameters. Nothing else a bundle
/// holds is acted on.
/// </summary>
public static class TimelineClips
{
    public const string Track = "BattlePlayable";

    /// <summary>Shows the next effect result on its targets. Parameters: performanceDelay (s), takeEffectType ("Fix" or "Move"), moveDuration (s).</summary>
    public const string TakeEffect = "TakeEffect";

    /// <summary>Moves the skill's owner over the clip's length. Parameters: locator ("GlobalCenter", "Owner", "MainTarget", "Origin"), option, offsetX, offsetY.</summary>
    public const string Move = "Move";

    /// <summary>Shakes monsters and background over the clip's length. Parameters: strength, vibrate.</summary>
    public const string Shake = "Shake";

    /// <summary>A fixed move of the owner. Parameter: type ("MoveToCenter", "MoveToOriginalPosition", "MonsterAndBGShake").</summary>
    public const string UniqueEffect = "UniqueEffect";

    /// <summary>Plays a visual effect on the owner. Parameters: vfx (the effect's name, preloaded), locator.</summary>
    public const string VisualEffect = "VisualEffect";

    /// <summary>Plays one of the game's sound effects. Parameter: type (a sound effect type's name).</summary>
    public const string Sound = "SE";

    /// <summary>Plays a sound effect loaded by name. Parameter: asset.</summary>
    public const string SoundAsset = "SEAsset";

    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(StringComparer.Ordinal)
    {
        TakeEffect, Move, Shake, UniqueEffect, VisualEffect, Sound, SoundAsset,
    };
}
