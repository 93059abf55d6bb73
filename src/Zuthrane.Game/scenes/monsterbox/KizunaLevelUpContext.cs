/*
 * Holds the values a bond dialog shows and passes its button presses outward. Whoever opens the
 * dialog writes both sides of each before/after pair and assigns the callbacks; nothing here
 * calculates a gain or closes the dialog. Values live in bound property holders that the plain C#
 * properties read and write, while presses come in through the event methods and leave through the
 * delegate fields.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The dialog of a bond level rise, with each parameter before and after.</summary>
public class KizunaLevelUpContext : Context
{
    [PropertyName("KizunaMonsterAssetName")] private readonly Property<string?> _kizunaMonsterAssetName = new("");
    /// <summary>
    /// The two sides of a pair are stored independently and start at 0. A rise from level 3 to 4
    /// needs 3 written here and 4 in the after value; writing only the after value would leave the
    /// pair reading 0 to 4. No setter checks that the after value is the larger.
    /// </summary>
    [PropertyName("BeforeKizunaLevel")] private readonly Property<int> _beforeKizunaLevel = new();
    [PropertyName("AfterKizunaLevel")] private readonly Property<int> _afterKizunaLevel = new();
    [PropertyName("BeforeHP")] private readonly Property<int> _beforeHP = new();
    [PropertyName("AfterHP")] private readonly Property<int> _afterHP = new();
    [PropertyName("BeforeAttack")] private readonly Property<int> _beforeAttack = new();
    [PropertyName("AfterAttack")] private readonly Property<int> _afterAttack = new();
    [PropertyName("BeforeDefense")] private readonly Property<int> _beforeDefense = new();
    [PropertyName("AfterDefense")] private readonly Property<int> _afterDefense = new();
    [PropertyName("BeforeMagicAttack")] private readonly Property<int> _beforeMagicAttack = new();
    [PropertyName("AfterMagicAttack")] private readonly Property<int> _afterMagicAttack = new();
    [PropertyName("BeforeMagicDefense")] private readonly Property<int> _beforeMagicDefense = new();
    [PropertyName("AfterMagicDefense")] private readonly Property<int> _afterMagicDefense = new();
    [PropertyName("BeforeSpeed")] private readonly Property<int> _beforeSpeed = new();
    [PropertyName("AfterSpeed")] private readonly Property<int> _afterSpeed = new();
    /// <summary>
    /// Starts false and is not worked out from any list here, so the caller stepping through
    /// several monsters has to set it for the one being shown.
    /// </summary>
    [PropertyName("IsLastKizunaMonster")] private readonly Property<bool> _isLastKizunaMonster = new();

    /// <summary>
    /// These are plain delegate fields, not events: assigning with = replaces the earlier handler,
    /// while += adds to it. A reused instance keeps its handlers until they are overwritten or
    /// cleared.
    /// </summary>
    public Action? SelectOK;
    public Action? SelectMonsterBox;
    public Action? SelectBack;
    public Action? SelectNext;

    public string? KizunaMonsterAssetName { get => _kizunaMonsterAssetName.Value; set => _kizunaMonsterAssetName.Value = value; }

    public int BeforeKizunaLevel { get => _beforeKizunaLevel.Value; set => _beforeKizunaLevel.Value = value; }

    public int AfterKizunaLevel { get => _afterKizunaLevel.Value; set => _afterKizunaLevel.Value = value; }

    public int BeforeHP { get => _beforeHP.Value; set => _beforeHP.Value = value; }

    public int AfterHP { get => _afterHP.Value; set => _afterHP.Value = value; }

    public int BeforeAttack { get => _beforeAttack.Value; set => _beforeAttack.Value = value; }

    public int AfterAttack { get => _afterAttack.Value; set => _afterAttack.Value = value; }

    public int BeforeDefense { get => _beforeDefense.Value; set => _beforeDefense.Value = value; }

    public int AfterDefense { get => _afterDefense.Value; set => _afterDefense.Value = value; }

    public int BeforeMagicAttack { get => _beforeMagicAttack.Value; set => _beforeMagicAttack.Value = value; }

    public int AfterMagicAttack { get => _afterMagicAttack.Value; set => _afterMagicAttack.Value = value; }

    public int BeforeMagicDefense { get => _beforeMagicDefense.Value; set => _beforeMagicDefense.Value = value; }

    public int AfterMagicDefense { get => _afterMagicDefense.Value; set => _afterMagicDefense.Value = value; }

    public int BeforeSpeed { get => _beforeSpeed.Value; set => _beforeSpeed.Value = value; }

    public int AfterSpeed { get => _afterSpeed.Value; set => _afterSpeed.Value = value; }

    public bool IsLastKizunaMonster { get => _isLastKizunaMonster.Value; set => _isLastKizunaMonster.Value = value; }

    /// <summary>
    /// With no handler assigned the press does nothing. Otherwise the handler runs synchronously,
    /// before this method returns.
    /// </summary>
    [EventMethod]
    public void OnSelectOK() => SelectOK?.Invoke();

    [EventMethod]
    public void OnSelectMonsterBox() => SelectMonsterBox?.Invoke();

    [EventMethod]
    public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod]
    public void OnSelectNext() => SelectNext?.Invoke();
}
