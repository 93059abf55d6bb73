namespace Zuthrane.Game.Framework.Futures;

/// <summary>A result that arrives later; a routine may also wait on it.</summary>
public interface IFuture
{
    bool IsCompleted { get; }

    void Complete();

    IFuture Observe(Action callback);
}

public interface IFuture<T> : IFuture
{
    T Result { get; }

    void Complete(T res);

    IFuture<T> Observe(Action<T> callback);
}

/// <summary>A result of kind T1 or an error of kind T2.</summary>
public interface IFuture<T1, T2> : IFuture
{
    bool IsSuccess { get; }

    bool IsFailed { get; }

    void Success(T1 res);

    void Failed(T2 error);

    IFuture<T1, T2> ObserveSuccess(Action<T1> callback);

    IFuture<T1, T2> ObserveFailed(Action<T2> callback);
}
