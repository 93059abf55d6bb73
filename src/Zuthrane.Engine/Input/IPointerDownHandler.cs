namespace Zuthrane.Engine.Input;

// Components implement these to receive pointer and keyboard events. An event goes to the nearest object, from the
// one under the pointer up through its parents, that has a component implementing the interface; every such
// component on that object receives it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
