using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Pool;

/// <summary>Base of every pooled component: activated when taken into use, deactivated when given back.</summary>
public abstract class CacheObject : Component
{
    public bool IsUsable { get; private set; } = true;

    public void Use()
    {
        IsUsable = false;
        Owner.SetActive(true);
        OnInitialize();
    }

    public void Release()
    {
        IsUsable = true;
        Owner.SetActive(false);
        OnRelease();
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnRelease()
    {
    }
}
