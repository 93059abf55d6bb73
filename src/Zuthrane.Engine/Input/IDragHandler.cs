/*
 * Lets a component follow a drag; e.Delta gives the movement per event.
 */
namespace Zuthrane.Engine.Input;

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
