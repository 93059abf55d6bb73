namespace Zuthrane.Engine.UI;

/// <summary>
/// A list of listeners that a control calls in the order they were added. Listeners added or removed while the
/// event runs take effect from its next call; a failing listener is reported and the others still run.
/// </summary>
public sealed class UIEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0) _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var l in _listeners)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                World.Current.ReportException(e);
            }
        }
    }
}

/// <summary>A <see cref="UIEvent"/> that passes a value.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0) _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var l in _listeners)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                World.Current.ReportException(e);
            }
        }
    }
}
