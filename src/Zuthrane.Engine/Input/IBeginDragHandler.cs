/*
 * Lets a component react when a pointer starts dragging; the callback returns nothing.
 */
namespace Zuthrane.Engine.Input;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
