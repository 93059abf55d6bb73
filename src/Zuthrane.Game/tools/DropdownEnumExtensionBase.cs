namespace Zuthrane.Game.Tools;

/// <summary>
/// Fills an option list with the member names of one enumeration, in declaration order. Without a window the list
/// is plain data: <see cref="Items"/> is what a drop-down would show, <see cref="Selected"/> its chosen index.
/// </summary>
public abstract class DropdownEnumExtensionBase
{
    private readonly List<string> _items = new();

    public abstract Type EnumType { get; }

    public IReadOnlyList<string> Items => _items;

    public int Selected { get; set; }

    /// <summary>Adds one item per member name; called once when the tool is created.</summary>
    public virtual void Fill()
    {
        _items.Clear();
        _items.AddRange(Enum.GetNames(EnumType));
    }
}
