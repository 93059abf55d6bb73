/*
 * Lets a component react to a drop, described by the pointer's event data.
 */
namespace Zuthrane.Engine.Input;

public interface IDropHandler
{
    void OnDrop(PointerEventData e);
}
