/*
 * Holds the bindable state of a verdict banner: four grade flags, a language flag and a set of
 * text slots. Every public property only reads and writes the value inside its own Property field,
 * which carries the name given in the PropertyName attribute. Nothing is worked out here, so the
 * code that fills the banner picks the grade and supplies the wording.
 * MonsterGrowSkillResultTextContext derives from this class and adds no members, so a change here
 * changes that banner too.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The verdict banner the skill-level and limit-over results share: one grade shown, the texts in the player's language.</summary>
public abstract class MonsterGrowVerdictTextContext : Context
{
    /// <summary>
    /// The four grade flags start false and are independent: setting one does not clear the others.
    /// Code that reuses a banner must therefore write both sides of a change, for example IsSuccess
    /// to false and IsGreatSuccess to true.
    /// </summary>
    [PropertyName("IsSuccess")] private readonly Property<bool> _isSuccess = new();
    [PropertyName("IsGreatSuccess")] private readonly Property<bool> _isGreatSuccess = new();
    [PropertyName("IsUltraSuccess")] private readonly Property<bool> _isUltraSuccess = new();
    [PropertyName("IsFailure")] private readonly Property<bool> _isFailure = new();
    [PropertyName("IsInJapanese")] private readonly Property<bool> _isInJapanese = new();
    /// <summary>
    /// The text slots start as "" rather than null, though their type admits null. Their numbers
    /// jump from 11 to 19, so a slot can't be found by counting on from the first.
    /// </summary>
    [PropertyName("MONSTERBOX_TEXT7")] private readonly Property<string?> _monsterbox_text7 = new("");
    [PropertyName("MONSTERBOX_TEXT8")] private readonly Property<string?> _monsterbox_text8 = new("");
    [PropertyName("MONSTERBOX_TEXT9")] private readonly Property<string?> _monsterbox_text9 = new("");
    [PropertyName("MONSTERBOX_TEXT10")] private readonly Property<string?> _monsterbox_text10 = new("");
    [PropertyName("MONSTERBOX_TEXT11")] private readonly Property<string?> _monsterbox_text11 = new("");
    [PropertyName("MONSTERBOX_TEXT19")] private readonly Property<string?> _monsterbox_text19 = new("");
    [PropertyName("MONSTERBOX_TEXT20")] private readonly Property<string?> _monsterbox_text20 = new("");
    [PropertyName("MONSTERBOX_TEXT21")] private readonly Property<string?> _monsterbox_text21 = new("");
    [PropertyName("MONSTERBOX_TEXT22")] private readonly Property<string?> _monsterbox_text22 = new("");
    [PropertyName("MONSTERBOX_TEXT23")] private readonly Property<string?> _monsterbox_text23 = new("");

    public bool IsSuccess { get => _isSuccess.Value; set => _isSuccess.Value = value; }

    public bool IsGreatSuccess { get => _isGreatSuccess.Value; set => _isGreatSuccess.Value = value; }

    public bool IsUltraSuccess { get => _isUltraSuccess.Value; set => _isUltraSuccess.Value = value; }

    public bool IsFailure { get => _isFailure.Value; set => _isFailure.Value = value; }

    /// <summary>
    /// Only a flag: writing it does not reload or translate the texts, which have to be set
    /// separately.
    /// </summary>
    public bool IsInJapanese { get => _isInJapanese.Value; set => _isInJapanese.Value = value; }

    public string? MONSTERBOX_TEXT7 { get => _monsterbox_text7.Value; set => _monsterbox_text7.Value = value; }

    public string? MONSTERBOX_TEXT8 { get => _monsterbox_text8.Value; set => _monsterbox_text8.Value = value; }

    public string? MONSTERBOX_TEXT9 { get => _monsterbox_text9.Value; set => _monsterbox_text9.Value = value; }

    public string? MONSTERBOX_TEXT10 { get => _monsterbox_text10.Value; set => _monsterbox_text10.Value = value; }

    public string? MONSTERBOX_TEXT11 { get => _monsterbox_text11.Value; set => _monsterbox_text11.Value = value; }

    public string? MONSTERBOX_TEXT19 { get => _monsterbox_text19.Value; set => _monsterbox_text19.Value = value; }

    public string? MONSTERBOX_TEXT20 { get => _monsterbox_text20.Value; set => _monsterbox_text20.Value = value; }

    public string? MONSTERBOX_TEXT21 { get => _monsterbox_text21.Value; set => _monsterbox_text21.Value = value; }

    public string? MONSTERBOX_TEXT22 { get => _monsterbox_text22.Value; set => _monsterbox_text22.Value = value; }

    public string? MONSTERBOX_TEXT23 { get => _monsterbox_text23.Value; set => _monsterbox_text23.Value = value; }
}
