namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// The five handler chains of a collection's subscribers. The operators build new events and leave both operands
/// unchanged, so a collection swaps its whole event object when a subscriber comes or goes.
/// </summary>
public sealed class CollectionEvent
{
    public Action<object?>? OnAddItem { get; set; }

    public Action<object?>? OnRemoveItem { get; set; }

    public Action? OnClearItem { get; set; }

    public Action<int, object?>? OnSetItem { get; set; }

    public Action<int, object?>? OnInsertItem { get; set; }

    public static CollectionEvent operator +(CollectionEvent a, CollectionEvent b) => new()
    {
        OnAddItem = a.OnAddItem + b.OnAddItem,
        OnRemoveItem = a.OnRemoveItem + b.OnRemoveItem,
        OnClearItem = a.OnClearItem + b.OnClearItem,
        OnSetItem = a.OnSetItem + b.OnSetItem,
        OnInsertItem = a.OnInsertItem + b.OnInsertItem,
    };

    /// <summary>Each of b's chains is removed from a's as a whole, its last occurrence; an empty chain removes nothing.</summary>
    public static CollectionEvent operator -(CollectionEvent a, CollectionEvent b) => new()
    {
        OnAddItem = a.OnAddItem - b.OnAddItem,
        OnRemoveItem = a.OnRemoveItem - b.OnRemoveItem,
        OnClearItem = a.OnClearItem - b.OnClearItem,
        OnSetItem = a.OnSetItem - b.OnSetItem,
        OnInsertItem = a.OnInsertItem - b.OnInsertItem,
    };
}
