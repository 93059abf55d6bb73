namespace Zuthrane.Game.Tools;

/// <summary>The method list: its items are the method descriptions, not member names.</summary>
public sealed class DropdownEnumExtensionBP
{
    private readonly List<string> _items = new();

    public IReadOnlyList<string> Items => _items;

    public int Selected { get; set; }

    public void Fill(IReadOnlyList<string> descriptions)
    {
        if (descriptions.Count != Enum.GetValues<BPType>().Length)
        {
            Zuthrane.Engine.Log.Error("BP is invalid");
        }

        _items.Clear();
        _items.AddRange(descriptions);
    }
}
