/*
 * Waits until the condition, called on every KeepWaiting read, returns true.
 */
namespace Zuthrane.Engine;

public sealed class WaitUntil(Func<bool> condition) : WaitObject
{
    public override bool KeepWaiting => !condition();
}
