/*
 * Lets a component react to hover beginning, the counterpart of IPointerExitHandler.
 */
namespace Zuthrane.Engine.Input;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}
