/*
 * Checks that a guarded routine passes its steps through unchanged and runs its callback exactly
 * once, whether it finishes or throws.
 */
using System.Collections;
using Zuthrane.Game.Tools;

namespace Zuthrane.Battle.Tests.Tools;

public class ToolRoutineTests
{
    [Fact]
    public void A_guarded_run_hands_on_its_steps_and_calls_done_once_after_the_last()
    {
        var done = 0;
        var guarded = ToolRoutine.Guarded(Steps(), () => done++);
        var seen = new List<object?>();
        while (guarded.MoveNext())
        {
            // The callback must not have run while a step is still being handed out; the count
            // turns to 1 only when MoveNext returns false.
            Assert.Equal(0, done);
            seen.Add(guarded.Current);
        }

        // The null step counts like the others, so three steps arrive.
        Assert.Equal(["a", null, "b"], seen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_guarded_run_that_throws_calls_done_and_lets_the_error_through()
    {
        var done = 0;
        var error = Assert.Throws<InvalidOperationException>(() => ToolRoutine.Drain(ToolRoutine.Guarded(Failing(), () => done++)));
        Assert.Equal("broken", error.Message);
        Assert.Equal(1, done);
    }

    private static IEnumerator Steps()
    {
        yield return "a";
        yield return null;
        yield return "b";
    }

    private static IEnumerator Failing()
    {
        // One step comes first, so the error is raised midway through the run.
        yield return null;
        throw new InvalidOperationException("broken");
    }
}
