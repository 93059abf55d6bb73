/*
 * Turns pointer, selection and enable callbacks into one visual state and shows that state as a
 * tint. The handlers only set flags; UpdateState derives State from them and, under ColorTint,
 * either sets the colour at once or starts a fade that OnUpdate advances each frame. OnUpdate also
 * recomputes the state, because a canvas group can change without any callback here. An override
 * of a handler has to call the base version, or the flags go stale.
 */
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Base of controls: interactable switch (together with the canvas groups above), pointer state and the colour tint
/// of <see cref="TargetGraphic"/> per state. A control that is not interactable still catches the pointer (its
/// graphic blocks what lies beneath) but does not react.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    /// <summary>
    /// Start, end and elapsed time of the running fade; they mean something only while _tinting is
    /// true.
    /// </summary>
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintTime;
    private bool _tinting;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // The field is already false here, so any state computed while the selection is being
            // cleared comes out as Disabled.
            if (!value && Owner is not null && World.UI.Events.Selected == Owner) World.UI.Events.SetSelected(null);
            UpdateState(instant: false);
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the tint applies to; the graphic on the same object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }
    public bool HasSelection { get; private set; }

    public SelectionState State { get; private set; } = SelectionState.Normal;

    /// <summary>
    /// Interactable reports only this control's own switch; this also needs the component active
    /// and the groups above to agree.
    /// </summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    protected override void OnCreated()
    {
        // A graphic assigned before creation is kept.
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnabled() => UpdateState(instant: true);

    protected override void OnDisabled()
    {
        // A release or exit may not arrive while disabled, so the flags are dropped rather than
        // left to show Pressed later.
        IsPointerDown = false;
        IsPointerInside = false;
        HasSelection = false;
        UpdateState(instant: true);
    }

    protected override void OnUpdate()
    {
        // Canvas groups above can switch interaction off at any time; follow them.
        var expected = ComputeState();
        // Compared first because UpdateState restarts the fade: calling it every frame would hold
        // the tint at its start.
        if (expected != State) UpdateState(instant: false);
        // Unscaled time keeps fades running when game time is slowed or stopped.
        if (_tinting) AdvanceTint(World.Time.UnscaledDeltaTime);
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        IsPointerDown = true;
        UpdateState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        IsPointerDown = false;
        UpdateState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        UpdateState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        UpdateState(instant: false);
    }

    public virtual void OnSelect()
    {
        HasSelection = true;
        UpdateState(instant: false);
    }

    public virtual void OnDeselect()
    {
        HasSelection = false;
        UpdateState(instant: false);
    }

    /// <summary>Makes this the selected object.</summary>
    public void Select()
    {
        if (Owner is not null && IsInteractable()) World.UI.Events.SetSelected(Owner);
    }

    /// <summary>
    /// The order of the tests is the priority: a selected control under the pointer is Selected,
    /// not Highlighted, and a press outranks both.
    /// </summary>
    private SelectionState ComputeState()
    {
        if (!IsInteractable()) return SelectionState.Disabled;
        if (IsPointerDown) return SelectionState.Pressed;
        if (HasSelection) return SelectionState.Selected;
        if (IsPointerInside) return SelectionState.Highlighted;
        return SelectionState.Normal;
    }

    protected void UpdateState(bool instant)
    {
        if (Owner is null) return;
        // State is stored before the tint check, so it stays right with no graphic or with
        // Transition.None.
        State = ComputeState();
        if (Transition != Transition.ColorTint || TargetGraphic is null) return;
        var colors = Colors;
        var target = State switch
        {
            SelectionState.Highlighted => colors.Highlighted,
            SelectionState.Pressed => colors.Pressed,
            SelectionState.Selected => colors.Selected,
            SelectionState.Disabled => colors.Disabled,
            _ => colors.Normal,
        } * colors.ColorMultiplier;
        if (instant || colors.FadeDuration <= 0f)
        {
            TargetGraphic.TintColor = target;
            _tinting = false;
            return;
        }
        // Starting from the colour now shown lets a fade interrupted halfway turn without a jump.
        _tintFrom = TargetGraphic.TintColor;
        _tintTo = target;
        _tintTime = 0f;
        _tinting = true;
    }

    private void AdvanceTint(float dt)
    {
        if (TargetGraphic is null)
        {
            _tinting = false;
            return;
        }
        _tintTime += dt;
        // With a duration of 0.2, 0.05 seconds elapsed gives t = 0.25. The duration is read live,
        // so setting it to 0 ends a running fade at once.
        var t = Colors.FadeDuration <= 0f ? 1f : Math.Min(1f, _tintTime / Colors.FadeDuration);
        TargetGraphic.TintColor = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1f) _tinting = false;
    }
}
