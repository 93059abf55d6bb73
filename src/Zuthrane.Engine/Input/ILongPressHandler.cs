namespace Zuthrane.Engine.Input;

/// <summary>The pointer was held still on the object for <see cref="EventSystem.LongPressSeconds"/>.</summary>
public interface ILongPressHandler
{
    void OnLongPress(PointerEventData e);
}
