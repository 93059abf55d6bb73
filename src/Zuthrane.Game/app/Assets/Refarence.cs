/*
 * Counts the users of one instance: GetRef adds one and Restore takes one off.
 */
namespace Zuthrane.Game.App.Assets;

/// <summary>A reference count around one shared object.</summary>
public sealed class Refarence<T>
{
    private readonly T _instance;
    private int _counter;

    public Refarence(T instance) => _instance = instance;

    public int Counter => _counter;

    public T Instance => _instance;

    public T GetRef()
    {
        _counter++;
        return _instance;
    }

    public void Restore() => _counter--;

    /// <summary>
    /// True at zero or below, not at one: two GetRef calls need two Restore calls.
    /// </summary>
    public bool IsUnique() => _counter <= 0;
}
