namespace Zuthrane.Engine.Tweens;

/// <summary>
/// Runs the tweens of one engine instance. <see cref="Update"/> is called once per frame with the scaled and the
/// real frame time; tweens made during an update start at the next one. Completed and killed tweens are dropped.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new(64);
    private readonly List<Tween> _added = new(16);
    private bool _updating;
    private bool _hasKilled;

    /// <summary>Tweens still running or waiting (not completed, not killed, not inside a sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.IsActive && !t.InSequence) n++;
            foreach (var t in _added) if (t.IsActive && !t.InSequence) n++;
            return n;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Manager != null) return tween;
        tween.Manager = this;
        (_updating ? _added : _tweens).Add(tween);
        return tween;
    }

    internal void NoteKilled() => _hasKilled = true;

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.InSequence || !t.IsActive) continue;
                t.Advance(t.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
                if (t.IsComplete && !t.IsKilled) t.Kill();
            }
        }
        finally
        {
            _updating = false;
        }
        Compact();
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsKilled || t.InSequence)
            {
                t.Manager = null;
                continue;
            }
            _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
        _hasKilled = false;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = KillIn(_tweens, target, complete) + KillIn(_added, target, complete);
        if (!_updating && _hasKilled) Compact();
        return n;
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var n = 0;
        // Completion callbacks may add or kill tweens: walk by index over a list that may grow.
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsKilled || t.InSequence || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsKilled || _tweens[i].InSequence) continue;
            _tweens[i].Kill(complete);
            n++;
        }
        for (var i = 0; i < _added.Count; i++)
        {
            if (_added[i].IsKilled || _added[i].InSequence) continue;
            _added[i].Kill(complete);
            n++;
        }
        if (!_updating) Compact();
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens) if (t.IsActive && !t.InSequence && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsActive && !t.InSequence && ReferenceEquals(t.Target, target)) return true;
        return false;
    }
}
