using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The login bonus dialogs of one login, shown one at a time.</summary>
public class LoginBonusContext : Context
{
    [PropertyName("LoginBonusDialogs")] private readonly Collection<LoginBonusDialogContext> _loginBonusDialogs = new();

    public Collection<LoginBonusDialogContext> LoginBonusDialogs => _loginBonusDialogs;
}
