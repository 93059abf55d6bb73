/*
 * Holds the state that the battle screen binds to and passes its button presses on to callbacks.
 * The int wrappers keep no value of their own: setting one writes its text property, and reading
 * it parses that text again, so label and number can't drift apart. Presses come in through the
 * event methods, which invoke the matching callback if one is set; the tap also raises a flag
 * first.
 */
using Zuthrane.Battle.AI;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// The battle screen: battle powers, turns and waves, the wave's log (newest first), the field's pictures and the
/// auto, skip, strategy and tap buttons. Some numbers are kept as the text the labels show.
/// </summary>
public class IngameWaveContext : Context
{
    /// <summary>
    /// These four are plain delegates, so assigning one replaces the handler set before it. While
    /// one is null, its button press invokes nothing.
    /// </summary>
    public Action? SelectSkipEvent { get; set; }
    public Action? SelectAutoEvent { get; set; }
    public Action? SelectClickEvent { get; set; }
    public Action? SelectStrategyEvent { get; set; }

    [PropertyName] public Property<string> BackgroundImage { get; } = new("");
    [PropertyName] public Property<string> ForegroundImage { get; } = new("");
    /// <summary>
    /// Bound under the name SelfBP, because the C# name SelfBP belongs to the int wrapper below;
    /// the opponent's power and the wave numbers are split the same way.
    /// </summary>
    [PropertyName("SelfBP")] public Property<string> SelfBPText { get; } = new("0");
    [PropertyName("OpponentBP")] public Property<string> OpponentBPText { get; } = new("0");
    [PropertyName] public Property<int> RemainingTurn { get; } = new(0);
    [PropertyName] public Property<int> LimitTurn { get; } = new(0);
    [PropertyName("WaveCurrent")] public Property<string> WaveCurrentText { get; } = new("");
    [PropertyName("WaveTotal")] public Property<string> WaveTotalText { get; } = new("");
    [PropertyName] public Collection<IContext> LogContents { get; } = new();
    [PropertyName] public Property<float> FieldPositionBack { get; } = new(0f);
    [PropertyName] public Property<float> FieldPositionFront { get; } = new(0f);
    [PropertyName] public Property<bool> IsAuto { get; } = new(false);
    [PropertyName] public Property<bool> IsSkip { get; } = new(false);
    [PropertyName] public Property<bool> ShowTapButton { get; } = new(false);
    [PropertyName] public Property<bool> IsClick { get; } = new(false);
    [PropertyName] public Property<bool> IsLanguageEnglish { get; } = new(false);
    [PropertyName] public Property<BattleAIType> AIType { get; } = new(BattleAIType.Aggressive);
    [PropertyName] public Property<bool> IsBossAggressive { get; } = new(false);
    [PropertyName] public Property<string> INGAME_TEXT1 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT2 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT3 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT9 { get; } = new("");

    public int SelfBP
    {
        // Text that does not parse as an int reads as 0, so a caller can't tell it from a real 0.
        get => int.TryParse(SelfBPText.Value, out var v) ? v : 0;
        set => SelfBPText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int OpponentBP
    {
        get => int.TryParse(OpponentBPText.Value, out var v) ? v : 0;
        set => OpponentBPText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shown with at least two digits: wave 1 reads "01".</summary>
    public int WaveCurrent
    {
        get => int.TryParse(WaveCurrentText.Value, out var v) ? v : 0;
        // The padding is lost again on reading: 7 is stored as "07" and read back as 7, while 12
        // stays "12" and 100 becomes "100".
        set => WaveCurrentText.Value = value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public int WaveTotal
    {
        get => int.TryParse(WaveTotalText.Value, out var v) ? v : 0;
        set => WaveTotalText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [EventMethod] public void OnSelectSkip() => SelectSkipEvent?.Invoke();

    [EventMethod] public void OnSelectAuto() => SelectAutoEvent?.Invoke();

    [EventMethod] public void OnSelectStrategy() => SelectStrategyEvent?.Invoke();

    [EventMethod]
    public void OnSelectClick()
    {
        // Raised before the callback runs, so a handler that reads IsClick already sees true.
        // Nothing in this class lowers it again.
        IsClick.Value = true;
        SelectClickEvent?.Invoke();
    }
}
