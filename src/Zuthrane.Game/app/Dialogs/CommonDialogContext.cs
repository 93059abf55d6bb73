using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>
/// The model of every simple message dialog. The handlers never close the dialog: the callbacks do, and callers
/// that wait for the player poll <see cref="IsClosed"/> once a frame.
/// </summary>
public class CommonDialogContext : Context
{
    [PropertyName("Title")]
    private readonly Property<string?> _title = new();

    [PropertyName("Text")]
    private readonly Property<string?> _text = new();

    [PropertyName("YES")]
    private readonly Property<string?> _yes = new();

    [PropertyName("NO")]
    private readonly Property<string?> _no = new();

    public Action? SelectOK;
    public Action? SelectCancel;
    public Action? Select;

    public bool IsClosed { get; set; }

    public string? Title
    {
        get => _title.Value;
        set => _title.Value = value;
    }

    public string? Text
    {
        get => _text.Value;
        set => _text.Value = value;
    }

    public string? YES
    {
        get => _yes.Value;
        set => _yes.Value = value;
    }

    public string? NO
    {
        get => _no.Value;
        set => _no.Value = value;
    }

    public override void Open()
    {
        // A notice opened without a label for its one button still says what the button does.
        if (string.IsNullOrEmpty(YES))
        {
            YES = Zuthrane.Game.App.Text.TextStringManager.Instance.GetText("OK");
        }

        IsClosed = false;
        base.Open();
    }

    public override void Close()
    {
        IsClosed = true;
        base.Close();
    }

    /// <summary>
    /// Makes the dialog a question: either answer lets go of both handlers and closes it, then yes runs
    /// <paramref name="yes"/> and no runs <paramref name="no"/>.
    /// </summary>
    public void Answer(Action? yes, Action? no = null)
    {
        SelectOK = () => Answered(yes);
        SelectCancel = () => Answered(no);
    }

    private void Answered(Action? then)
    {
        SelectOK = null;
        SelectCancel = null;
        Close();
        then?.Invoke();
    }

    [EventMethod]
    public void OnSelectOK()
    {
        SelectOK?.Invoke();
        Select?.Invoke();
    }

    [EventMethod]
    public void OnSelectCancel()
    {
        SelectCancel?.Invoke();
        Select?.Invoke();
    }
}
