using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>The question before the language changes. Cancel closes it without telling anyone.</summary>
public class LanguageSelectionContext : Context
{
    [PropertyName("Text")] private readonly Property<string?> _text = new("");
    [PropertyName("ToJapanese")] private readonly Property<bool> _toJapanese = new();
    [PropertyName] public Property<string?> YES { get; } = new("");
    [PropertyName] public Property<string?> NO { get; } = new("");

    public Action? SelectOK;

    public string? Text { get => _text.Value; set => _text.Value = value; }

    /// <summary>The dialog offers Japanese (else English).</summary>
    public bool ToJapanese { get => _toJapanese.Value; set => _toJapanese.Value = value; }

    [EventMethod]
    public void OnSelectOK() => SelectOK?.Invoke();

    [EventMethod]
    public void OnSelectCancel() => Close();
}
