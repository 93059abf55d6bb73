namespace Zuthrane.Game.App;

/// <summary>
/// What the platform services need of the system manager: its yes/no dialog and its touch-effect layer. The system
/// manager implements it and installs itself with <see cref="ServiceSystemManager.Use"/>; until then
/// <see cref="DefaultServiceSystemManager"/> answers.
/// </summary>
public interface IServiceSystemManager
{
    CommonDialogContext YesNoDialog { get; }

    /// <summary>Shows or hides the touch-effect layer, which must not appear on screenshots.</summary>
    void SetTouchEffectActive(bool active);
}
