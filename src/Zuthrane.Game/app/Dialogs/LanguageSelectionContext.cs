using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>The question before the language changes. Cancel runs <see cref="SelectCancel"/> when set and closes the dialog without telling anyone else.</summary>
public class LanguageSelectionContext : Context
{
    [PropertyName("Text")] private readonly Property<string?> _text = new("");
    [PropertyName("ToJapanese")] private readonly Property<bool> _toJapanese = new();
    [PropertyName] public Property<string?> YES { get; } = new("");
    [PropertyName] public Property<string?> NO { get; } = new("");

    public Action? SelectOK;
    public Action? SelectCancel;

    public string? Text { get => _text.Value; set => _text.Value = value; }

    /// <summary>The dialog offers Japanese (else English).</summary>
    public bool ToJapanese { get => _toJapanese.Value; set => _toJapanese.Value = value; }

    [EventMethod]
    public void OnSelectOK() => SelectOK.SafeInvoke();

    [EventMethod]
    public void OnSelectCancel()
    {
        SelectCancel.SafeInvoke();
        Close();
    }
}
