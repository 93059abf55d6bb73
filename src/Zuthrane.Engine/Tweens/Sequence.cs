namespace Zuthrane.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Appended items follow each other, joined items
/// start with the item appended last, inserted items start at a given time. Children are driven only by their
/// sequence; their own delays count as part of their place on the timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _duration;
    private float _position;

    private enum Placement { Append, Join, Insert, Interval }

    private struct Entry
    {
        public Tween? Tween;
        public Placement Placement;
        public float Seconds;
        public float Start;
    }

    public override float Duration => _duration;

    public int ChildCount => _entries.Count;

    public Sequence Append(Tween tween) => Add(Adopt(tween), Placement.Append, 0f);

    /// <summary>Starts <paramref name="tween"/> together with the item appended last.</summary>
    public Sequence Join(Tween tween) => Add(Adopt(tween), Placement.Join, 0f);

    public Sequence Insert(float atSeconds, Tween tween) => Add(Adopt(tween), Placement.Insert, Math.Max(0f, atSeconds));

    public Sequence AppendInterval(float seconds) => Add(null, Placement.Interval, Math.Max(0f, seconds));

    public Sequence AppendCallback(Action action) => Add(Adopt(new CallbackTween(action)), Placement.Append, 0f);

    public Sequence InsertCallback(float atSeconds, Action action) =>
        Add(Adopt(new CallbackTween(action)), Placement.Insert, Math.Max(0f, atSeconds));

    private Tween Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.InSequence) throw new ArgumentException("the tween already belongs to a sequence", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("a tween with endless loops cannot be part of a sequence", nameof(tween));
        if (HasStarted) throw new InvalidOperationException("a sequence cannot change once it has started");
        tween.InSequence = true;
        return tween;
    }

    private Sequence Add(Tween? tween, Placement placement, float seconds)
    {
        _entries.Add(new Entry { Tween = tween, Placement = placement, Seconds = seconds });
        Layout();
        return this;
    }

    /// <summary>Places every item on the timeline; children's delays or loops may change until the sequence starts.</summary>
    private void Layout()
    {
        float end = 0f, lastAppendStart = 0f;
        var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            switch (e.Placement)
            {
                case Placement.Append:
                    e.Start = end;
                    lastAppendStart = end;
                    break;
                case Placement.Join:
                    e.Start = lastAppendStart;
                    break;
                case Placement.Insert:
                    e.Start = e.Seconds;
                    break;
                case Placement.Interval:
                    e.Start = end;
                    lastAppendStart = end;
                    end += e.Seconds;
                    continue;
            }
            end = Math.Max(end, e.Start + e.Tween!.FullDuration);
        }
        _duration = end;
    }

    protected override void Startup()
    {
        Layout();
        _position = 0f;
    }

    protected override void ApplyPosition(float position)
    {
        var forward = position >= _position;
        _position = position;
        if (forward)
        {
            for (var i = 0; i < _entries.Count; i++) Drive(_entries[i], position);
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--) Drive(_entries[i], position);
        }
    }

    private static void Drive(in Entry entry, float position)
    {
        var child = entry.Tween;
        if (child == null || child.IsKilled) return;
        var local = position - entry.Start;
        if (local < 0f)
        {
            // Rewound (by a restart or a yoyo) to before the child: show its start and let it run again later.
            if (child.HasStarted && child is not CallbackTween && child.ElapsedForSequence != 0f) child.GotoElapsed(0f, false);
            child.ResetForSequence();
            return;
        }
        var e = Math.Min(local, child.FullDuration);
        if (child.HasStarted && e == child.ElapsedForSequence && (child.IsComplete || e < child.FullDuration)) return;
        child.GotoElapsed(e, false);
    }
}
