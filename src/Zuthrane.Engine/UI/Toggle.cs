using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>An on/off control; its <see cref="Graphic"/> (the check mark) is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    private Graphic? _graphic;

    /// <summary>The check mark: enabled while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    // A copy must not share its template's listener lists: a click on one copied list item would run them all.
    // It joins its group (the template's, or the copy of it), and an "on" copy turns the others off, as setting the
    // group would.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        OnValueChanged = new();
        if (_group is null) return;
        _group.Add(this);
        if (_isOn) _group.NotifyOn(this);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // A group that does not allow "none" keeps its last toggle on.
        if (!value && _group is { AllowSwitchOff: false } g && g.IsOnlyOn(this) && notify) return;
        _isOn = value;
        if (value) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (_graphic is not null) _graphic.Enabled = _isOn;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowGraphic();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}
