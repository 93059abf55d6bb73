using System.Runtime.CompilerServices;
using Zuthrane.Engine;

using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Attribution;
namespace Zuthrane.Game.App.Services;

/// <summary>
/// The stand-in before the system manager exists. Its yes/no dialog has no view, so an opened question is logged
/// and answered "no" at once: nobody waits for a tap that can never come, and nothing the player did not agree to
/// (such as leaving for the store) happens.
/// </summary>
public sealed class DefaultServiceSystemManager : IServiceSystemManager
{
    public DefaultServiceSystemManager()
    {
        YesNoDialog.RegisterEvent("Open", () =>
        {
            Log.Warning($"The yes/no dialog has no view yet; answering no: {YesNoDialog.Text}");
            YesNoDialog.OnSelectCancel();
        });
    }

    private readonly ConditionalWeakTable<World, InstallAttribution> _attributions = new();

    public CommonDialogContext YesNoDialog { get; } = new();

    /// <summary>One per world, on an object of its own that survives scene changes as the system manager's does.</summary>
    public InstallAttribution Attribution => _attributions.GetValue(World.Current, _ =>
    {
        var holder = new SceneObject(nameof(InstallAttribution));
        holder.KeepAcrossScenes();
        return holder.AddComponent<InstallAttribution>();
    });

    public bool TouchEffectActive { get; private set; } = true;

    public void SetTouchEffectActive(bool active) => TouchEffectActive = active;
}
