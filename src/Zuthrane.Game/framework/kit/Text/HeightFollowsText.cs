using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>
/// Makes its box as tall as the text of its child <see cref="TextName"/> needs (never below <see cref="MinHeight"/>)
/// while that child shows, so a long paragraph in a scrolled list pushes the next block down instead of being cut.
/// </summary>
public sealed class HeightFollowsText : Component
{
    public string TextName { get; set; } = "Text";

    public float MinHeight { get; set; }

    protected override void OnLateUpdate()
    {
        var height = MinHeight;
        if (Owner.FindChild(TextName) is { ActiveSelf: true } child && child.GetComponent<Label>() is { } label)
        {
            height = Math.Max(MinHeight, label.PreferredHeight);
        }
        if (Math.Abs(Box.Size.Y - height) > 0.5f) Box.SetHeight(height);
    }
}
