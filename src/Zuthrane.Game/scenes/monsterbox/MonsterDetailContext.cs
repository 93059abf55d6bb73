/*
 * Holds the values a monster screen binds to and passes its taps to callbacks that the owning
 * screen supplies. The value properties only forward to a bound Property, so related ones, such as
 * a level and its at-maximum flag, do not follow each other and the filler sets each. The radar
 * chart is the exception: SetRadarData reads six parameters and their bonuses, takes the largest
 * sum from MaxStatusValue, and writes the scale, three data sets and the IsRadarOn flag. No setter
 * calls it, so it has to run after those twelve values are filled and again when one changes.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One owned monster in full; the detail screen, the growth preview and the growth results each fill what they show.</summary>
public class MonsterDetailContext : Context
{
    /// <summary>
    /// The attribute's string repeats the public property's name, here and on the bound fields
    /// below. The compiler does not tie the two together, so renaming a property leaves the string,
    /// and whatever looks the value up by it, on the old name. The field is readonly: the Property
    /// object stays the same for the life of the context and only its Value changes.
    /// </summary>
    [PropertyName("MonsterId")] private readonly Property<int> _monsterId = new();
    /// <summary>
    /// A long, unlike the int MonsterId. Narrowing it to int in an unchecked cast would corrupt ids
    /// above 2,147,483,647, and the two ids are set separately, so one never fills the other.
    /// </summary>
    [PropertyName("UserMonsterId")] private readonly Property<long> _userMonsterId = new();
    [PropertyName("Name")] private readonly Property<string?> _name = new("");
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    [PropertyName("ElementType")] private readonly Property<ElementType> _elementType = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    /// <summary>
    /// SetRadarData lowers this for the length of a rebuild and then puts the earlier value back,
    /// so code bound to it can read false for a moment even when the filler set true.
    /// </summary>
    [PropertyName("IsToken")] private readonly Property<bool> _isToken = new();
    [PropertyName("Height")] private readonly Property<int> _height = new();
    /// <summary>
    /// DateTime is a value type and is not declared nullable here, so this and GetOn have no null
    /// to mark a missing date, as PlayerName has for a missing name.
    /// </summary>
    [PropertyName("BornOn")] private readonly Property<DateTime> _bornOn = new();
    [PropertyName("GetOn")] private readonly Property<DateTime> _getOn = new();
    [PropertyName("PlayerName")] private readonly Property<string?> _playerName = new(null);
    [PropertyName("HoldingPeriod")] private readonly Property<int> _holdingPeriod = new();
    [PropertyName("IsLocked")] private readonly Property<bool> _isLocked = new();
    /// <summary>
    /// Only stored here. OnSelectLock does not look at it, so a handler that must ignore taps while
    /// a lock request is running has to check it and also set and clear it.
    /// </summary>
    [PropertyName("IsLockProcessing")] private readonly Property<bool> _isLockProcessing = new();
    [PropertyName("ShowDialog")] private readonly Property<bool> _showDialog = new();
    [PropertyName("IsResult")] private readonly Property<bool> _isResult = new();
    [PropertyName("Level")] private readonly Property<int> _level = new();
    [PropertyName("MaxLevel")] private readonly Property<int> _maxLevel = new();
    /// <summary>
    /// Not derived from Level and MaxLevel: setting both to 50 leaves this flag as it was. A filler
    /// that changes either one has to set the flag as well, and the same holds for the other
    /// at-maximum flags below.
    /// </summary>
    [PropertyName("IsLevelMax")] private readonly Property<bool> _isLevelMax = new();
    [PropertyName("Exp")] private readonly Property<int> _exp = new();
    [PropertyName("NextExp")] private readonly Property<int> _nextExp = new();
    /// <summary>
    /// Stored as given, not computed from Exp and NextExp, and not limited to any range. Changing
    /// Exp alone therefore leaves this value stale until the filler works it out again.
    /// </summary>
    [PropertyName("ExpRate")] private readonly Property<float> _expRate = new();
    /// <summary>
    /// Kept apart from Level so that the values before and after growth can be shown together.
    /// Writing it neither moves Level nor raises IsLevelUp.
    /// </summary>
    [PropertyName("AfterLevel")] private readonly Property<int> _afterLevel = new();
    [PropertyName("IsLevelUp")] private readonly Property<bool> _isLevelUp = new();
    [PropertyName("BaseExp")] private readonly Property<int> _baseExp = new();
    [PropertyName("IsAlreadyLevelMax")] private readonly Property<bool> _isAlreadyLevelMax = new();
    /// <summary>
    /// From here to Speed are the six parameters the radar chart reads. They are expected without
    /// the bond bonus, because the chart adds it: if Hp were given as 220 with a bonus of 20
    /// already inside, and KizunaHp as 20, the chart would count 240.
    /// </summary>
    [PropertyName("Hp")] private readonly Property<int> _hp = new();
    [PropertyName("Attack")] private readonly Property<int> _attack = new();
    [PropertyName("Defense")] private readonly Property<int> _defense = new();
    [PropertyName("MagicAttack")] private readonly Property<int> _magicAttack = new();
    [PropertyName("MagicDefense")] private readonly Property<int> _magicDefense = new();
    [PropertyName("Speed")] private readonly Property<int> _speed = new();
    /// <summary>
    /// Neither BP nor Mp enters MaxStatusValue or the radar data, so changing them does not call
    /// for a rebuild of the chart.
    /// </summary>
    [PropertyName("BP")] private readonly Property<int> _bp = new();
    [PropertyName("Mp")] private readonly Property<int> _mp = new();
    /// <summary>
    /// Each bonus is added to the parameter of the same name when the chart is built. With a bonus
    /// of zero, NowRadarData and KizunaRadarData hold the same ratio for that parameter.
    /// </summary>
    [PropertyName("KizunaHp")] private readonly Property<int> _kizunaHp = new();
    [PropertyName("KizunaAttack")] private readonly Property<int> _kizunaAttack = new();
    [PropertyName("KizunaDefense")] private readonly Property<int> _kizunaDefense = new();
    [PropertyName("KizunaMagicAttack")] private readonly Property<int> _kizunaMagicAttack = new();
    [PropertyName("KizunaMagicDefense")] private readonly Property<int> _kizunaMagicDefense = new();
    [PropertyName("KizunaSpeed")] private readonly Property<int> _kizunaSpeed = new();
    /// <summary>
    /// These flags are independent of the amounts above. The chart ignores them, so a KizunaHp of
    /// 20 is counted even while this one is false; a filler should set the flag and the amount
    /// together.
    /// </summary>
    [PropertyName("IsExistKizunaHp")] private readonly Property<bool> _isExistKizunaHp = new();
    [PropertyName("IsExistKizunaAttack")] private readonly Property<bool> _isExistKizunaAttack = new();
    [PropertyName("IsExistKizunaDefense")] private readonly Property<bool> _isExistKizunaDefense = new();
    [PropertyName("IsExistKizunaMagicAttack")] private readonly Property<bool> _isExistKizunaMagicAttack = new();
    [PropertyName("IsExistKizunaMagicDefense")] private readonly Property<bool> _isExistKizunaMagicDefense = new();
    [PropertyName("IsExistKizunaSpeed")] private readonly Property<bool> _isExistKizunaSpeed = new();
    [PropertyName("KizunaLevel")] private readonly Property<int> _kizunaLevel = new();
    [PropertyName("KizunaExperiencePoint")] private readonly Property<int> _kizunaExperiencePoint = new();
    [PropertyName("IsKizunaExperiencePointMax")] private readonly Property<bool> _isKizunaExperiencePointMax = new();
    [PropertyName("KizunaExperiencePointRate")] private readonly Property<float> _kizunaExperiencePointRate = new();
    /// <summary>
    /// The After values are not read by SetRadarData. A preview that writes only these leaves the
    /// chart on the present parameters, even if the chart is rebuilt.
    /// </summary>
    [PropertyName("AfterHp")] private readonly Property<int> _afterHp = new();
    [PropertyName("AfterAttack")] private readonly Property<int> _afterAttack = new();
    [PropertyName("AfterDefense")] private readonly Property<int> _afterDefense = new();
    [PropertyName("AfterMagicAttack")] private readonly Property<int> _afterMagicAttack = new();
    [PropertyName("AfterMagicDefense")] private readonly Property<int> _afterMagicDefense = new();
    [PropertyName("AfterSpeed")] private readonly Property<int> _afterSpeed = new();
    [PropertyName("AfterBP")] private readonly Property<int> _afterBP = new();
    [PropertyName("AfterMp")] private readonly Property<int> _afterMp = new();
    /// <summary>
    /// Written by SetRadarData as the divisor for the ratios. Assigning it from elsewhere does not
    /// rescale radar data that already exists, since those ratios were worked out earlier, and the
    /// next rebuild overwrites it.
    /// </summary>
    [PropertyName("RaderMaxValue")] private readonly Property<int> _raderMaxValue = new();
    /// <summary>
    /// The three radar data are created as null and stay so until SetRadarData runs or a caller
    /// assigns them, so whatever binds to them can meet null first. They hold ratios to
    /// RaderMaxValue, not raw parameters.
    /// </summary>
    [PropertyName("NowRadarData")] private readonly Property<RadarData?> _nowRadarData = new(null);
    [PropertyName("KizunaRadarData")] private readonly Property<RadarData?> _kizunaRadarData = new(null);
    [PropertyName("MaxRadarData")] private readonly Property<RadarData?> _maxRadarData = new(null);
    /// <summary>
    /// Within this class it becomes true only at the end of SetRadarData, which makes it the sign
    /// that the scale and the data belong together.
    /// </summary>
    [PropertyName("IsRadarOn")] private readonly Property<bool> _isRadarOn = new();
    /// <summary>
    /// The two active skills are fixed groups of five members rather than a list, so a third would
    /// need its own fields and properties. Nothing here clears a group: when a context is filled
    /// again for a monster with fewer skills, the old texts remain unless the filler resets them.
    /// </summary>
    [PropertyName("ActiveSkill_1_Name")] private readonly Property<string?> _activeSkill_1_Name = new(null);
    [PropertyName("ActiveSkill_1_Detail")] private readonly Property<string?> _activeSkill_1_Detail = new(null);
    [PropertyName("ActiveSkill_1_AssetName")] private readonly Property<string?> _activeSkill_1_AssetName = new(null);
    [PropertyName("ActiveSkill_1_Type")] private readonly Property<int> _activeSkill_1_Type = new();
    [PropertyName("ActiveSkill_1_CastTime")] private readonly Property<int> _activeSkill_1_CastTime = new();
    [PropertyName("ActiveSkill_2_Name")] private readonly Property<string?> _activeSkill_2_Name = new(null);
    [PropertyName("ActiveSkill_2_Detail")] private readonly Property<string?> _activeSkill_2_Detail = new(null);
    [PropertyName("ActiveSkill_2_AssetName")] private readonly Property<string?> _activeSkill_2_AssetName = new(null);
    [PropertyName("ActiveSkill_2_Type")] private readonly Property<int> _activeSkill_2_Type = new();
    [PropertyName("ActiveSkill_2_CastTime")] private readonly Property<int> _activeSkill_2_CastTime = new();
    [PropertyName("PassiveSkillName")] private readonly Property<string?> _passiveSkillName = new(null);
    [PropertyName("PassiveSkillDetail")] private readonly Property<string?> _passiveSkillDetail = new(null);
    [PropertyName("PassiveSkillAssetName")] private readonly Property<string?> _passiveSkillAssetName = new(null);
    [PropertyName("PassiveSkillType")] private readonly Property<int> _passiveSkillType = new();
    [PropertyName("PassiveSkillCastTime")] private readonly Property<int> _passiveSkillCastTime = new();
    /// <summary>
    /// HasSkill and HasPassiveSkill are not worked out from the skill names, so they need setting
    /// along with the groups above. A name that is filled in does not raise its flag, and a name
    /// set to null does not lower it.
    /// </summary>
    [PropertyName("HasSkill")] private readonly Property<bool> _hasSkill = new();
    [PropertyName("HasPassiveSkill")] private readonly Property<bool> _hasPassiveSkill = new();
    [PropertyName("SkillLevel")] private readonly Property<int> _skillLevel = new();
    [PropertyName("MaxSkillLevel")] private readonly Property<int> _maxSkillLevel = new();
    [PropertyName("SkillLevelRate")] private readonly Property<float> _skillLevelRate = new();
    [PropertyName("IsSkillLevelMax")] private readonly Property<bool> _isSkillLevelMax = new();
    /// <summary>
    /// No scaling or clamping happens here, so the filler and the view have to agree on whether the
    /// number is a fraction or a percentage.
    /// </summary>
    [PropertyName("SkillLevelUpSuccessRate")] private readonly Property<float> _skillLevelUpSuccessRate = new();
    [PropertyName("SkillLevelTimes")] private readonly Property<int> _skillLevelTimes = new();
    [PropertyName("SelectedCounts")] private readonly Property<int> _selectedCounts = new();
    [PropertyName("TotalCounts")] private readonly Property<int> _totalCounts = new();
    [PropertyName("IsExistSkillLevelContent")] private readonly Property<bool> _isExistSkillLevelContent = new();
    [PropertyName("IsExistLimitOverContent")] private readonly Property<bool> _isExistLimitOverContent = new();
    [PropertyName("IsExistSameMonsterContent")] private readonly Property<bool> _isExistSameMonsterContent = new();
    [PropertyName("IsEnglish")] private readonly Property<bool> _isEnglish = new();
    [PropertyName("LimitOverCount")] private readonly Property<int> _limitOverCount = new();
    [PropertyName("LimitOverMonsterCount")] private readonly Property<int> _limitOverMonsterCount = new();
    [PropertyName("NextLimitOver")] private readonly Property<int> _nextLimitOver = new();
    [PropertyName("LimitOverRate")] private readonly Property<float> _limitOverRate = new();
    /// <summary>
    /// Stored beside MaxLevel and not added to it in this class. A filler has to decide whether
    /// MaxLevel already includes the extra levels, and keep that the same wherever it fills the
    /// context.
    /// </summary>
    [PropertyName("AdditionalLevel")] private readonly Property<int> _additionalLevel = new();
    [PropertyName("AfterAdditionalLevel")] private readonly Property<int> _afterAdditionalLevel = new();
    [PropertyName("IsLimitOverMax")] private readonly Property<bool> _isLimitOverMax = new();
    [PropertyName("LimitOverText1")] private readonly Property<string?> _limitOverText1 = new(null);
    [PropertyName("LimitOverText2")] private readonly Property<string?> _limitOverText2 = new(null);
    [PropertyName("LimitOverText3")] private readonly Property<string?> _limitOverText3 = new(null);
    [PropertyName("LimitOverMaxText")] private readonly Property<string?> _limitOverMaxText = new(null);
    [PropertyName("LimitOverCountMedalList")] private readonly Collection<LimitOverCountMedalContext> _limitOverCountMedalList = new();
    /// <summary>
    /// The upper-case members from here on hold finished text for the view. No lookup by these
    /// names takes place in this class, so each one stays null until a filler assigns it.
    /// </summary>
    [PropertyName("ACTIVE_SKILL")] private readonly Property<string?> _active_skill = new(null);
    [PropertyName("PASSIVE_SKILL")] private readonly Property<string?> _passive_skill = new(null);
    [PropertyName("MONSTERBOX_TEXT2")] private readonly Property<string?> _monsterbox_text2 = new(null);
    [PropertyName("USE_ITEM_TEXT")] private readonly Property<string?> _use_item_text = new(null);
    [PropertyName("DIALOG_MESSAGE")] private readonly Property<string?> _dialog_message = new(null);
    [PropertyName("ATTENTION_MESSAGE_OF_NOT_MAX")] private readonly Property<string?> _attention_message_of_not_max = new(null);
    [PropertyName("ATTENTION_MESSAGE_OF_MAX")] private readonly Property<string?> _attention_message_of_max = new(null);
    [PropertyName("SUCCESS_RATE_TEXT")] private readonly Property<string?> _success_rate_text = new(null);
    [PropertyName("SELECTED_TEXT")] private readonly Property<string?> _selected_text = new(null);

    /// <summary>
    /// These are plain delegate fields, not events: assigning with = replaces the handler already
    /// there, while += adds one. They pass no argument, so a handler that needs to know which
    /// monster is meant must hold on to this context itself.
    /// </summary>
    public Action? SelectOKEvent;
    public Action? SelectBack;
    public Action? SelectLock;
    public Action? SelectItemBox;
    public Action? SelectSuccessRateEvent;

    public int MonsterId { get => _monsterId.Value; set => _monsterId.Value = value; }

    public long UserMonsterId { get => _userMonsterId.Value; set => _userMonsterId.Value = value; }

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public ElementType ElementType { get => _elementType.Value; set => _elementType.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    public bool IsToken { get => _isToken.Value; set => _isToken.Value = value; }

    public int Height { get => _height.Value; set => _height.Value = value; }

    public DateTime BornOn { get => _bornOn.Value; set => _bornOn.Value = value; }

    public DateTime GetOn { get => _getOn.Value; set => _getOn.Value = value; }

    public string? PlayerName { get => _playerName.Value; set => _playerName.Value = value; }

    public int HoldingPeriod { get => _holdingPeriod.Value; set => _holdingPeriod.Value = value; }

    public bool IsLocked { get => _isLocked.Value; set => _isLocked.Value = value; }

    public bool IsLockProcessing { get => _isLockProcessing.Value; set => _isLockProcessing.Value = value; }

    public bool ShowDialog { get => _showDialog.Value; set => _showDialog.Value = value; }

    public bool IsResult { get => _isResult.Value; set => _isResult.Value = value; }

    public int Level { get => _level.Value; set => _level.Value = value; }

    public int MaxLevel { get => _maxLevel.Value; set => _maxLevel.Value = value; }

    public bool IsLevelMax { get => _isLevelMax.Value; set => _isLevelMax.Value = value; }

    public int Exp { get => _exp.Value; set => _exp.Value = value; }

    public int NextExp { get => _nextExp.Value; set => _nextExp.Value = value; }

    public float ExpRate { get => _expRate.Value; set => _expRate.Value = value; }

    public int AfterLevel { get => _afterLevel.Value; set => _afterLevel.Value = value; }

    public bool IsLevelUp { get => _isLevelUp.Value; set => _isLevelUp.Value = value; }

    public int BaseExp { get => _baseExp.Value; set => _baseExp.Value = value; }

    public bool IsAlreadyLevelMax { get => _isAlreadyLevelMax.Value; set => _isAlreadyLevelMax.Value = value; }

    public int Hp { get => _hp.Value; set => _hp.Value = value; }

    public int Attack { get => _attack.Value; set => _attack.Value = value; }

    public int Defense { get => _defense.Value; set => _defense.Value = value; }

    public int MagicAttack { get => _magicAttack.Value; set => _magicAttack.Value = value; }

    public int MagicDefense { get => _magicDefense.Value; set => _magicDefense.Value = value; }

    public int Speed { get => _speed.Value; set => _speed.Value = value; }

    public int BP { get => _bp.Value; set => _bp.Value = value; }

    public int Mp { get => _mp.Value; set => _mp.Value = value; }

    public int KizunaHp { get => _kizunaHp.Value; set => _kizunaHp.Value = value; }

    public int KizunaAttack { get => _kizunaAttack.Value; set => _kizunaAttack.Value = value; }

    public int KizunaDefense { get => _kizunaDefense.Value; set => _kizunaDefense.Value = value; }

    public int KizunaMagicAttack { get => _kizunaMagicAttack.Value; set => _kizunaMagicAttack.Value = value; }

    public int KizunaMagicDefense { get => _kizunaMagicDefense.Value; set => _kizunaMagicDefense.Value = value; }

    public int KizunaSpeed { get => _kizunaSpeed.Value; set => _kizunaSpeed.Value = value; }

    public bool IsExistKizunaHp { get => _isExistKizunaHp.Value; set => _isExistKizunaHp.Value = value; }

    public bool IsExistKizunaAttack { get => _isExistKizunaAttack.Value; set => _isExistKizunaAttack.Value = value; }

    public bool IsExistKizunaDefense { get => _isExistKizunaDefense.Value; set => _isExistKizunaDefense.Value = value; }

    public bool IsExistKizunaMagicAttack { get => _isExistKizunaMagicAttack.Value; set => _isExistKizunaMagicAttack.Value = value; }

    public bool IsExistKizunaMagicDefense { get => _isExistKizunaMagicDefense.Value; set => _isExistKizunaMagicDefense.Value = value; }

    public bool IsExistKizunaSpeed { get => _isExistKizunaSpeed.Value; set => _isExistKizunaSpeed.Value = value; }

    public int KizunaLevel { get => _kizunaLevel.Value; set => _kizunaLevel.Value = value; }

    public int KizunaExperiencePoint { get => _kizunaExperiencePoint.Value; set => _kizunaExperiencePoint.Value = value; }

    public bool IsKizunaExperiencePointMax { get => _isKizunaExperiencePointMax.Value; set => _isKizunaExperiencePointMax.Value = value; }

    public float KizunaExperiencePointRate { get => _kizunaExperiencePointRate.Value; set => _kizunaExperiencePointRate.Value = value; }

    public int AfterHp { get => _afterHp.Value; set => _afterHp.Value = value; }

    public int AfterAttack { get => _afterAttack.Value; set => _afterAttack.Value = value; }

    public int AfterDefense { get => _afterDefense.Value; set => _afterDefense.Value = value; }

    public int AfterMagicAttack { get => _afterMagicAttack.Value; set => _afterMagicAttack.Value = value; }

    public int AfterMagicDefense { get => _afterMagicDefense.Value; set => _afterMagicDefense.Value = value; }

    public int AfterSpeed { get => _afterSpeed.Value; set => _afterSpeed.Value = value; }

    public int AfterBP { get => _afterBP.Value; set => _afterBP.Value = value; }

    public int AfterMp { get => _afterMp.Value; set => _afterMp.Value = value; }

    public int RaderMaxValue { get => _raderMaxValue.Value; set => _raderMaxValue.Value = value; }

    public RadarData? NowRadarData { get => _nowRadarData.Value; set => _nowRadarData.Value = value; }

    public RadarData? KizunaRadarData { get => _kizunaRadarData.Value; set => _kizunaRadarData.Value = value; }

    public RadarData? MaxRadarData { get => _maxRadarData.Value; set => _maxRadarData.Value = value; }

    public bool IsRadarOn { get => _isRadarOn.Value; set => _isRadarOn.Value = value; }

    public string? ActiveSkill_1_Name { get => _activeSkill_1_Name.Value; set => _activeSkill_1_Name.Value = value; }

    public string? ActiveSkill_1_Detail { get => _activeSkill_1_Detail.Value; set => _activeSkill_1_Detail.Value = value; }

    public string? ActiveSkill_1_AssetName { get => _activeSkill_1_AssetName.Value; set => _activeSkill_1_AssetName.Value = value; }

    public int ActiveSkill_1_Type { get => _activeSkill_1_Type.Value; set => _activeSkill_1_Type.Value = value; }

    public int ActiveSkill_1_CastTime { get => _activeSkill_1_CastTime.Value; set => _activeSkill_1_CastTime.Value = value; }

    public string? ActiveSkill_2_Name { get => _activeSkill_2_Name.Value; set => _activeSkill_2_Name.Value = value; }

    public string? ActiveSkill_2_Detail { get => _activeSkill_2_Detail.Value; set => _activeSkill_2_Detail.Value = value; }

    public string? ActiveSkill_2_AssetName { get => _activeSkill_2_AssetName.Value; set => _activeSkill_2_AssetName.Value = value; }

    public int ActiveSkill_2_Type { get => _activeSkill_2_Type.Value; set => _activeSkill_2_Type.Value = value; }

    public int ActiveSkill_2_CastTime { get => _activeSkill_2_CastTime.Value; set => _activeSkill_2_CastTime.Value = value; }

    public string? PassiveSkillName { get => _passiveSkillName.Value; set => _passiveSkillName.Value = value; }

    public string? PassiveSkillDetail { get => _passiveSkillDetail.Value; set => _passiveSkillDetail.Value = value; }

    public string? PassiveSkillAssetName { get => _passiveSkillAssetName.Value; set => _passiveSkillAssetName.Value = value; }

    public int PassiveSkillType { get => _passiveSkillType.Value; set => _passiveSkillType.Value = value; }

    public int PassiveSkillCastTime { get => _passiveSkillCastTime.Value; set => _passiveSkillCastTime.Value = value; }

    public bool HasSkill { get => _hasSkill.Value; set => _hasSkill.Value = value; }

    public bool HasPassiveSkill { get => _hasPassiveSkill.Value; set => _hasPassiveSkill.Value = value; }

    public int SkillLevel { get => _skillLevel.Value; set => _skillLevel.Value = value; }

    public int MaxSkillLevel { get => _maxSkillLevel.Value; set => _maxSkillLevel.Value = value; }

    public float SkillLevelRate { get => _skillLevelRate.Value; set => _skillLevelRate.Value = value; }

    public bool IsSkillLevelMax { get => _isSkillLevelMax.Value; set => _isSkillLevelMax.Value = value; }

    public float SkillLevelUpSuccessRate { get => _skillLevelUpSuccessRate.Value; set => _skillLevelUpSuccessRate.Value = value; }

    public int SkillLevelTimes { get => _skillLevelTimes.Value; set => _skillLevelTimes.Value = value; }

    public int SelectedCounts { get => _selectedCounts.Value; set => _selectedCounts.Value = value; }

    public int TotalCounts { get => _totalCounts.Value; set => _totalCounts.Value = value; }

    public bool IsExistSkillLevelContent { get => _isExistSkillLevelContent.Value; set => _isExistSkillLevelContent.Value = value; }

    public bool IsExistLimitOverContent { get => _isExistLimitOverContent.Value; set => _isExistLimitOverContent.Value = value; }

    public bool IsExistSameMonsterContent { get => _isExistSameMonsterContent.Value; set => _isExistSameMonsterContent.Value = value; }

    public bool IsEnglish { get => _isEnglish.Value; set => _isEnglish.Value = value; }

    public int LimitOverCount { get => _limitOverCount.Value; set => _limitOverCount.Value = value; }

    public int LimitOverMonsterCount { get => _limitOverMonsterCount.Value; set => _limitOverMonsterCount.Value = value; }

    public int NextLimitOver { get => _nextLimitOver.Value; set => _nextLimitOver.Value = value; }

    public float LimitOverRate { get => _limitOverRate.Value; set => _limitOverRate.Value = value; }

    public int AdditionalLevel { get => _additionalLevel.Value; set => _additionalLevel.Value = value; }

    public int AfterAdditionalLevel { get => _afterAdditionalLevel.Value; set => _afterAdditionalLevel.Value = value; }

    public bool IsLimitOverMax { get => _isLimitOverMax.Value; set => _isLimitOverMax.Value = value; }

    public string? LimitOverText1 { get => _limitOverText1.Value; set => _limitOverText1.Value = value; }

    public string? LimitOverText2 { get => _limitOverText2.Value; set => _limitOverText2.Value = value; }

    public string? LimitOverText3 { get => _limitOverText3.Value; set => _limitOverText3.Value = value; }

    public string? LimitOverMaxText { get => _limitOverMaxText.Value; set => _limitOverMaxText.Value = value; }

    /// <summary>
    /// There is no setter, so the same collection serves for the whole life of the context and
    /// anything bound to it stays attached. Callers get the live collection, not a copy: their
    /// changes act on the bound list directly, and filling it for another monster without clearing
    /// it first would keep the earlier medals.
    /// </summary>
    public Collection<LimitOverCountMedalContext> LimitOverCountMedalList => _limitOverCountMedalList;

    public string? ACTIVE_SKILL { get => _active_skill.Value; set => _active_skill.Value = value; }

    public string? PASSIVE_SKILL { get => _passive_skill.Value; set => _passive_skill.Value = value; }

    public string? MONSTERBOX_TEXT2 { get => _monsterbox_text2.Value; set => _monsterbox_text2.Value = value; }

    public string? USE_ITEM_TEXT { get => _use_item_text.Value; set => _use_item_text.Value = value; }

    public string? DIALOG_MESSAGE { get => _dialog_message.Value; set => _dialog_message.Value = value; }

    public string? ATTENTION_MESSAGE_OF_NOT_MAX { get => _attention_message_of_not_max.Value; set => _attention_message_of_not_max.Value = value; }

    public string? ATTENTION_MESSAGE_OF_MAX { get => _attention_message_of_max.Value; set => _attention_message_of_max.Value = value; }

    public string? SUCCESS_RATE_TEXT { get => _success_rate_text.Value; set => _success_rate_text.Value = value; }

    public string? SELECTED_TEXT { get => _selected_text.Value; set => _selected_text.Value = value; }

    /// <summary>
    /// With no handler assigned the tap does nothing. Otherwise the handler runs inside this call,
    /// so an exception it throws reaches whoever raised the tap; the same goes for the other event
    /// methods below.
    /// </summary>
    [EventMethod]
    public void OnSelectOK() => SelectOKEvent?.Invoke();

    /// <summary>
    /// Changes no state here; ShowDialog keeps its value, so closing a dialog or leaving the screen
    /// is left to the handler.
    /// </summary>
    [EventMethod]
    public void OnSelectBack() => SelectBack?.Invoke();

    /// <summary>
    /// Leaves IsLocked as it is. The handler has to write the new state back, otherwise the view
    /// goes on showing the old one after the tap.
    /// </summary>
    [EventMethod]
    public void OnSelectLock() => SelectLock?.Invoke();

    [EventMethod]
    public void OnSelectItemBox() => SelectItemBox?.Invoke();

    /// <summary>
    /// SkillLevelUpSuccessRate is neither read nor handed over; a handler that wants it reads it
    /// from the context.
    /// </summary>
    [EventMethod]
    public void OnSelectSuccessRate() => SelectSuccessRateEvent?.Invoke();

    /// <summary>The largest of the six sums of a parameter and its bond bonus.</summary>
    public int MaxStatusValue => Math.Max(Math.Max(Math.Max(Hp + KizunaHp, MagicDefense + KizunaMagicDefense), Math.Max(MagicAttack + KizunaMagicAttack, Speed + KizunaSpeed)),
        Math.Max(Defense + KizunaDefense, Attack + KizunaAttack));

    /// <summary>
    /// Rebuilds the chart's scale (the next multiple of 100 strictly above the largest sum, at most 9999) and its three
    /// data, each anew so every bound chart hears of it. The token flag is down while the chart is rebuilt.
    /// </summary>
    public void SetRadarData()
    {
        // Lowered before the scale changes, because for a few lines RaderMaxValue is already new
        // while the data are still ratios to the old one.
        IsRadarOn = false;
        // Has to be read before the next line clears the property; in the other order the last
        // line would restore false and a token monster would lose its flag.
        var isToken = IsToken;
        IsToken = false;
        // Integer division drops the remainder: a largest sum of 250 gives 350 / 100 = 3, so 300,
        // and exactly 300 gives 400, which leaves a margin at the rim. A sum of 0 gives 100, which
        // keeps the divisor below from being zero. From 9900 up the formula yields 10000 or more
        // and the cap makes it 9999.
        RaderMaxValue = Math.Min(9999, (MaxStatusValue + 100) / 100 * 100);
        // The cast comes before the division; with two ints, 150 / 300 would be 0 instead of 0.5.
        // It reads RaderMaxValue at each call, so the scale must already be set. Sums up to 9999
        // give at most 1, but nothing clamps the result: with the scale capped, 12000 gives about
        // 1.2.
        float Ratio(int value) => (float)value / RaderMaxValue;
        // The arguments are positional ratios of one type, so the compiler would not notice two of
        // them swapped. The order, Hp, MagicDefense, MagicAttack, Speed, Defense, Attack, has to
        // match in all three constructions or the shapes would not line up.
        NowRadarData = new RadarData(Ratio(Hp), Ratio(MagicDefense), Ratio(MagicAttack), Ratio(Speed), Ratio(Defense), Ratio(Attack));
        // Uses the same six sums as MaxStatusValue, so the largest ratio here comes from the value
        // that set the scale. With Hp 200, KizunaHp 50 and a scale of 300, the Hp ratio is about
        // 0.83, against 0.67 in NowRadarData.
        KizunaRadarData = new RadarData(Ratio(Hp + KizunaHp), Ratio(MagicDefense + KizunaMagicDefense), Ratio(MagicAttack + KizunaMagicAttack),
            Ratio(Speed + KizunaSpeed), Ratio(Defense + KizunaDefense), Ratio(Attack + KizunaAttack));
        MaxRadarData = new RadarData(Ratio(Hp), Ratio(MagicDefense), Ratio(MagicAttack), Ratio(Speed), Ratio(Defense), Ratio(Attack));
        // Raised only once the scale and all three data are written; moved further up, it would
        // announce a chart that is still half old.
        IsRadarOn = true;
        // Puts back what the filler had set, true or false, so the rebuild leaves no lasting
        // change to the flag.
        IsToken = isToken;
    }
}
