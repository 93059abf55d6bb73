/*
 * Holds the bindable state of one row in the book's list. Code that builds the list fills the
 * properties and sets SelectMonster; a tap reaches OnSelectMonster, which hands the row itself to
 * that callback. Nothing is computed here, so the values must be kept consistent by whoever sets
 * them.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>One monster of the book: its name once owned, else only its book number.</summary>
public class DictionaryMonsterContext : Context
{
    [PropertyName("MonsterId")] private readonly Property<int> _monsterId = new();
    [PropertyName("BookId")] private readonly Property<int> _bookId = new();
    [PropertyName("Number")] private readonly Property<int> _number = new();
    [PropertyName("Name")] private readonly Property<string> _name = new("");
    [PropertyName("AssetName")] private readonly Property<string> _assetName = new("");
    /// <summary>
    /// This flag does not blank the name or asset name; the setter of those must do so.
    /// </summary>
    [PropertyName("IsKnow")] private readonly Property<bool> _isKnow = new();
    [PropertyName("IsNew")] private readonly Property<bool> _isNew = new();

    /// <summary>
    /// Receives the tapped row, so one handler can serve the whole list. While it is null, a tap
    /// does nothing.
    /// </summary>
    public Action<DictionaryMonsterContext>? SelectMonster;

    public int MonsterId { get => _monsterId.Value; set => _monsterId.Value = value; }
    public int BookId { get => _bookId.Value; set => _bookId.Value = value; }
    public int Number { get => _number.Value; set => _number.Value = value; }
    public string Name { get => _name.Value; set => _name.Value = value; }
    public string AssetName { get => _assetName.Value; set => _assetName.Value = value; }
    public bool IsKnow { get => _isKnow.Value; set => _isKnow.Value = value; }
    public bool IsNew { get => _isNew.Value; set => _isNew.Value = value; }

    [EventMethod]
    public void OnSelectMonster() => SelectMonster?.Invoke(this);
}
