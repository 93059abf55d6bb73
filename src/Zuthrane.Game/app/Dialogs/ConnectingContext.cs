using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App;

/// <summary>The connecting indicator. Show and Hide don't count: one Hide ends any number of Shows.</summary>
public class ConnectingContext : Context
{
    [PropertyName("IsActive")]
    private readonly Property<bool> _isActive = new(false);

    public bool IsActive
    {
        get => _isActive.Value;
        set => _isActive.Value = value;
    }

    public void Show() => IsActive = true;

    public void Hide() => IsActive = false;
}
