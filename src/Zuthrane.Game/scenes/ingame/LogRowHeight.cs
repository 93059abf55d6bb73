using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Kit.Scroll;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Makes a battle-log row as tall as its head line and one line's height for each outcome line under it, so a skill
/// that struck the whole opposing side pushes the next row down instead of being written over it.
/// </summary>
public sealed class LogRowHeight : Component
{
    /// <summary>The height of a row with its head line alone (a system line, a status change).</summary>
    public float HeadHeight { get; set; } = 56f;

    /// <summary>The child whose label holds the outcome lines, one per line feed.</summary>
    public string LinesName { get; set; } = "Lines";

    public static float HeightFor(float headHeight, string? lines) =>
        headHeight + ContextScrollViewCellLogAction.LineHeight * (lines?.Count(c => c == '\n') ?? 0);

    protected override void OnLateUpdate()
    {
        var text = Owner.FindChild(LinesName)?.GetComponent<Label>()?.Text;
        var height = HeightFor(HeadHeight, text);
        if (Math.Abs(Box.Size.Y - height) > 0.5f) Box.SetHeight(height);
    }
}
