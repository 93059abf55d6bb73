/*
 * Collects the draw lists of one frame and compares them with another frame's to tell whether both
 * draw the same. Clear begins a refill; then Screen is filled directly and NextOffscreen hands out
 * one slot for each texture drawn into. Slots outlive the frame so their lists can be reused, and
 * _offscreenCount alone says which of them belong to the current one.
 */
namespace Zuthrane.Engine.UI;

/// <summary>What one built frame draws: the screen's list and the lists of the canvases that draw into textures.</summary>
internal sealed class FrameLists
{
    /// <summary>
    /// Entries from _offscreenCount on are spare: null, or a slot kept for reuse.
    /// </summary>
    private OffscreenDrawList[] _offscreen = new OffscreenDrawList[2];
    private int _offscreenCount;

    public DrawList Screen { get; } = new();

    /// <summary>
    /// Take this after the last NextOffscreen call: growing the array leaves an earlier span on the
    /// old one.
    /// </summary>
    public ReadOnlySpan<OffscreenDrawList> Offscreen => new(_offscreen, 0, _offscreenCount);

    public void Clear()
    {
        Screen.Clear();
        for (var i = 0; i < _offscreenCount; i++) _offscreen[i].List.Clear();
        _offscreenCount = 0;
    }

    public OffscreenDrawList NextOffscreen(Texture target)
    {
        if (_offscreenCount == _offscreen.Length) Array.Resize(ref _offscreen, _offscreen.Length * 2);
        // The ref writes a new slot back into the array, so it must be taken after the resize has
        // replaced that array.
        ref var slot = ref _offscreen[_offscreenCount++];
        slot ??= new OffscreenDrawList();
        slot.Target = target;
        slot.List.Clear();
        return slot;
    }

    public bool DrawsTheSameAs(FrameLists other)
    {
        if (_offscreenCount != other._offscreenCount || !Screen.DrawsTheSameAs(other.Screen)) return false;
        for (var i = 0; i < _offscreenCount; i++)
        {
            // Slots are matched by position, so the same textures drawn in another order count as
            // a difference.
            if (!ReferenceEquals(_offscreen[i].Target, other._offscreen[i].Target) || !_offscreen[i].List.DrawsTheSameAs(other._offscreen[i].List)) return false;
        }
        return true;
    }

    /// <summary>Where this frame first draws otherwise than <paramref name="kept"/>, in words; null when it draws the same.</summary>
    public string? FirstDifference(FrameLists kept)
    {
        if (Screen.FirstDifference(kept.Screen) is { } onScreen) return "on the screen, " + onScreen;
        if (_offscreenCount != kept._offscreenCount)
        {
            return $"it draws into {_offscreenCount} textures where the kept frame drew into {kept._offscreenCount}";
        }
        for (var i = 0; i < _offscreenCount; i++)
        {
            var (now, then) = (_offscreen[i], kept._offscreen[i]);
            if (!ReferenceEquals(now.Target, then.Target)) return $"texture {i} is {now.Target} where the kept frame had {then.Target}";
            if (now.List.FirstDifference(then.List) is { } inTexture) return $"into {now.Target}, {inTexture}";
        }
        return null;
    }
}
