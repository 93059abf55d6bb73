using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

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
