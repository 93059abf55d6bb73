/*
 * Tells a component that selection ended, without event data, pairing with ISelectHandler.
 */
namespace Zuthrane.Engine.Input;

public interface IDeselectHandler
{
    void OnDeselect();
}
