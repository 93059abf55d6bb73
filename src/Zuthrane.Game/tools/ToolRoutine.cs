using System.Collections;

namespace Zuthrane.Game.Tools;

/// <summary>
/// The tools' runs are resumable routines that hand a frame back now and then, so a tool screen stays drawn with its
/// progress bar; the command line runs the same routine straight through.
/// </summary>
public static class ToolRoutine
{
    /// <summary>Runs <paramref name="routine"/> and every routine it yields to the end, without waiting for frames.</summary>
    public static void Drain(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
        }
    }

    /// <summary>
    /// Hands on every step of <paramref name="run"/> and calls <paramref name="done"/> when it ends, throws or is
    /// disposed, so a tool's "running" flag is cleared however its run stops.
    /// </summary>
    public static IEnumerator Guarded(IEnumerator run, Action done)
    {
        try
        {
            while (run.MoveNext())
            {
                yield return run.Current;
            }
        }
        finally
        {
            done();
        }
    }
}
