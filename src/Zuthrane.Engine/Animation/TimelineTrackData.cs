namespace Zuthrane.Engine.Animation;

/// <summary>A named track of one kind; its binding (an object, animator or audio source) is set on the player by name.</summary>
public sealed class TimelineTrackData
{
    public string Name { get; set; } = "";

    public TimelineTrackKind Kind { get; set; }

    public bool Muted { get; set; }

    public List<TimelineClipData> Clips { get; set; } = [];
}
