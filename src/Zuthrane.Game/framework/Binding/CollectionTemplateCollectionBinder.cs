using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// One copy of an item template per item of the collection, under the binder's own object and in collection order,
/// each copy bound to its item's context. The binder owns the copies and destroys them on remove and clear.
/// </summary>
public class CollectionTemplateCollectionBinder : CollectionBinder<IContext>
{
    private List<ContextBehaviour> _itemViews = new();

    public ContextBehaviour? ItemTemplate { get; set; }

    public IReadOnlyList<ContextBehaviour> ItemViews => _itemViews;

    /// <summary>The object a new item view goes under.</summary>
    protected virtual SceneObject ParentFor(int index) => Owner;

    protected List<ContextBehaviour> Views => _itemViews;

    public override void OnAddItem(IContext item)
    {
        var view = MakeView(ParentFor(_itemViews.Count));
        _itemViews.Add(view);
        view.Bind(item);
    }

    public override void OnInsertItem(int index, IContext item)
    {
        var view = MakeView(ParentFor(index));
        _itemViews.Insert(index, view);
        view.Bind(item);
        Reorder();
    }

    /// <summary>Matches by context object, not by index: the first view bound to that very context goes.</summary>
    public override void OnRemoveItem(IContext item)
    {
        var index = _itemViews.FindIndex(v => ReferenceEquals(v.BindContext, item));
        if (index < 0)
        {
            return;
        }
        var view = _itemViews[index];
        _itemViews.RemoveAt(index);
        view.Owner.Destroy();
    }

    /// <summary>The view is kept and shows the new context.</summary>
    public override void OnSetItem(int index, IContext item) => _itemViews[index].Bind(item);

    public override void OnClear()
    {
        foreach (var view in _itemViews)
        {
            view.Owner.Destroy();
        }
        _itemViews.Clear();
    }

    protected ContextBehaviour MakeView(SceneObject parent)
    {
        var template = ItemTemplate ?? throw new InvalidOperationException(
            $"Collection binder \"{Owner.Name}\" at \"{Path}\" has no item template");
        return SceneObject.Instantiate(template, parent);
    }

    /// <summary>Each view's place among its siblings becomes its index in the list.</summary>
    protected void Reorder()
    {
        for (var k = 0; k < _itemViews.Count; k++)
        {
            _itemViews[k].Owner.SiblingIndex = k;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _itemViews = new List<ContextBehaviour>();
    }
}
