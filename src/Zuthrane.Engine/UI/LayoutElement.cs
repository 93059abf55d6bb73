namespace Zuthrane.Engine.UI;

/// <summary>
/// Overrides what layout groups see of an object: its preferred size (negative keeps what the object itself
/// says) or that it takes no part in the layout at all.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The preferred size of an object for layout: a layout element's, else a label's or group's, else its box size.</summary>
    public static (float Width, float Height) PreferredSizeOf(SceneObject obj)
    {
        float w = -1f, h = -1f;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { Enabled: true } e)
            {
                if (e.PreferredWidth >= 0f) w = e.PreferredWidth;
                if (e.PreferredHeight >= 0f) h = e.PreferredHeight;
            }
        }
        for (var i = 0; i < comps.Count && (w < 0f || h < 0f); i++)
        {
            if (comps[i] is ILayoutElement le and not LayoutElement && comps[i].Enabled)
            {
                if (w < 0f) w = le.PreferredWidth;
                if (h < 0f) h = le.PreferredHeight;
            }
        }
        var size = obj.Box.Size;
        return (w < 0f ? size.X : w, h < 0f ? size.Y : h);
    }

    public static bool IsIgnored(SceneObject obj)
    {
        if (!obj.ActiveSelf) return true;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutElement { Enabled: true, IgnoreLayout: true }) return true;
        }
        return false;
    }
}
