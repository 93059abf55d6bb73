namespace Zuthrane.Engine.Animation;

/// <summary>A keyframed clip: curves over layout-box properties and events, <see cref="Length"/> seconds long.</summary>
public sealed class AnimationClipData
{
    public string Name { get; set; } = "";

    /// <summary>Length in seconds; 0 means up to the last key or event.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    public List<AnimationCurveData> Curves { get; set; } = [];

    public List<AnimationEventData> Events { get; set; } = [];

    /// <summary>The playing length: <see cref="Length"/> when set, else the time of the last key or event.</summary>
    public float GetDuration()
    {
        if (Length > 0f)
        {
            return Length;
        }
        var end = 0f;
        foreach (var curve in Curves)
        {
            if (curve.Keys.Count > 0)
            {
                end = Math.Max(end, curve.Keys[^1].Time);
            }
        }
        foreach (var e in Events)
        {
            end = Math.Max(end, e.Time);
        }
        return end;
    }

    /// <summary>Checks times and sorts keys and events by time. Throws <see cref="FormatException"/> naming the fault.</summary>
    internal void Normalise(string owner)
    {
        if (string.IsNullOrEmpty(Name))
        {
            throw new FormatException($"{owner}: a clip has no name");
        }
        Curves ??= [];
        Events ??= [];
        CheckTime(Length, $"{owner}: clip '{Name}' length");
        foreach (var curve in Curves)
        {
            if (curve is null)
            {
                throw new FormatException($"{owner}: clip '{Name}' has an empty curve");
            }
            curve.Path ??= "";
            curve.Keys ??= [];
            if (!Enum.IsDefined(curve.Property))
            {
                throw new FormatException($"{owner}: clip '{Name}' keys an unknown property");
            }
            foreach (var key in curve.Keys)
            {
                if (key is null)
                {
                    throw new FormatException($"{owner}: clip '{Name}' has an empty key");
                }
                CheckTime(key.Time, $"{owner}: clip '{Name}' key time");
                if (!float.IsFinite(key.Value))
                {
                    throw new FormatException($"{owner}: clip '{Name}' has a key value that is not a number");
                }
            }
            // Stable, so that two keys at one time keep their order (a jump).
            curve.Keys = curve.Keys.OrderBy(k => k.Time).ToList();
        }
        foreach (var e in Events)
        {
            if (e is null || string.IsNullOrEmpty(e.Function))
            {
                throw new FormatException($"{owner}: clip '{Name}' has an event without a function name");
            }
            CheckTime(e.Time, $"{owner}: clip '{Name}' event time");
        }
        Events = Events.OrderBy(e => e.Time).ToList();
    }

    private static void CheckTime(float value, string what)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new FormatException($"{what} must be a number of seconds of 0 or more");
        }
    }
}
