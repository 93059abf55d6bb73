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

public sealed class DropdownEnumExtensionMonsterCount : DropdownEnumExtensionBase
{
    public override Type EnumType => typeof(MonsterCountType);

    /// <summary>Selects the last item (<see cref="MonsterCountType.FIVE"/>) after filling.</summary>
    public override void Fill()
    {
        base.Fill();
        Selected = Items.Count - 1;
    }
}

public sealed class DropdownEnumExtensionWaveCount : DropdownEnumExtensionBase
{
    public override Type EnumType => typeof(WaveCountType);
}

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
