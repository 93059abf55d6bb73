using System.Numerics;

namespace Zuthrane.Game.Framework.Kit.Layout;

/// <summary>Layout values of a view element as plain data; the binders copy pivot and anchors, then offsets or position and size.</summary>
public sealed class SimpleRectTransform
{
    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; }

    public Vector2 pivot { get; set; }

    public Vector2 anchorMin { get; set; }

    public Vector2 anchorMax { get; set; }

    public Vector2 offSetMin { get; set; }

    public Vector2 offSetMax { get; set; }

    /// <summary>The corners are given by the offsets, not by position and size.</summary>
    public bool isStretch { get; set; }

    public void SetStretch(float left, float right, float top, float bottom)
    {
        isStretch = true;
        offSetMin = new Vector2(left, bottom);
        offSetMax = new Vector2(-right, -top);
    }
}
