using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// A drop-down of a tool screen: the chosen item on its face, the list of every item opened and closed by a tap,
/// an item chosen by a tap on it.
/// </summary>
public sealed class ToolDropdownContext : Context
{
    [PropertyName] public Property<string> Caption { get; } = new("");

    [PropertyName] public Property<string> SelectedName { get; } = new("");

    [PropertyName] public Property<bool> IsOpen { get; } = new(false);

    [PropertyName] public Collection<ToolDropdownItemContext> Items { get; } = new();

    public int Selected { get; private set; }

    /// <summary>Puts one item per name in the list, in order, and chooses <paramref name="selected"/>.</summary>
    public void Fill(IEnumerable<string> names, int selected = 0)
    {
        Items.Clear();
        foreach (var (name, index) in names.Select((n, i) => (n, i)))
        {
            var item = new ToolDropdownItemContext { Index = index, Chosen = Choose };
            item.Name.Value = name;
            Items.Add(item);
        }

        Select(selected);
    }

    public void Select(int index)
    {
        if (Items.Count == 0)
        {
            return;
        }

        Selected = Math.Clamp(index, 0, Items.Count - 1);
        SelectedName.Value = Items[Selected].Name.Value;
    }

    [EventMethod] public void OnToggleList() => IsOpen.Value = !IsOpen.Value;

    private void Choose(ToolDropdownItemContext item)
    {
        Select(item.Index);
        IsOpen.Value = false;
    }
}
