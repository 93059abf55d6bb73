/*
 * Holds the bindable state of one monster's detail page and does no work of its own. Outside code
 * writes the public properties, each of which passes straight through to a Property field carrying
 * the same name in its attribute, and the back tap comes out through SelectBack. No setter touches
 * another value, so when an instance is reused for a different monster, any property left unset
 * still shows the previous monster's data.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>The detail page of a monster the player has owned: description, maximum level, ability ratings and skills.</summary>
public class DictionaryMonsterDetailContext : Context
{
    /// <summary>
    /// The attribute strings match the public property names further down; rename the two together
    /// so that they stay in step.
    /// </summary>
    [PropertyName("MonsterId")] private readonly Property<int> _monsterId = new();
    [PropertyName("Name")] private readonly Property<string> _name = new("");
    [PropertyName("AssetName")] private readonly Property<string> _assetName = new("");
    /// <summary>
    /// The type is written with its full namespace, as the file does not import it and the class
    /// has a property of the same name.
    /// </summary>
    [PropertyName("ElementType")] private readonly Property<Zuthrane.Protocol.Models.ElementType> _elementType = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("IsToken")] private readonly Property<bool> _isToken = new();
    [PropertyName("Description")] private readonly Property<string> _description = new("");
    /// <summary>
    /// The limit of the monster itself; the limit for skills is held apart in MaxSkillLevel.
    /// </summary>
    [PropertyName("MaxLevel")] private readonly Property<int> _maxLevel = new();
    /// <summary>
    /// The six ability ratings are fractional and are stored as given: no range is enforced and no
    /// scaling is done here, so the setter and the view must agree on the scale.
    /// </summary>
    [PropertyName("HpAbility")] private readonly Property<float> _hpAbility = new();
    [PropertyName("AttackAbility")] private readonly Property<float> _attackAbility = new();
    [PropertyName("DefenseAbility")] private readonly Property<float> _defenseAbility = new();
    [PropertyName("MagicAttackAbility")] private readonly Property<float> _magicAttackAbility = new();
    [PropertyName("MagicDefenseAbility")] private readonly Property<float> _magicDefenseAbility = new();
    [PropertyName("SpeedAbility")] private readonly Property<float> _speedAbility = new();
    /// <summary>
    /// Active skills sit in two numbered slots of five fields each, not in a collection. Another
    /// slot would need its own five fields and five properties.
    /// </summary>
    [PropertyName("ActiveSkill_1_Name")] private readonly Property<string> _activeSkill_1_Name = new("");
    [PropertyName("ActiveSkill_1_Detail")] private readonly Property<string> _activeSkill_1_Detail = new("");
    [PropertyName("ActiveSkill_1_AssetName")] private readonly Property<string> _activeSkill_1_AssetName = new("");
    [PropertyName("ActiveSkill_1_Type")] private readonly Property<int> _activeSkill_1_Type = new();
    [PropertyName("ActiveSkill_1_CastTime")] private readonly Property<int> _activeSkill_1_CastTime = new();
    /// <summary>
    /// The second slot has no flag to say whether it is filled, unlike the passive skill, so a
    /// monster with a single active skill needs these values cleared explicitly.
    /// </summary>
    [PropertyName("ActiveSkill_2_Name")] private readonly Property<string> _activeSkill_2_Name = new("");
    [PropertyName("ActiveSkill_2_Detail")] private readonly Property<string> _activeSkill_2_Detail = new("");
    [PropertyName("ActiveSkill_2_AssetName")] private readonly Property<string> _activeSkill_2_AssetName = new("");
    [PropertyName("ActiveSkill_2_Type")] private readonly Property<int> _activeSkill_2_Type = new();
    [PropertyName("ActiveSkill_2_CastTime")] private readonly Property<int> _activeSkill_2_CastTime = new();
    /// <summary>
    /// There is one passive skill, so its names carry no slot number, but it has the same five
    /// values as an active slot.
    /// </summary>
    [PropertyName("PassiveSkillName")] private readonly Property<string> _passiveSkillName = new("");
    [PropertyName("PassiveSkillDetail")] private readonly Property<string> _passiveSkillDetail = new("");
    [PropertyName("PassiveSkillAssetName")] private readonly Property<string> _passiveSkillAssetName = new("");
    [PropertyName("PassiveSkillType")] private readonly Property<int> _passiveSkillType = new();
    [PropertyName("PassiveSkillCastTime")] private readonly Property<int> _passiveSkillCastTime = new();
    /// <summary>
    /// Tells whether the passive skill values mean anything. It is set by hand and is not derived
    /// from the name, so set it together with them.
    /// </summary>
    [PropertyName("HasPassiveSkill")] private readonly Property<bool> _hasPassiveSkill = new();
    /// <summary>
    /// One value for the whole page, not one for each skill slot.
    /// </summary>
    [PropertyName("MaxSkillLevel")] private readonly Property<int> _maxSkillLevel = new();
    /// <summary>
    /// These two texts are separate from the skill names above. The class does not look them up
    /// itself, so they stay empty until a caller sets them.
    /// </summary>
    [PropertyName("ACTIVE_SKILL")] private readonly Property<string> _aCTIVE_SKILL = new("");
    [PropertyName("PASSIVE_SKILL")] private readonly Property<string> _pASSIVE_SKILL = new("");

    /// <summary>
    /// A plain delegate field: assigning it replaces the earlier handler, while += adds one.
    /// </summary>
    public Action? SelectBack;

    /// <summary>
    /// Reads and writes go to the Property field with no copy kept here, so a value set through the
    /// wrapper and one read through a binding cannot drift apart.
    /// </summary>
    public int MonsterId { get => _monsterId.Value; set => _monsterId.Value = value; }
    public string Name { get => _name.Value; set => _name.Value = value; }
    public string AssetName { get => _assetName.Value; set => _assetName.Value = value; }
    public Zuthrane.Protocol.Models.ElementType ElementType { get => _elementType.Value; set => _elementType.Value = value; }
    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }
    public bool IsToken { get => _isToken.Value; set => _isToken.Value = value; }
    public string Description { get => _description.Value; set => _description.Value = value; }
    public int MaxLevel { get => _maxLevel.Value; set => _maxLevel.Value = value; }
    /// <summary>
    /// No check is made on assignment; an out-of-range rating reaches the view unchanged.
    /// </summary>
    public float HpAbility { get => _hpAbility.Value; set => _hpAbility.Value = value; }
    public float AttackAbility { get => _attackAbility.Value; set => _attackAbility.Value = value; }
    public float DefenseAbility { get => _defenseAbility.Value; set => _defenseAbility.Value = value; }
    public float MagicAttackAbility { get => _magicAttackAbility.Value; set => _magicAttackAbility.Value = value; }
    public float MagicDefenseAbility { get => _magicDefenseAbility.Value; set => _magicDefenseAbility.Value = value; }
    public float SpeedAbility { get => _speedAbility.Value; set => _speedAbility.Value = value; }
    public string ActiveSkill_1_Name { get => _activeSkill_1_Name.Value; set => _activeSkill_1_Name.Value = value; }
    public string ActiveSkill_1_Detail { get => _activeSkill_1_Detail.Value; set => _activeSkill_1_Detail.Value = value; }
    public string ActiveSkill_1_AssetName { get => _activeSkill_1_AssetName.Value; set => _activeSkill_1_AssetName.Value = value; }
    public int ActiveSkill_1_Type { get => _activeSkill_1_Type.Value; set => _activeSkill_1_Type.Value = value; }
    public int ActiveSkill_1_CastTime { get => _activeSkill_1_CastTime.Value; set => _activeSkill_1_CastTime.Value = value; }
    public string ActiveSkill_2_Name { get => _activeSkill_2_Name.Value; set => _activeSkill_2_Name.Value = value; }
    public string ActiveSkill_2_Detail { get => _activeSkill_2_Detail.Value; set => _activeSkill_2_Detail.Value = value; }
    public string ActiveSkill_2_AssetName { get => _activeSkill_2_AssetName.Value; set => _activeSkill_2_AssetName.Value = value; }
    public int ActiveSkill_2_Type { get => _activeSkill_2_Type.Value; set => _activeSkill_2_Type.Value = value; }
    public int ActiveSkill_2_CastTime { get => _activeSkill_2_CastTime.Value; set => _activeSkill_2_CastTime.Value = value; }
    public string PassiveSkillName { get => _passiveSkillName.Value; set => _passiveSkillName.Value = value; }
    public string PassiveSkillDetail { get => _passiveSkillDetail.Value; set => _passiveSkillDetail.Value = value; }
    public string PassiveSkillAssetName { get => _passiveSkillAssetName.Value; set => _passiveSkillAssetName.Value = value; }
    public int PassiveSkillType { get => _passiveSkillType.Value; set => _passiveSkillType.Value = value; }
    public int PassiveSkillCastTime { get => _passiveSkillCastTime.Value; set => _passiveSkillCastTime.Value = value; }
    /// <summary>
    /// Setting this to false leaves the passive skill's texts in place, so a view has to hide them
    /// by this flag.
    /// </summary>
    public bool HasPassiveSkill { get => _hasPassiveSkill.Value; set => _hasPassiveSkill.Value = value; }
    public int MaxSkillLevel { get => _maxSkillLevel.Value; set => _maxSkillLevel.Value = value; }
    public string ACTIVE_SKILL { get => _aCTIVE_SKILL.Value; set => _aCTIVE_SKILL.Value = value; }
    public string PASSIVE_SKILL { get => _pASSIVE_SKILL.Value; set => _pASSIVE_SKILL.Value = value; }

    /// <summary>
    /// Without a handler in SelectBack the tap does nothing. Unlike a list row, the page passes no
    /// reference to itself, so the handler must already know which page to close.
    /// </summary>
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
}
