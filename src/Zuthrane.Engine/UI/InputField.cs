using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it (it becomes the selected object); typed text goes in at the end,
/// Backspace removes the last character, Enter or Escape ends editing, and so does selecting anything else.
/// <see cref="OnValueChanged"/> follows every change, <see cref="OnEndEdit"/> the end of editing.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IKeyboardHandler
{
    private string _text = "";

    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public bool ReadOnly { get; set; }

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    public UIEvent<string> OnEndEdit { get; private set; } = new();

    // A copy must not share its template's listener lists: a click on one copied list item would run them all.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        OnValueChanged = new();
        OnEndEdit = new();
    }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text)
        {
            Show();
            return;
        }
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Show();
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            // What the player typed is shown as typed, never read as markup.
            TextComponent.RichText = false;
            TextComponent.Text = ContentType == InputContentType.Password ? new string('*', _text.Length) : _text;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>Focuses the field from code (as a click does).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        World.UI.Events.SetSelected(Owner);
        IsFocused = true;
    }

    /// <summary>Ends editing, raising <see cref="OnEndEdit"/> if the field was focused.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (Owner is not null && World.UI.Events.Selected == Owner) World.UI.Events.SetSelected(null);
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) ActivateInputField();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (IsInteractable()) IsFocused = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        DeactivateInputField();
    }

    protected override void OnDisabled()
    {
        DeactivateInputField();
        base.OnDisabled();
    }

    public bool OnKey(Key key)
    {
        if (!IsFocused) return false;
        switch (key)
        {
            case Key.Backspace:
                if (!ReadOnly && _text.Length > 0) Text = _text[..^1];
                return true;
            case Key.Enter:
            case Key.Escape:
                DeactivateInputField();
                return true;
            default:
                return false;
        }
    }

    public void OnText(string text)
    {
        if (!IsFocused || ReadOnly || !IsInteractable()) return;
        var accepted = new System.Text.StringBuilder(_text, _text.Length + text.Length);
        foreach (var c in text)
        {
            if (c == '\n' || c == '\r')
            {
                if (accepted.ToString() != _text) Text = accepted.ToString();
                DeactivateInputField();
                return;
            }
            if (char.IsControl(c) || !Accepts(c, accepted)) continue;
            if (CharacterLimit > 0 && accepted.Length >= CharacterLimit) break;
            accepted.Append(c);
        }
        Text = accepted.ToString();
    }

    private bool Accepts(char c, System.Text.StringBuilder sofar) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0) || (c == '.' && !sofar.ToString().Contains('.')),
        _ => true,
    };
}
