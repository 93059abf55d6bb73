/*
 * Describes one monster as a row of the box, combining what is drawn with the ids needed to act on
 * it. It is a passive holder: each setter stores its own value and updates no other, so the code
 * filling a row must keep related flags consistent. The same object is handed to the list's
 * selection handler, which can therefore read the ids straight from it.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One monster of a box page; also what the detail, growth and lock states are entered with.</summary>
public class MonsterBoxListContentContext : Context
{
    [PropertyName("Name")] private readonly Property<string?> _name = new("");
    [PropertyName("Level")] private readonly Property<int> _level = new();
    [PropertyName("BP")] private readonly Property<int> _bp = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("IsToken")] private readonly Property<bool> _isToken = new();
    [PropertyName("IsNew")] private readonly Property<bool> _isNew = new();
    [PropertyName("IsSortByLevel")] private readonly Property<bool> _isSortByLevel = new();
    [PropertyName("Money")] private readonly Property<int> _money = new();
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    /// <summary>
    /// An int, unlike the 64-bit id below. Two owned monsters of the same kind share this value, so
    /// it cannot tell them apart.
    /// </summary>
    [PropertyName("MonsterId")] private readonly Property<int> _monsterId = new();
    /// <summary>
    /// Must stay a long all the way through. Cut to 32 bits, 4294967297 would become 1 and could
    /// match a different monster; MonsterBoxPartyMarks compares ids as long for the same reason.
    /// </summary>
    [PropertyName("UserMonsterId")] private readonly Property<long> _userMonsterId = new();
    [PropertyName("IsInQuestParty")] private readonly Property<bool> _isInQuestParty = new();
    /// <summary>
    /// Independent of the three numbered flags that follow: setting IsInPvpPartyTwo does not set
    /// this one, and clearing this one leaves them as they were.
    /// </summary>
    [PropertyName("IsInPvpParty")] private readonly Property<bool> _isInPvpParty = new();
    [PropertyName("IsInPvpPartyOne")] private readonly Property<bool> _isInPvpPartyOne = new();
    [PropertyName("IsInPvpPartyTwo")] private readonly Property<bool> _isInPvpPartyTwo = new();
    [PropertyName("IsInPvpPartyThree")] private readonly Property<bool> _isInPvpPartyThree = new();
    [PropertyName("IsLocked")] private readonly Property<bool> _isLocked = new();

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public int Level { get => _level.Value; set => _level.Value = value; }

    public int BP { get => _bp.Value; set => _bp.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    public bool IsToken { get => _isToken.Value; set => _isToken.Value = value; }

    public bool IsNew { get => _isNew.Value; set => _isNew.Value = value; }

    /// <summary>
    /// Kept per row, so a change of order has to be written to each row shown; nothing here reads
    /// the frame's SortType.
    /// </summary>
    public bool IsSortByLevel { get => _isSortByLevel.Value; set => _isSortByLevel.Value = value; }

    public int Money { get => _money.Value; set => _money.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public int MonsterId { get => _monsterId.Value; set => _monsterId.Value = value; }

    /// <summary>The player's monster, 64-bit as the server keeps it.</summary>
    public long UserMonsterId { get => _userMonsterId.Value; set => _userMonsterId.Value = value; }

    public bool IsInQuestParty { get => _isInQuestParty.Value; set => _isInQuestParty.Value = value; }

    public bool IsInPvpParty { get => _isInPvpParty.Value; set => _isInPvpParty.Value = value; }

    public bool IsInPvpPartyOne { get => _isInPvpPartyOne.Value; set => _isInPvpPartyOne.Value = value; }

    public bool IsInPvpPartyTwo { get => _isInPvpPartyTwo.Value; set => _isInPvpPartyTwo.Value = value; }

    public bool IsInPvpPartyThree { get => _isInPvpPartyThree.Value; set => _isInPvpPartyThree.Value = value; }

    public bool IsLocked { get => _isLocked.Value; set => _isLocked.Value = value; }
}
