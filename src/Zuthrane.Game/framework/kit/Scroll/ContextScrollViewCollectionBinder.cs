/*
 * Mirrors a bound collection in a private list and serves it to the list view as its data source.
 * Each collection callback edits the mirror first and reloads second, so the view's queries for
 * count, height and cells see the new state. Height and cell both go through the same template
 * choice, which keeps an item's measured size and its shown cell in step.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>
/// Feeds a recycling list on its object from a collection of contexts: one reused cell per visible item, its
/// template chosen by the item's <see cref="IScrollContentContext.Index"/> (the first template otherwise). Every
/// change reloads the list at the scroll position it had.
/// </summary>
public class ContextScrollViewCollectionBinder : CollectionBinder<IContext>, IListViewDataSource
{
    private ListView? _scroller;
    private List<IContext> _contexts = new();

    public ContextScrollViewCell[] Templates { get; set; } = Array.Empty<ContextScrollViewCell>();

    public IReadOnlyList<IContext> Contexts => _contexts;

    protected override void OnAwake()
    {
        _scroller = GetComponent<ListView>();
        if (_scroller is not null)
        {
            // Without a list view on the object, changes still gather in the mirror but nothing is
            // shown.
            _scroller.DataSource = this;
        }
    }

    public int GetCellCount(ListView list) => _contexts.Count;

    public float GetCellSize(ListView list, int index)
    {
        var item = _contexts[index];
        // A plain item is measured as null, so its content adds no height. A mixed item is passed
        // on: a 40-high log-action template with two line feeds gives 40 + 2 × 26.65 = 93.3.
        return item is IScrollContentContext ? TemplateOf(item).GetSize(item).Y : TemplateOf(null).GetSize(null).Y;
    }

    public ListViewCell GetCellView(ListView list, int index)
    {
        var item = _contexts[index];
        var cell = (ContextScrollViewCell)list.DequeueCell(TemplateOf(item));
        cell.Owner.Name = "Cell " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cell.Bind(item);
        return cell;
    }

    private ContextScrollViewCell TemplateOf(IContext? item)
    {
        if (Templates.Length == 0)
        {
            throw new InvalidOperationException($"Scroll list \"{Owner.Name}\" at \"{Path}\" has no cell template");
        }
        var k = item is IScrollContentContext mixed ? mixed.Index : 0;
        // With three templates, indexes 0 to 2 pass, while -1 and 3 throw.
        if (k < 0 || k >= Templates.Length)
        {
            throw new InvalidOperationException($"Scroll list \"{Owner.Name}\" has no cell template {k}");
        }
        return Templates[k];
    }

    public override void OnAddItem(IContext item)
    {
        _contexts.Add(item);
        Reload();
    }

    public override void OnInsertItem(int index, IContext item)
    {
        _contexts.Insert(index, item);
        Reload();
    }

    public override void OnRemoveItem(IContext item)
    {
        // Takes out the first equal entry only; an item not in the list changes nothing, yet the
        // reload still runs.
        _contexts.Remove(item);
        Reload();
    }

    public override void OnSetItem(int index, IContext item)
    {
        _contexts[index] = item;
        Reload();
    }

    public override void OnClear()
    {
        _contexts.Clear();
        Reload();
    }

    private void Reload() => _scroller?.ReloadData();

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _scroller = null;
        // A new list, so that edits in the copy never reach the template's items.
        _contexts = new List<IContext>();
    }
}
