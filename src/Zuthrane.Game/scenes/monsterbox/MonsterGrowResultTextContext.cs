/*
 * Holds the flags and texts of a growth verdict as bindable values, with no logic of its own. The
 * owner sets the flags and the wording; nothing here picks a text to suit a flag.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The success banner of the growth result.</summary>
public class MonsterGrowResultTextContext : Context
{
    /// <summary>
    /// The two success flags are independent: setting IsSpecialSuccess does not set IsSuccess, and
    /// both start false. The owner must set both for each result, or a reused banner keeps the
    /// value from the previous one.
    /// </summary>
    [PropertyName("IsSuccess")] private readonly Property<bool> _isSuccess = new();
    [PropertyName("IsSpecialSuccess")] private readonly Property<bool> _isSpecialSuccess = new();
    /// <summary>
    /// Starts false and does not affect the text properties, which must be given in the right
    /// language separately.
    /// </summary>
    [PropertyName("IsInJapanese")] private readonly Property<bool> _isInJapanese = new();
    /// <summary>
    /// Each text starts empty and keeps its last value until it is set again; null is accepted as
    /// well.
    /// </summary>
    [PropertyName("MONSTERBOX_TEXT7")] private readonly Property<string?> _monsterbox_text7 = new("");
    [PropertyName("MONSTERBOX_TEXT8")] private readonly Property<string?> _monsterbox_text8 = new("");
    [PropertyName("MONSTERBOX_TEXT9")] private readonly Property<string?> _monsterbox_text9 = new("");
    [PropertyName("MONSTERBOX_TEXT10")] private readonly Property<string?> _monsterbox_text10 = new("");
    [PropertyName("MONSTERBOX_TEXT11")] private readonly Property<string?> _monsterbox_text11 = new("");
    /// <summary>
    /// These three are separate from LimitOverMaxText, and setting one does not clear another, so a
    /// change of message means resetting those no longer wanted.
    /// </summary>
    [PropertyName("LimitOverText1")] private readonly Property<string?> _limitOverText1 = new("");
    [PropertyName("LimitOverText2")] private readonly Property<string?> _limitOverText2 = new("");
    [PropertyName("LimitOverText3")] private readonly Property<string?> _limitOverText3 = new("");
    [PropertyName("LimitOverMaxText")] private readonly Property<string?> _limitOverMaxText = new("");

    public bool IsSuccess { get => _isSuccess.Value; set => _isSuccess.Value = value; }

    public bool IsSpecialSuccess { get => _isSpecialSuccess.Value; set => _isSpecialSuccess.Value = value; }

    public bool IsInJapanese { get => _isInJapanese.Value; set => _isInJapanese.Value = value; }

    public string? MONSTERBOX_TEXT7 { get => _monsterbox_text7.Value; set => _monsterbox_text7.Value = value; }

    public string? MONSTERBOX_TEXT8 { get => _monsterbox_text8.Value; set => _monsterbox_text8.Value = value; }

    public string? MONSTERBOX_TEXT9 { get => _monsterbox_text9.Value; set => _monsterbox_text9.Value = value; }

    public string? MONSTERBOX_TEXT10 { get => _monsterbox_text10.Value; set => _monsterbox_text10.Value = value; }

    public string? MONSTERBOX_TEXT11 { get => _monsterbox_text11.Value; set => _monsterbox_text11.Value = value; }

    public string? LimitOverText1 { get => _limitOverText1.Value; set => _limitOverText1.Value = value; }

    public string? LimitOverText2 { get => _limitOverText2.Value; set => _limitOverText2.Value = value; }

    public string? LimitOverText3 { get => _limitOverText3.Value; set => _limitOverText3.Value = value; }

    public string? LimitOverMaxText { get => _limitOverMaxText.Value; set => _limitOverMaxText.Value = value; }
}
