/*
 * Sets the rotation of the active children on each update, so children added, removed or switched
 * off are respaced without a call; the layout methods are deliberately empty and the preferred
 * size is the box's own.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>Spreads its children evenly round the z axis; it places nothing itself.</summary>
public class UICircleLayoutGroup : LayoutGroup
{
    public override float PreferredWidth => Box.Rect.Width;

    public override float PreferredHeight => Box.Rect.Height;

    public override void Arrange()
    {
    }

    public void ManualUpdateLayout()
    {
    }

    protected override void OnUpdate()
    {
        var children = Owner.Children.Where(c => c.ActiveSelf).ToList();
        for (var i = 0; i < children.Count; i++)
        {
            // Four active children get 0, 90, 180 and 270.
            children[i].Box.Rotation = 360f / children.Count * i;
        }
    }
}
