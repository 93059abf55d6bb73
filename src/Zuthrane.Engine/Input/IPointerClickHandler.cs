/*
 * Delivers clicks; a release after another object's drag began is not one.
 */
namespace Zuthrane.Engine.Input;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
