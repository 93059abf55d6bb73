/*
 * Delivers wheel movement, which handlers read from e.ScrollDelta rather than e.Delta.
 */
namespace Zuthrane.Engine.Input;

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
