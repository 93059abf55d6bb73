using System.Collections.Concurrent;

namespace Zuthrane.Engine;

// Worker threads hand callbacks to the main thread here; they run at the start of the next frame, in posting order.
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();

    public int PendingCount => queue.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    // Runs only what was queued before the call, so a callback that posts again can't keep a frame from ending.
    internal void Drain(Action<Exception> report)
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                report(e);
            }
        }
    }
}
