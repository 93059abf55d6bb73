using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>A cell of a recycling list that shows one item's context through the context behaviour on its object.</summary>
public class ContextScrollViewCell : ListViewCell
{
    private LayoutBox? _rectTransform;
    private ContextBehaviour? _contextBehaviour;

    public LayoutBox CachedRectTransform => _rectTransform ??= Box;

    public ContextBehaviour? CachedContextBehaviour => _contextBehaviour ??= GetComponent<ContextBehaviour>();

    public void Bind(IContext? context) => CachedContextBehaviour?.Bind(context);

    /// <summary>The cell's layout size as set on the template; the context does not change it.</summary>
    public virtual Vector2 GetSize(IContext? context) => CachedRectTransform.Rect.Size;

    protected override void OnCopied(Component template, CloneMap map)
    {
        _rectTransform = null;
        _contextBehaviour = null;
    }
}
