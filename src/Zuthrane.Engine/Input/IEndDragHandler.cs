/*
 * Lets a component finish a drag, the closing counterpart of IBeginDragHandler.
 */
namespace Zuthrane.Engine.Input;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
