/*
 * Holds what one monster cell displays, along with the two models it stands for. The bound
 * properties pass straight through to their Property fields, while Monster and UserMonster are
 * plain references outside the binding. The class derives nothing: assigning a model does not fill
 * the name, level or flags, and changing one flag leaves the rest alone. Whoever builds the cell
 * must copy the values in and keep them in step with the models.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One cell of the growth screen's material list (and one icon of the growth show).</summary>
public class MonsterMaterialContext : Context
{
    [PropertyName("Name")] private readonly Property<string?> _name = new("");
    [PropertyName("Level")] private readonly Property<int> _level = new();
    [PropertyName("BP")] private readonly Property<int> _bp = new();
    /// <summary>
    /// MonsterId and UserMonsterId are separate values of different widths, int and long. Two cells
    /// may share a MonsterId and still stand for different monsters of the player, so a choice
    /// should be tracked by UserMonsterId.
    /// </summary>
    [PropertyName("MonsterId")] private readonly Property<int> _monsterId = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("IsToken")] private readonly Property<bool> _isToken = new();
    [PropertyName("UserMonsterId")] private readonly Property<long> _userMonsterId = new();
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    [PropertyName("IsSelected")] private readonly Property<bool> _isSelected = new();
    [PropertyName("IsInQuestParty")] private readonly Property<bool> _isInQuestParty = new();
    /// <summary>
    /// The general PvP flag and the three numbered ones are stored apart. Setting IsInPvpPartyTwo,
    /// for instance, leaves IsInPvpParty as it was, so the filling code has to write both when both
    /// should hold.
    /// </summary>
    [PropertyName("IsInPvpParty")] private readonly Property<bool> _isInPvpParty = new();
    [PropertyName("IsInPvpPartyOne")] private readonly Property<bool> _isInPvpPartyOne = new();
    [PropertyName("IsInPvpPartyTwo")] private readonly Property<bool> _isInPvpPartyTwo = new();
    [PropertyName("IsInPvpPartyThree")] private readonly Property<bool> _isInPvpPartyThree = new();
    [PropertyName("IsLock")] private readonly Property<bool> _isLock = new();
    [PropertyName("IsInvalid")] private readonly Property<bool> _isInvalid = new();
    /// <summary>
    /// The Show flags are kept apart from the state flags such as IsLock and IsInvalid, so a state
    /// can be true while its mark stays off. Changing the state alone does not change the Show
    /// flag.
    /// </summary>
    [PropertyName("ShowFlag")] private readonly Property<bool> _showFlag = new();
    [PropertyName("ShowLock")] private readonly Property<bool> _showLock = new();
    [PropertyName("ShowInvalidCheck")] private readonly Property<bool> _showInvalidCheck = new();
    [PropertyName("ElementType")] private readonly Property<ElementType> _elementType = new();
    /// <summary>
    /// Two flags give three useful states: up, down, or neither, which is how a new cell starts.
    /// Nothing here stops both from being true.
    /// </summary>
    [PropertyName("IsExpUp")] private readonly Property<bool> _isExpUp = new();
    [PropertyName("IsExpDown")] private readonly Property<bool> _isExpDown = new();
    [PropertyName("IsSameMonsterId")] private readonly Property<bool> _isSameMonsterId = new();

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public int Level { get => _level.Value; set => _level.Value = value; }

    public int BP { get => _bp.Value; set => _bp.Value = value; }

    public int MonsterId { get => _monsterId.Value; set => _monsterId.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    public bool IsToken { get => _isToken.Value; set => _isToken.Value = value; }

    public long UserMonsterId { get => _userMonsterId.Value; set => _userMonsterId.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public bool IsSelected { get => _isSelected.Value; set => _isSelected.Value = value; }

    public bool IsInQuestParty { get => _isInQuestParty.Value; set => _isInQuestParty.Value = value; }

    public bool IsInPvpParty { get => _isInPvpParty.Value; set => _isInPvpParty.Value = value; }

    public bool IsInPvpPartyOne { get => _isInPvpPartyOne.Value; set => _isInPvpPartyOne.Value = value; }

    public bool IsInPvpPartyTwo { get => _isInPvpPartyTwo.Value; set => _isInPvpPartyTwo.Value = value; }

    public bool IsInPvpPartyThree { get => _isInPvpPartyThree.Value; set => _isInPvpPartyThree.Value = value; }

    public bool IsLock { get => _isLock.Value; set => _isLock.Value = value; }

    /// <summary>The monster may not serve as a material now.</summary>
    public bool IsInvalid { get => _isInvalid.Value; set => _isInvalid.Value = value; }

    public bool ShowFlag { get => _showFlag.Value; set => _showFlag.Value = value; }

    public bool ShowLock { get => _showLock.Value; set => _showLock.Value = value; }

    public bool ShowInvalidCheck { get => _showInvalidCheck.Value; set => _showInvalidCheck.Value = value; }

    public ElementType ElementType { get => _elementType.Value; set => _elementType.Value = value; }

    public bool IsExpUp { get => _isExpUp.Value; set => _isExpUp.Value = value; }

    public bool IsExpDown { get => _isExpDown.Value; set => _isExpDown.Value = value; }

    public bool IsSameMonsterId { get => _isSameMonsterId.Value; set => _isSameMonsterId.Value = value; }

    /// <summary>
    /// Not wrapped in a Property, so assigning it raises no binding change; it stays null until the
    /// owner sets it.
    /// </summary>
    public MonsterModel? Monster { get; set; }

    public UserMonsterModel? UserMonster { get; set; }
}
