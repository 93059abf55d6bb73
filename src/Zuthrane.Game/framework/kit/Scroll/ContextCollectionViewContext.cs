using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>What the cells of a positioning scroll view of contexts share: the view's own height.</summary>
public sealed class ContextCollectionViewContext
{
    public float Height { get; set; }
}
