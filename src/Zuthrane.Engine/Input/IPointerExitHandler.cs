/*
 * Lets a component react to hover ending, the counterpart of IPointerEnterHandler.
 */
namespace Zuthrane.Engine.Input;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}
