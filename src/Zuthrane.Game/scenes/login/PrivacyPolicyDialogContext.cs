using Zuthrane.Game.App.Dialogs;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The privacy policy in one dialog: the whole document is its <c>Text</c>; OK and Cancel behave as the common dialog's.</summary>
public class PrivacyPolicyDialogContext : CommonDialogContext
{
}
