using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>What the screen shows of an object's children: their drawn rectangles, cut to the clip in force.</summary>
internal static class DrawnParts
{
    /// <summary>The area <paramref name="owner"/> takes on the screen.</summary>
    public static Rect Area(SceneObject owner) => UIGeometry.ScreenBounds(owner.Box, owner.Box.Rect);

    /// <summary>The visible parts of everything drawn under <paramref name="owner"/> (not itself), in drawing order.</summary>
    public static List<Rect> Under(HeadlessHost host, SceneObject owner)
    {
        var shown = new List<Rect>();
        Rect? clip = null;
        foreach (var c in host.World.UI.BuildDrawList().Commands.ToArray())
        {
            if (c.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip)
            {
                clip = c.HasClip ? c.Rect : null;
                continue;
            }
            if (c.Color.A <= 0 || !Below(c.Source, owner))
            {
                continue;
            }
            var r = c.Rect;
            if (clip is { } k)
            {
                var x0 = Math.Max(r.XMin, k.XMin);
                var y0 = Math.Max(r.YMin, k.YMin);
                var x1 = Math.Min(r.XMax, k.XMax);
                var y1 = Math.Min(r.YMax, k.YMax);
                if (x1 <= x0 || y1 <= y0)
                {
                    continue;
                }
                r = new Rect(x0, y0, x1 - x0, y1 - y0);
            }
            shown.Add(r);
        }
        return shown;
    }

    /// <summary>Fails naming the first part shown outside <paramref name="area"/>.</summary>
    public static void AssertInside(IReadOnlyList<Rect> parts, Rect area, string what)
    {
        Assert.NotEmpty(parts);
        Assert.All(parts, r => Assert.True(r.XMin >= area.XMin - 0.5f && r.YMin >= area.YMin - 0.5f && r.XMax <= area.XMax + 0.5f
            && r.YMax <= area.YMax + 0.5f, what + " shows outside its area " + area + " at " + r));
    }

    private static bool Below(Component? source, SceneObject owner)
    {
        for (var o = source?.Owner?.Parent; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, owner))
            {
                return true;
            }
        }
        return false;
    }
}
