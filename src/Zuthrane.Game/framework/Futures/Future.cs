using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Futures;

/// <summary>
/// A completion that arrives later. Callbacks are never called at registration, not even after completion, and
/// stay registered: a second completion calls them again. A routine that yields the future resumes on the first
/// frame after it completed.
/// </summary>
public class Future : WaitObject, IFuture
{
    private Action? _completedEvent;

    public override bool KeepWaiting => !IsCompleted;

    public virtual bool IsCompleted { get; private set; }

    /// <summary>Marks the future completed, then calls the callbacks registered so far in order.</summary>
    public virtual void Complete()
    {
        var callbacks = Volatile.Read(ref _completedEvent);
        IsCompleted = true;
        callbacks?.Invoke();
    }

    public virtual IFuture Observe(Action callback)
    {
        Subscribe(ref _completedEvent, callback);
        return this;
    }

    public Future RemoveObserver(Action callback)
    {
        Unsubscribe(ref _completedEvent, callback);
        return this;
    }

    /// <summary>Registrations may come from other threads; a swap of the whole list keeps none of them from being lost.</summary>
    private protected static void Subscribe<TDelegate>(ref TDelegate? list, TDelegate callback)
        where TDelegate : Delegate
    {
        TDelegate? seen, next;
        do
        {
            seen = Volatile.Read(ref list);
            next = (TDelegate?)Delegate.Combine(seen, callback);
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref list, next, seen), seen));
    }

    private protected static void Unsubscribe<TDelegate>(ref TDelegate? list, TDelegate callback)
        where TDelegate : Delegate
    {
        TDelegate? seen, next;
        do
        {
            seen = Volatile.Read(ref list);
            next = (TDelegate?)Delegate.Remove(seen, callback);
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref list, next, seen), seen));
    }
}

/// <summary>A future with a result: result callbacks run before the completion callbacks.</summary>
public class Future<T> : Future, IFuture<T>
{
    private Action<T>? _completedResutlEvent;

    public virtual T Result { get; private set; } = default!;

    public virtual void Complete(T res)
    {
        Result = res;
        Volatile.Read(ref _completedResutlEvent)?.Invoke(res);
        base.Complete();
    }

    public virtual IFuture<T> Observe(Action<T> callback)
    {
        Subscribe(ref _completedResutlEvent, callback);
        return this;
    }

    public Future<T> RemoveObserver(Action<T> callback)
    {
        Unsubscribe(ref _completedResutlEvent, callback);
        return this;
    }
}

/// <summary>
/// A future that succeeds with a T1 or fails with a T2. <see cref="IsSuccess"/> is only the negation of
/// <see cref="IsFailed"/>, so it reads true before completion: callers test <see cref="Future.IsCompleted"/> first.
/// </summary>
public class Future<T1, T2> : Future<T1>, IFuture<T1, T2>
{
    private Action<T2>? _failedEvent;

    public virtual T2 Error { get; private set; } = default!;

    public virtual bool IsSuccess => !IsFailed;

    public virtual bool IsFailed { get; private set; }

    public virtual void Success(T1 res)
    {
        IsFailed = false;
        Complete(res);
    }

    /// <summary>The result callbacks are not called and the result keeps its default.</summary>
    public virtual void Failed(T2 error)
    {
        IsFailed = true;
        Error = error;
        Volatile.Read(ref _failedEvent)?.Invoke(error);
        base.Complete();
    }

    public virtual IFuture<T1, T2> ObserveSuccess(Action<T1> callback)
    {
        Observe(callback);
        return this;
    }

    public virtual IFuture<T1, T2> ObserveFailed(Action<T2> callback)
    {
        Subscribe(ref _failedEvent, callback);
        return this;
    }

    public IFuture<T1, T2> ObserveComplete(Action callback)
    {
        Observe(callback);
        return this;
    }
}
