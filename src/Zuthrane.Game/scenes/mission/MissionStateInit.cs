using Zuthrane.Game.App;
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
        SystemManager.Instance?.Humberger.Close();
        SystemServices.FadeIn(SystemManager.FadeDuration, () => Owner.ChangeState(MissionStateType.Main, null), true);
    }
}
