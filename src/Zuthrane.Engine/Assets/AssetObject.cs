namespace Zuthrane.Engine.Assets;

/// <summary>
/// Base of the objects a bundle hands out that may hold resources elsewhere (a texture on the graphics card,
/// a sound in the audio device). When the bundle is unloaded together with its objects they are marked
/// unloaded and <see cref="Unloaded"/> tells their users to let go of such resources.
/// </summary>
public abstract class AssetObject
{
    protected AssetObject(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public abstract AssetKind Kind { get; }

    public bool IsUnloaded { get; private set; }

    public event Action<AssetObject>? Unloaded;

    internal void MarkUnloaded()
    {
        if (IsUnloaded)
        {
            return;
        }
        IsUnloaded = true;
        Unloaded?.Invoke(this);
    }

    public override string ToString() => $"{Name} ({Kind})";
}
