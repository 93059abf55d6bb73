using Zuthrane.Engine;

using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Fade;
namespace Zuthrane.Game.App;

/// <summary>
/// The stand-in before the system manager exists. Nothing can show its dialogs, so a dialog that opens is logged
/// and confirmed at once: whoever waits for it goes on instead of waiting for a tap that can never come.
/// </summary>
public sealed class DefaultSystemServices : ISystemServices
{
    public DefaultSystemServices()
    {
        CommonDialog = ConfirmOnOpen(new CommonDialogContext(), "common");
        ErrorDialog = ConfirmOnOpen(new CommonDialogContext(), "error");
    }

    public CommonDialogContext CommonDialog { get; }

    public CommonDialogContext ErrorDialog { get; }

    public ConnectingContext Connecting { get; } = new();

    public FadeController? FadeController => null;

    public void CloseHeader() => Log.Info("No global header to close yet.");

    private static CommonDialogContext ConfirmOnOpen(CommonDialogContext dialog, string kind)
    {
        dialog.RegisterEvent("Open", () =>
        {
            Log.Warning($"The {kind} dialog has no view yet; confirming it: {dialog.Text}");
            dialog.OnSelectOK();
        });
        return dialog;
    }
}
