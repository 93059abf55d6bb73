using Zuthrane.Content.Sound;
using Zuthrane.Engine.Animation;

namespace Zuthrane.Content.Build;

/// <summary>
/// How the battle's effects are made: each effect type's picture colour, its sound and the timeline of a skill of
/// that type. A timeline uses only the battle's clip kinds on its track "BattlePlayable": it plays the type's sound
/// and picture on the skill's owner, moves the owner to its target for the physical types, hands the effect results
/// to the targets, and brings the owner back.
/// </summary>
public static class BattleEffects
{
    /// <summary>The status effects' own pictures, shown when an effect enters or acts.</summary>
    public static readonly string[] StatusEffectNames =
    [
        "VFXBuff", "VFXDeBuff", "VFXCure", "VFXPoisonExecute", "VFXStunExecute", "VFXMineralizationExecute", "VFXFreezingExecute",
        "VFXElectricShockExecute", "VFXParalysisExecute", "VFXDeathExecute", "VFXBleddingExecute", "VFXBurnExecute", "VFXBlindExecute",
        "VFXSilenceExecute", "VFXBackwardAttackExecute",
    ];

    private static readonly HashSet<string> Physical = new(StringComparer.Ordinal) { "hit", "slash", "meteor", "bleed", "stun", "guts" };
    private static readonly HashSet<string> Heavy = new(StringComparer.Ordinal) { "meteor", "star", "fire", "dark", "light", "death" };

    /// <summary>The element whose colour an effect is drawn in (1 water, 2 fire, 3 wood, 4 light, 5 dark).</summary>
    public static int ElementOf(string type) => type.ToLowerInvariant() switch
    {
        var t when t.Contains("water") || t.Contains("freez") || t.Contains("cure") || t.Contains("heal") || t.Contains("revive") => 1,
        var t when t.Contains("fire") || t.Contains("burn") || t.Contains("meteor") || t.Contains("bleed") || t.Contains("debuff") => 2,
        var t when t.Contains("grass") || t.Contains("poison") || t.Contains("ward") || t.Contains("stone") || t.Contains("mineral") => 3,
        var t when t.Contains("light") || t.Contains("star") || t.Contains("shock") || t.Contains("buff") || t.Contains("guts") => 4,
        _ => 5,
    };

    public static string SoundName(string type) => "skill_" + type.ToLowerInvariant();

    public static SoundRequest Sound(string path, string type, int seed) => Physical.Contains(type)
        ? new SoundRequest(path, SoundKind.Noise, Seconds: 0.2f, Seed: 40 + seed)
        : new SoundRequest(path, SoundKind.Tone, 300f + (25f * seed), 700f + (30f * seed), 0.3f, 40 + seed);

    public static TimelineData Timeline(string type)
    {
        var clips = new List<TimelineClipData>
        {
            Signal(0f, 0.1f, "SEAsset", ("asset", SoundName(type))),
            Signal(0f, 0.3f, "VisualEffect", ("vfx", type)),
        };
        var hit = 0.3f;
        if (Physical.Contains(type))
        {
            clips.Add(Signal(0.05f, 0.2f, "Move", ("locator", "MainTarget")));
            hit = 0.28f;
        }

        clips.Add(Signal(hit, 0.05f, "TakeEffect", ("takeEffectType", "Fix")));
        if (Heavy.Contains(type))
        {
            clips.Add(Signal(hit, 0.25f, "Shake", ("strength", 14f), ("vibrate", 30)));
        }

        clips.Add(Signal(hit + 0.2f, 0.05f, "UniqueEffect", ("type", "MoveToOriginalPosition")));
        var timeline = new TimelineData
        {
            Name = type,
            Duration = hit + 0.45f,
            Tracks = [new TimelineTrackData { Name = "BattlePlayable", Kind = TimelineTrackKind.Signal, Clips = clips }],
        };
        timeline.Validate();
        return timeline;
    }

    private static TimelineClipData Signal(float start, float duration, string name, params (string Key, object Value)[] parameters) => new()
    {
        Start = start,
        Duration = duration,
        Signal = name,
        Parameters = parameters.ToDictionary(p => p.Key, p => System.Text.Json.JsonSerializer.SerializeToElement(p.Value)),
    };
}
