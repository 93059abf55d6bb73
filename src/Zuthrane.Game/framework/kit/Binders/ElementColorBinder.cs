using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Images;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>The element colour binders' one lookup: the element's colour in the container, the kit's own table without one.</summary>
public abstract class ElementColorBinder : Binder<ElementType>
{
    public ColorContainer? Container { get; set; }

    protected Color ElementColor(ElementType value) => (Container ?? new ColorContainer()).Get(value.ToIndex());
}
