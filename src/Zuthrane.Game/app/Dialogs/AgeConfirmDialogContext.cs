using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>
/// The birth-date dialog shown before the first purchase: a typed year and month, whether each is acceptable, the
/// hint, and the one register button. Its owner sets the flags on each change (<see cref="BirthdateInput"/> holds
/// the rule) and the register action.
/// </summary>
public class AgeConfirmDialogContext : Context
{
    /// <summary>The register button's event; the method that answers it is <see cref="OnSelectBack"/>.</summary>
    public const string SelectRegisterEventName = "SelectRegister";

    [PropertyName("Year")] private readonly Property<string?> _year = new("");
    [PropertyName("Month")] private readonly Property<string?> _month = new("");
    [PropertyName("IsValidYear")] private readonly Property<bool> _isValidYear = new(false);
    [PropertyName("IsValidMonth")] private readonly Property<bool> _isValidMonth = new(false);
    [PropertyName("IsValidInput")] private readonly Property<bool> _isValidInput = new(false);
    [PropertyName("IsShowHint")] private readonly Property<bool> _isShowHint = new(false);

    [PropertyName] public Property<string?> GEM_TEXT5 { get; } = new("");
    [PropertyName] public Property<string?> GEM_TEXT6 { get; } = new("");
    [PropertyName] public Property<string?> GEM_TEXT7 { get; } = new("");
    [PropertyName] public Property<string?> GEM_TEXT8 { get; } = new("");
    [PropertyName] public Property<string?> GEM_TEXT9 { get; } = new("");
    [PropertyName] public Property<string?> GEM_TEXT10 { get; } = new("");
    [PropertyName] public Property<string?> GEM_TEXT11 { get; } = new("");

    public Action? SelectRegister { get; set; }

    public string? Year { get => _year.Value; set => _year.Value = value; }

    public string? Month { get => _month.Value; set => _month.Value = value; }

    public bool IsValidYear { get => _isValidYear.Value; set => _isValidYear.Value = value; }

    public bool IsValidMonth { get => _isValidMonth.Value; set => _isValidMonth.Value = value; }

    public bool IsValidInput { get => _isValidInput.Value; set => _isValidInput.Value = value; }

    public bool IsShowHint { get => _isShowHint.Value; set => _isShowHint.Value = value; }

    public void AttachOnChangeFormValueForYear(Action<object?> handler) => RegisterPropertyEvent("Year", handler);

    public void AttachOnChangeFormValueForMonth(Action<object?> handler) => RegisterPropertyEvent("Month", handler);

    /// <summary>Fills the dialog's texts from the text table.</summary>
    public void SetTexts(Func<string, string> text)
    {
        GEM_TEXT5.Value = text("GEM_TEXT5");
        GEM_TEXT6.Value = text("GEM_TEXT6");
        GEM_TEXT7.Value = text("GEM_TEXT7");
        GEM_TEXT8.Value = text("GEM_TEXT8");
        GEM_TEXT9.Value = text("GEM_TEXT9");
        GEM_TEXT10.Value = text("GEM_TEXT10");
        GEM_TEXT11.Value = text("GEM_TEXT11");
    }

    [EventMethod(SelectRegisterEventName)]
    public void OnSelectBack() => SelectRegister.SafeInvoke();
}
