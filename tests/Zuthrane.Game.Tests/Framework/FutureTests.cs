/*
 * Sets out the callback rules of three kinds of future: plain, with one result, and with a success
 * and an error side. Callbacks run synchronously inside Complete, Success or Failed, so the
 * asserts follow directly without waiting. Completion can be repeated, and a later call runs the
 * registered callbacks again.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Futures;
namespace Zuthrane.Game.Tests.Framework;

public class FutureTests
{
    [Fact]
    public void Observe_never_calls_at_once_and_a_second_completion_calls_again()
    {
        var future = new Future();
        var calls = 0;
        future.Complete();
        // Registered after the first completion, so it misses that one and the count stays 0 until
        // Complete is called again.
        future.Observe(() => calls++);
        Assert.Equal(0, calls);
        future.Complete();
        Assert.Equal(1, calls);
        Assert.True(future.IsCompleted);
        Assert.False(future.KeepWaiting);
    }

    [Fact]
    public void Result_callbacks_run_before_completion_callbacks()
    {
        var future = new Future<int>();
        var order = new List<string>();
        // The completion callbacks are registered before the result callback yet run after it:
        // kind decides first, then order of registration.
        future.Observe(() => order.Add("done")).Observe(() => order.Add("done2"));
        future.Observe(r => order.Add($"result {r}"));
        future.Complete(7);
        Assert.Equal(new[] { "result 7", "done", "done2" }, order);
        Assert.Equal(7, future.Result);
    }

    [Fact]
    public void A_fresh_two_sided_future_reads_success_but_not_completed()
    {
        var future = new Future<string, int>();
        // IsSuccess only says that no failure is recorded, so it must be read together with
        // IsCompleted.
        Assert.True(future.IsSuccess);
        Assert.False(future.IsCompleted);
        Assert.True(future.KeepWaiting);
    }

    [Fact]
    public void Failed_calls_failure_then_completion_callbacks_and_no_success_callback()
    {
        var future = new Future<string, int>();
        var order = new List<string>();
        future.ObserveSuccess(r => order.Add($"success {r}"))
            .ObserveFailed(e => order.Add($"failed {e}"));
        future.ObserveComplete(() => order.Add("done"));
        future.Failed(4);
        Assert.Equal(new[] { "failed 4", "done" }, order);
        Assert.True(future.IsFailed);
        Assert.False(future.IsSuccess);
        Assert.Equal(4, future.Error);
        // Failed stores the error only; Result keeps the default of string, which is null.
        Assert.Null(future.Result);
    }

    [Fact]
    public void Success_clears_failed_and_calls_success_then_completion()
    {
        var future = new Future<string, int>();
        var order = new List<string>();
        future.ObserveComplete(() => order.Add("done"));
        future.ObserveSuccess(r => order.Add($"success {r}"));
        future.Failed(1);
        // Drops the "done" logged by the failure, leaving only what Success calls.
        order.Clear();
        future.Success("egg");
        Assert.Equal(new[] { "success egg", "done" }, order);
        Assert.False(future.IsFailed);
        Assert.Equal("egg", future.Result);
    }

    [Fact]
    public void A_callback_registered_twice_runs_twice_and_one_removal_leaves_one()
    {
        var future = new Future<int>();
        var count = 0;
        Action<int> callback = _ => count++;
        future.Observe(callback);
        future.Observe(callback);
        future.Complete(1);
        Assert.Equal(2, count);
        future.RemoveObserver(callback);
        future.Complete(1);
        // Two runs from the first Complete plus one from the second: the removal took away one of
        // the two equal registrations.
        Assert.Equal(3, count);
    }

    [Fact]
    public void A_failing_callback_reaches_the_completer_and_stops_later_callbacks()
    {
        var future = new Future();
        var later = 0;
        future.Observe(() => throw new InvalidOperationException("boom"));
        future.Observe(() => later++);
        Assert.Throws<InvalidOperationException>(future.Complete);
        // The future is marked completed before its callbacks run, so it stays completed although
        // Complete throws.
        Assert.True(future.IsCompleted);
        Assert.Equal(0, later);
    }

    [Fact]
    public void Registrations_from_many_threads_are_all_kept()
    {
        var future = new Future();
        var count = 0;
        // Parallel.For returns only when its 1000 registrations are done, so a lost one would show
        // as a count below 1000.
        Parallel.For(0, 1000, _ => future.Observe(() => Interlocked.Increment(ref count)));
        future.Complete();
        Assert.Equal(1000, count);
    }
}
