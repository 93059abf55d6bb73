using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>Each time it shows, its scroll view starts at the top (or at the bottom).</summary>
public class ScrollViewDefaultPosition : Component
{
    public bool DefaultBottom { get; set; }

    protected override void OnEnabled()
    {
        if (GetComponent<ScrollView>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = DefaultBottom ? 0f : 1f;
        }
    }
}
