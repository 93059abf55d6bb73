using Zuthrane.Game.App.Dialogs;

using Zuthrane.Game.App.Services.Attribution;
namespace Zuthrane.Game.App.Services;

/// <summary>
/// What the platform services need of the system manager: its yes/no dialog, its touch-effect layer and the attribution wrapper on its object. The system
/// manager implements it and installs itself with <see cref="ServiceSystemManager.Use"/>; until then
/// <see cref="DefaultServiceSystemManager"/> answers.
/// </summary>
public interface IServiceSystemManager
{
    CommonDialogContext YesNoDialog { get; }

    /// <summary>The install-attribution wrapper that lives on the system manager's object.</summary>
    InstallAttribution Attribution { get; }

    /// <summary>Shows or hides the touch-effect layer, which must not appear on screenshots.</summary>
    void SetTouchEffectActive(bool active);
}
