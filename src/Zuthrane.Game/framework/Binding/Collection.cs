using System.Collections;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// A bindable list of untyped items. Every change is made first and announced after, to the event object that the
/// collection holds at that moment.
/// </summary>
public class Collection : IEnumerable
{
    private readonly List<object?> _list = new();

    /// <summary>Kept for views that want to know where a collection came from; the framework never reads it.</summary>
    public string Path { get; set; } = "";

    public CollectionEvent CollectionEvent { get; set; } = new();

    public int Count => _list.Count;

    public object? this[int index]
    {
        get => GetItem(index);
        set => SetItem(index, value);
    }

    public object? GetItem(int index) => _list[index];

    public void Add(object? item)
    {
        _list.Add(item);
        CollectionEvent.OnAddItem?.Invoke(item);
    }

    public void Insert(int index, object? item)
    {
        _list.Insert(index, item);
        CollectionEvent.OnInsertItem?.Invoke(index, item);
    }

    /// <summary>Removes the first equal item; subscribers hear of the request whether or not an item was found.</summary>
    public void Remove(object? item)
    {
        var index = _list.FindIndex(x => UntypedEquality.AreEqual(x, item));
        if (index >= 0)
        {
            _list.RemoveAt(index);
        }
        CollectionEvent.OnRemoveItem?.Invoke(item);
    }

    public void SetItem(int index, object? item)
    {
        _list[index] = item;
        CollectionEvent.OnSetItem?.Invoke(index, item);
    }

    /// <summary>Announced also when the list was already empty: a view may hold stale items of its own.</summary>
    public void Clear()
    {
        _list.Clear();
        CollectionEvent.OnClearItem?.Invoke();
    }

    public IEnumerator<object?> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A copy of the items, for replays that must not see changes made by the handlers they call.</summary>
    internal object?[] Snapshot() => _list.ToArray();

    private protected static T Cast<T>(object? item) => item is null ? default! : (T)item;
}

/// <summary>Typed forms of the collection operations; the storage stays untyped.</summary>
public class Collection<T> : Collection, IEnumerable<T>
{
    public new T this[int index]
    {
        get => Cast<T>(GetItem(index));
        set => SetItem(index, value);
    }

    public void Add(T item) => base.Add(item);

    public void Insert(int index, T item) => base.Insert(index, item);

    public void Remove(T item) => base.Remove(item);

    public void SetItem(int index, T item) => base.SetItem(index, item);

    public new IEnumerator<T> GetEnumerator()
    {
        foreach (var item in (Collection)this)
        {
            yield return Cast<T>(item);
        }
    }
}
