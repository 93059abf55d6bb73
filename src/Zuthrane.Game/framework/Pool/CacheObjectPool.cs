using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Pool;

/// <summary>
/// Reusable copies of one template. The pool has no upper bound: it grows by one copy whenever every copy is taken.
/// </summary>
public sealed class CacheObjectPool<T>
    where T : CacheObject
{
    private readonly List<T> _cacheObjectList = new();
    private T? _template;

    public IReadOnlyList<T> Objects => _cacheObjectList;

    /// <summary>Keeps the template and makes the copies one per frame, so priming a pool never stalls a frame.</summary>
    public IEnumerator Initialize(T template, int initializeCacheNum)
    {
        _template = template;
        for (var i = 0; i < initializeCacheNum; i++)
        {
            AddCache();
            yield return null;
        }
    }

    /// <summary>A new inactive, free copy at the scene's top level.</summary>
    public T AddCache()
    {
        var template = _template ?? throw new InvalidOperationException("The pool has no template yet");
        var copy = SceneObject.Instantiate(template);
        copy.Owner.SetActive(false);
        _cacheObjectList.Add(copy);
        return copy;
    }

    /// <summary>The earliest made free copy that still exists, else a new one; taken into use either way.</summary>
    public T GetCache()
    {
        var cache = _cacheObjectList.FirstOrDefault(c => c.IsUsable && !c.Destroyed && !c.Owner.IsDestroyed)
            ?? AddCache();
        cache.Use();
        return cache;
    }

    /// <summary>Gives every copy back; they stay in the pool.</summary>
    public void Clear()
    {
        foreach (var cache in _cacheObjectList.ToArray())
        {
            cache.Release();
        }
    }

    /// <summary>Gives back and destroys every copy; the template is kept, so the pool can be filled again.</summary>
    public void Release()
    {
        foreach (var cache in _cacheObjectList.ToArray())
        {
            cache.Release();
            cache.Owner.Destroy();
        }
        _cacheObjectList.Clear();
    }
}
