/*
 * Shows the container's sprite whose name ends in the element's lower-case name, or in "max" for
 * None; without a container the image's sprite becomes null.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UILimitOverIconBinder : SpriteImageBinder<ElementType>
{
    public override void OnValueChanged(ElementType value) =>
        Show(Container?.Get(value == ElementType.None ? "limit_over_max" : "limit_over_" + value.ToString().ToLowerInvariant()));
}
