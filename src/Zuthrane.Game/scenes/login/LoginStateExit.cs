using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// Ends every road of the login: loads the growth tables, names the player to analytics and attribution, and opens
/// the opening story on a device that has not been past its first start, the main menu otherwise.
/// </summary>
public class LoginStateExit : StateBase<LoginStateManager>
{
    public LoginStateExit(LoginStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument) => GlobalRoutineRunner.Instance?.Run(Process());

    public IEnumerator Process()
    {
        yield return new MonsterGetGrowInfoApi().SendRequest((_, _) => { });

        var userId = SaveData.Instance.UserData?.UserId ?? 0;
        if (userId > 0)
        {
            AnalyticsEvents.SetUserId((ulong)userId);
            SystemManager.Instance?.Attribution.initialize((ulong)userId);
        }

        var loader = SceneLoader.Instance;
        if (!Prefs.HasKey(LoginStateConfirmImport.FirstTutorialKey))
        {
            ApiDataCache.Instance.User.UpdateUserLangType(Owner.Language);
            loader?.LoadScene(SceneLoader.SceneType.Story, null, true);
        }
        else
        {
            loader?.LoadScene(SceneLoader.SceneType.MainMenu, null, true);
        }
    }
}
