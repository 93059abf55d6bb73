/*
 * Keys under which DemoStateManager registers the demo's three states.
 */
namespace Zuthrane.Game.App.Demo;

public enum DemoStateType
{
    Init = 0,
    Idle = 1,
    Hatching = 2,
}
