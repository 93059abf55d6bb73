using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>Makes the list's view model, binds it, closes the drawer and fades in; then the list takes over.</summary>
public sealed class MissionStateInit(MissionStateManager owner) : StateBase<MissionStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        var context = new MissionSceneContext();
        Owner.MissionSceneContext = context;
        Owner.MissionMenu?.Bind(context);
        if (SystemManager.Instance is { } system)
        {
            system.Header.Title = TextStringManager.Instance.GetText("MISSION_TITLE");
            system.Header.IconAssetName = "mission";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        SystemServices.FadeIn(SystemManager.FadeDuration, () => Owner.ChangeState(MissionStateType.Main, null), true);
    }
}
