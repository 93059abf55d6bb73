using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>Keeps an icon and its label centred as a pair inside its own box, whatever the label's width.</summary>
public class IconTextHorizontalBalancer : Component
{
    public float nameOffset { get; set; } = 44f;

    public LayoutBox? icon { get; set; }

    public LayoutBox? text { get; set; }

    protected override void OnUpdate()
    {
        if (icon is null || text is null)
        {
            return;
        }
        var w = Box.Rect.Width;
        var margin = (w - (text.Rect.Width + nameOffset)) / 2f;
        icon.AnchoredPosition = new Vector2(margin, 0f);
        text.AnchoredPosition = new Vector2(nameOffset + margin, 0f);
    }
}
