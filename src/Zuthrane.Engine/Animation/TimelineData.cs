/*
 * Holds a timeline as tracks of clips, converts it to and from JSON, and works out its playing
 * length. Reading deserialises and then validates, which fills in missing lists, checks each clip
 * by its track's kind and leaves every track's clips ordered by start. Validation changes the
 * object in place, and the length and track lookups expect the non-null lists it leaves behind.
 */
using System.Text.Json;

namespace Zuthrane.Engine.Animation;

/// <summary>A timeline described as data: tracks of clips of the built-in kinds. Bundles carry it as JSON.</summary>
public sealed class TimelineData
{
    public string Name { get; set; } = "";

    /// <summary>Length in seconds; 0 means up to the end of the last clip.</summary>
    public float Duration { get; set; }

    public List<TimelineTrackData> Tracks { get; set; } = [];

    /// <summary>The playing length: <see cref="Duration"/> when set, else the end of the last clip.</summary>
    public float GetDuration()
    {
        // Every clip is scanned because the one that starts last need not end last: clips at 0 for
        // 5 seconds and at 3 for 1 second end at 5 and 4, giving 5. Without clips the result is 0.
        if (Duration > 0f)
        {
            return Duration;
        }
        var end = 0f;
        foreach (var track in Tracks)
        {
            foreach (var clip in track.Clips)
            {
                end = Math.Max(end, clip.End);
            }
        }
        return end;
    }

    /// <summary>
    /// Track names need not be unique, so this can yield several. The query is lazy and reads the
    /// list when enumerated.
    /// </summary>
    public IEnumerable<TimelineTrackData> FindTracks(string name) => Tracks.Where(t => t.Name == name);

    public string ToJson() => JsonSerializer.Serialize(this, MediaJson.Options);

    /// <summary>Reads and checks a description. Throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static TimelineData FromJson(string json)
    {
        TimelineData? data;
        try
        {
            data = JsonSerializer.Deserialize<TimelineData>(json, MediaJson.Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"timeline JSON is malformed: {e.Message}", e);
        }
        // The JSON text "null" parses without an error, so it needs its own check before
        // validation.
        if (data is null)
        {
            throw new FormatException("timeline JSON is null");
        }
        data.Validate();
        return data;
    }

    /// <summary>Checks each clip against its track's kind and sorts clips by start.</summary>
    public void Validate()
    {
        var owner = $"timeline '{Name}'";
        Tracks ??= [];
        // Zero passes, since it asks for the length to be taken from the clips.
        if (!float.IsFinite(Duration) || Duration < 0f)
        {
            throw new FormatException($"{owner}: duration must be 0 or more seconds");
        }
        foreach (var track in Tracks)
        {
            if (track is null)
            {
                throw new FormatException($"{owner}: empty track");
            }
            track.Name ??= "";
            track.Clips ??= [];
            // The JSON converter also accepts numbers, which can fall outside the enum. Refusing
            // them here means the switch in ValidateClip needs no default case.
            if (!Enum.IsDefined(track.Kind))
            {
                throw new FormatException($"{owner}: track '{track.Name}' is of an unknown kind");
            }
            foreach (var clip in track.Clips)
            {
                ValidateClip(owner, track, clip);
            }
            // Sorting comes after the loop has refused null clips, whose start could not be read.
            // OrderBy is stable, so clips with equal starts keep their listed order. The track
            // receives a new list; references to the earlier one do not see the sorting.
            track.Clips = track.Clips.OrderBy(c => c.Start).ToList();
        }
    }

    private static void ValidateClip(string owner, TimelineTrackData track, TimelineClipData? clip)
    {
        var where = $"{owner}: a clip of track '{track.Name}'";
        if (clip is null)
        {
            throw new FormatException($"{where} is empty");
        }
        // A duration of zero is allowed, so a clip may mark a single moment.
        if (!float.IsFinite(clip.Start) || clip.Start < 0f || !float.IsFinite(clip.Duration) || clip.Duration < 0f)
        {
            throw new FormatException($"{where} must start at and last 0 or more seconds");
        }
        // Only the members that the track's kind uses are checked; the others are left as they
        // are.
        switch (track.Kind)
        {
            case TimelineTrackKind.Animation:
                // Either one is enough, and a clip may carry both.
                if (string.IsNullOrEmpty(clip.State) && clip.Clip is null)
                {
                    throw new FormatException($"{where} names neither a state nor a keyframed clip");
                }
                clip.Clip?.Normalise(where);
                break;
            case TimelineTrackKind.Audio:
                if (string.IsNullOrEmpty(clip.AudioClip))
                {
                    throw new FormatException($"{where} names no audio clip");
                }
                // There is no upper bound: a volume of 1.5 passes.
                if (!float.IsFinite(clip.Volume) || clip.Volume < 0f)
                {
                    throw new FormatException($"{where} has a volume that is not 0 or more");
                }
                break;
            case TimelineTrackKind.Signal:
                if (string.IsNullOrEmpty(clip.Signal))
                {
                    throw new FormatException($"{where} names no signal");
                }
                break;
        }
    }
}
