/*
 * Waits until the condition, called on every KeepWaiting read, returns false.
 */
namespace Zuthrane.Engine;

public sealed class WaitWhile(Func<bool> condition) : WaitObject
{
    public override bool KeepWaiting => condition();
}
