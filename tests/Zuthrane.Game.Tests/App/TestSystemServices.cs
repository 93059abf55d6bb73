using Zuthrane.Game.App;

using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Fade;
namespace Zuthrane.Game.Tests.App;

/// <summary>System services as the system manager will offer them, without views: dialogs stay open until a test presses a button.</summary>
internal sealed class TestSystemServices : ISystemServices
{
    public TestSystemServices()
    {
        CommonDialog.RegisterEvent("Open", () => CommonDialogOpened++);
        ErrorDialog.RegisterEvent("Open", () => ErrorDialogOpened++);
    }

    public CommonDialogContext CommonDialog { get; } = new();

    public CommonDialogContext ErrorDialog { get; } = new();

    public ConnectingContext Connecting { get; } = new();

    public FadeController? FadeController { get; set; }

    public int CommonDialogOpened { get; private set; }

    public int ErrorDialogOpened { get; private set; }

    public int HeaderClosed { get; private set; }

    public void CloseHeader() => HeaderClosed++;
}
