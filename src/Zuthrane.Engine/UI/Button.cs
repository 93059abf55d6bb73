using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    // A copy must not share its template's listener lists: a click on one copied list item would run them all.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        OnClick = new();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        Press();
    }

    /// <summary>Clicks the button from code (ignored while it is not interactable).</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
