/*
 * Delivers the release to the pressed object, which e.CurrentTarget may not be.
 */
namespace Zuthrane.Engine.Input;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
