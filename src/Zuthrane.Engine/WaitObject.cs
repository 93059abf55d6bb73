namespace Zuthrane.Engine;

// A custom wait: a routine that yields it is resumed on the first frame whose poll finds KeepWaiting false.
public abstract class WaitObject
{
    public abstract bool KeepWaiting { get; }
}
