using System.Numerics;
using System.Runtime.InteropServices;

namespace Zuthrane.Engine.UI;

/// <summary>
/// The commands of one frame in drawing order, with the vertices they refer to. Buffers grow as needed and are
/// reused from frame to frame, so building a frame allocates nothing once the screen has been drawn once.
/// Elements entirely outside the current clip are skipped.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private UIVertex[] _vertices = new UIVertex[256];
    private Rect[] _clipStack = new Rect[16];
    private int _clipDepth;

    public int Count { get; private set; }
    public int VertexCount { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, Count);
    public ReadOnlySpan<UIVertex> Vertices => new(_vertices, 0, VertexCount);

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    public bool IsClipping => _clipDepth > 0;

    /// <summary>The clip in force, in screen pixels (meaningful while <see cref="IsClipping"/>).</summary>
    public Rect CurrentClip => _clipDepth > 0 ? _clipStack[_clipDepth - 1] : default;

    public void Clear()
    {
        // Drop references so textures and elements of the last frame can be collected.
        Array.Clear(_commands, 0, Count);
        Count = 0;
        VertexCount = 0;
        _clipDepth = 0;
    }

    /// <summary>Whether screen bounds can show at all under the current clip.</summary>
    public bool IsVisible(Rect bounds)
    {
        if (_clipDepth == 0) return true;
        var c = _clipStack[_clipDepth - 1];
        return bounds.XMax > c.XMin && bounds.XMin < c.XMax && bounds.YMax > c.YMin && bounds.YMin < c.YMax;
    }

    public ref DrawCommand Add(DrawCommandKind kind)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[Count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    /// <summary>Reserves <paramref name="count"/> vertices; returns the index of the first.</summary>
    public int AddVertices(int count, out Span<UIVertex> vertices)
    {
        if (VertexCount + count > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + count));
        var start = VertexCount;
        VertexCount += count;
        vertices = new Span<UIVertex>(_vertices, start, count);
        return start;
    }

    public void PushClip(Rect screenRect, Component? source = null)
    {
        var clip = screenRect;
        if (_clipDepth > 0) clip = Intersect(_clipStack[_clipDepth - 1], clip);
        if (_clipDepth == _clipStack.Length) Array.Resize(ref _clipStack, _clipStack.Length * 2);
        _clipStack[_clipDepth++] = clip;
        ref var c = ref Add(DrawCommandKind.PushClip);
        c.Rect = clip;
        c.HasClip = true;
        c.Source = source;
    }

    public void PopClip(Component? source = null)
    {
        if (_clipDepth == 0) throw new InvalidOperationException("PopClip without PushClip");
        _clipDepth--;
        ref var c = ref Add(DrawCommandKind.PopClip);
        c.HasClip = _clipDepth > 0;
        c.Rect = c.HasClip ? _clipStack[_clipDepth - 1] : default;
        c.Source = source;
    }

    /// <summary>Whether this list draws exactly what <paramref name="other"/> draws (the elements that asked aside).</summary>
    public bool DrawsTheSameAs(DrawList other)
    {
        if (Count != other.Count || VertexCount != other.VertexCount) return false;
        if (!MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices))) return false;
        for (var i = 0; i < Count; i++)
        {
            if (!Same(_commands[i], other._commands[i])) return false;
        }
        return true;
    }

    /// <summary>
    /// The first command this list draws otherwise than <paramref name="other"/>, with the element that asked for it,
    /// in words; null when both draw the same.
    /// </summary>
    public string? FirstDifference(DrawList other)
    {
        var shared = Math.Min(Count, other.Count);
        for (var i = 0; i < shared; i++)
        {
            ref readonly var a = ref _commands[i];
            ref readonly var b = ref other._commands[i];
            if (!Same(a, b) || !SameVertices(a, other, b)) return Describe(i, a, b);
        }
        if (Count > shared) return $"command {shared} {Told(_commands[shared])} is new";
        if (other.Count > shared) return $"command {shared} {Told(other._commands[shared])} is gone";
        return null;

        static string Told(in DrawCommand c) => $"{c} drawn by {Asker(c)}";
    }

    private static string Describe(int index, in DrawCommand now, in DrawCommand then) =>
        $"command {index} is {now} drawn by {Asker(now)}, where the kept list has {then} drawn by {Asker(then)}";

    private static string Asker(in DrawCommand c) =>
        c.Source is { } s ? $"{s.GetType().Name} on \"{(s.Owner is { } o ? o.Path : "(no object)")}\"" : "the UI";

    private bool SameVertices(in DrawCommand a, DrawList other, in DrawCommand b) =>
        a.VertexCount == 0 || MemoryMarshal.AsBytes(Vertices.Slice(a.VertexStart, a.VertexCount))
            .SequenceEqual(MemoryMarshal.AsBytes(other.Vertices.Slice(b.VertexStart, b.VertexCount)));

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Rotation.Equals(b.Rotation) && a.Origin == b.Origin
        && ReferenceEquals(a.Texture, b.Texture) && a.Uv == b.Uv && a.Color == b.Color && a.Border == b.Border
        && a.ScreenBorder == b.ScreenBorder && a.VertexStart == b.VertexStart && a.VertexCount == b.VertexCount
        && a.FontSize.Equals(b.FontSize) && a.Bold == b.Bold && a.Italic == b.Italic && a.HasClip == b.HasClip
        && a.TextSpan.SequenceEqual(b.TextSpan);

    /// <summary>Makes this list a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        if (_commands.Length < other.Count) _commands = new DrawCommand[other._commands.Length];
        if (_vertices.Length < other.VertexCount) _vertices = new UIVertex[other._vertices.Length];
        Array.Copy(other._commands, _commands, other.Count);
        Array.Copy(other._vertices, _vertices, other.VertexCount);
        Count = other.Count;
        VertexCount = other.VertexCount;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        max = Vector2.Max(min, max);
        return Rect.FromMinMax(min, max);
    }
}
