using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>The frame around a web page shown by the game; its close button runs <see cref="SelectClose"/>.</summary>
public class TermsWebViewContext : Context
{
    public Action? SelectClose;

    [EventMethod]
    public void OnSelectClose()
    {
        SelectClose?.Invoke();
        Close();
    }
}
