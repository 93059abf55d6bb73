/*
 * Bound properties carry the icon, amount and title to the view, and the OK tap is handed on to
 * whatever handler the opener has set.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>The receipt dialog after a present or a mission reward.</summary>
public class ConfirmationOfReceiptContext : Context
{
    [PropertyName("IconPathName")]
    private readonly Property<string> _iconPathName = new("");

    [PropertyName("Amount")]
    private readonly Property<int> _amount = new(0);

    [PropertyName("TITLE")]
    private readonly Property<string?> _title = new();

    /// <summary>
    /// Has to close the dialog itself if OK should end it, because OnSelectOK only calls this;
    /// while null, the tap does nothing.
    /// </summary>
    public Action? SelectOKEvent;

    public string IconPathName
    {
        get => _iconPathName.Value;
        set => _iconPathName.Value = value;
    }

    public int Amount
    {
        get => _amount.Value;
        set => _amount.Value = value;
    }

    public string? TITLE
    {
        get => _title.Value;
        set => _title.Value = value;
    }

    [EventMethod]
    public void OnSelectOK() => SelectOKEvent?.Invoke();
}
