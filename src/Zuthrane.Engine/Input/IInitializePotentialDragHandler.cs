/*
 * Notifies a component of a possible drag, separately from IBeginDragHandler's actual start.
 */
namespace Zuthrane.Engine.Input;

public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}
