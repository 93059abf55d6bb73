using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>The system's item box: the listed items, its title and the text shown when it lists none.</summary>
public class ItemBoxDialogContext : Context
{
    [PropertyName("Items")] private readonly Collection<ItemBoxContentContext> _items = new();
    [PropertyName("Title")] private readonly Property<string?> _title = new("");
    [PropertyName("EmptyText")] private readonly Property<string?> _emptyText = new("");
    [PropertyName("IsEmpty")] private readonly Property<bool> _isEmpty = new();

    public Action? SelectClose;

    public Collection<ItemBoxContentContext> Items => _items;

    public string? Title { get => _title.Value; set => _title.Value = value; }

    public string? EmptyText { get => _emptyText.Value; set => _emptyText.Value = value; }

    public bool IsEmpty { get => _isEmpty.Value; set => _isEmpty.Value = value; }

    /// <summary>Lists the held rows first, then the others, under the box's title and empty text, and opens the box.</summary>
    public void Present(IEnumerable<ItemBoxContentContext> held, IEnumerable<ItemBoxContentContext> others, string title, string emptyText)
    {
        Items.Clear();
        foreach (var row in held.Concat(others))
        {
            Items.Add(row);
        }

        IsEmpty = Items.Count == 0;
        Title = title;
        EmptyText = emptyText;
        Open();
    }

    /// <summary>The box's own close control; without a handler it simply closes.</summary>
    [EventMethod]
    public void OnSelectClose()
    {
        if (SelectClose is { } close)
        {
            close();
        }
        else
        {
            Close();
        }
    }
}
