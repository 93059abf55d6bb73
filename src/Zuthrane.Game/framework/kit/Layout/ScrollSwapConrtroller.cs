using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Framework.Kit.Layout;

/// <summary>
/// Two panels of equal width side by side that a horizontal position scrolls through without end: whichever panel
/// has scrolled out on one side comes back on the other. <see cref="Position"/> is applied every frame.
/// </summary>
public class ScrollSwapConrtroller : Component, IScrollSwapPosition
{
    private SceneObject? _leftTmp;
    private SceneObject? _rightTmp;

    public SceneObject? Left { get; set; }

    public SceneObject? Right { get; set; }

    /// <summary>The child taken as <see cref="Left"/> when none is set.</summary>
    public string LeftName { get; set; } = "Left";

    /// <summary>The child taken as <see cref="Right"/> when none is set.</summary>
    public string RightName { get; set; } = "Right";

    public float Position { get; set; }

    protected override void OnStart()
    {
        Left ??= Owner.FindChild(LeftName);
        Right ??= Owner.FindChild(RightName);
        Apply();
    }

    protected override void OnUpdate() => Apply();

    /// <summary>Places both panels for the current position.</summary>
    public void Apply()
    {
        if (Left is null || Right is null)
        {
            return;
        }

        var width = Left.Box.Width;
        if (width <= 0)
        {
            return;
        }

        var offset = Position % width;
        var turns = MathF.Ceiling(Position / width);
        var swapped = turns % 2 != 0;
        _leftTmp = swapped ? Right : Left;
        _rightTmp = swapped ? Left : Right;
        _leftTmp.Box.AnchoredPosition = new Vector2(offset, 0);
        _rightTmp.Box.AnchoredPosition = new Vector2(offset + width, 0);
    }
}
