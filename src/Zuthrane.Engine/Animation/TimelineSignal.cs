using System.Text.Json;

namespace Zuthrane.Engine.Animation;

/// <summary>A signal clip reached by a playing timeline, with typed access to its parameters.</summary>
public sealed class TimelineSignal
{
    internal TimelineSignal(TimelinePlayer player, TimelineTrackData track, TimelineClipData clip)
    {
        Player = player;
        Track = track;
        Clip = clip;
    }

    public TimelinePlayer Player { get; }

    public TimelineTrackData Track { get; }

    public TimelineClipData Clip { get; }

    public string Name => Clip.Signal ?? "";

    /// <summary>The clip's length in seconds, for signals that start something lasting (a move, a shake).</summary>
    public float Duration => Clip.Duration;

    public bool HasParameter(string key) => Clip.Parameters?.ContainsKey(key) ?? false;

    public string GetString(string key, string fallback = "") =>
        TryGet(key, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() ?? fallback : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        TryGet(key, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var v) ? v : fallback;

    public int GetInt(string key, int fallback = 0) =>
        TryGet(key, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : fallback;

    public bool GetBool(string key, bool fallback = false) =>
        TryGet(key, out var e) && e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : fallback;

    /// <summary>A parameter mapped onto <typeparamref name="T"/> (an enum by name or number, a record…); false when missing or of another shape.</summary>
    public bool TryGetParameter<T>(string key, out T? value)
    {
        value = default;
        if (!TryGet(key, out var e))
        {
            return false;
        }
        try
        {
            value = e.Deserialize<T>(MediaJson.Options);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    private bool TryGet(string key, out JsonElement element)
    {
        element = default;
        return Clip.Parameters is { } p && p.TryGetValue(key, out element);
    }

    public override string ToString() => $"{Name} at {Clip.Start}s";
}
