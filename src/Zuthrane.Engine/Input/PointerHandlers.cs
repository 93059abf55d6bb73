namespace Zuthrane.Engine.Input;

// Components implement these to receive pointer and keyboard events. An event goes to the nearest object, from the
// one under the pointer up through its parents, that has a component implementing the interface; every such
// component on that object receives it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IDropHandler
{
    void OnDrop(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>The pointer was held still on the object for <see cref="EventSystem.LongPressSeconds"/>.</summary>
public interface ILongPressHandler
{
    void OnLongPress(PointerEventData e);
}

/// <summary>The object became, or stopped being, the selected object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>Keys and typed text reach the selected object through this.</summary>
public interface IKeyboardHandler
{
    /// <summary>Returns true when the key was used (a used Escape is not the back key).</summary>
    bool OnKey(Key key);

    void OnText(string text);
}
