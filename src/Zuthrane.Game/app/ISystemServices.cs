using Zuthrane.Game.App.Dialogs;

using Zuthrane.Game.App.Fade;
namespace Zuthrane.Game.App;

/// <summary>
/// What the shell services need of the system manager: its shared dialogs, the connecting indicator, the screen
/// fade and the global header. The system manager implements it and installs itself with
/// <see cref="SystemServices.Use"/>; until then <see cref="DefaultSystemServices"/> answers.
/// </summary>
public interface ISystemServices
{
    CommonDialogContext CommonDialog { get; }

    CommonDialogContext ErrorDialog { get; }

    ConnectingContext Connecting { get; }

    /// <summary>Null while no fade cover exists; callers then go on as if the fade had ended at once.</summary>
    FadeController? FadeController { get; }

    /// <summary>Closes the global header (a return to the title does it first).</summary>
    void CloseHeader();
}
