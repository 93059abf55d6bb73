using System.Collections;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Engine.Web;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The login scene: builds its screens, fetches the four legal documents from the addresses of the settings,
/// hands both to its state machine and starts it; every frame goes on to the machine.
/// </summary>
public class LoginScene : SceneBase
{
    public static readonly TimeSpan DocumentTimeOut = TimeSpan.FromSeconds(5);

    public LoginStateManager StateManager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Login;

    /// <summary>Registers the scene under its name, so the scene loader can open it.</summary>
    public static void Register(SceneDirector scenes) => scenes.Register(SceneLoader.GetSceneName(SceneLoader.SceneType.Login), Build);

    /// <summary>Builds the scene's root object with its controller (the scene table's builder).</summary>
    public static void Build(Scene scene) => new SceneObject(nameof(LoginScene)).AddComponent<LoginScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        var manager = StateManager;
        manager.LoginMenu = LoginViews.LoginMenu().Instantiate();
        manager.LoginImportMenu = LoginViews.ImportMenu().Instantiate();
        manager.LoginConfirmImportMenu = LoginViews.ConfirmImportMenu().Instantiate();
        manager.LoginNewAccountMenu = LoginViews.NewAccountMenu().Instantiate();
        manager.LoginWelcomeMenu = LoginViews.WelcomeMenu().Instantiate();
        manager.TermsOfServiceDialog = LoginViews.DocumentDialog("TermsOfServiceDialog").Instantiate();
        manager.PrivacyPolicyDialog = LoginViews.DocumentDialog("PrivacyPolicyDialog").Instantiate();

        var pages = (SystemManager.Instance?.Settings ?? SystemManagerSettings.Current).LegalDocumentBaseUrl;
        var documents = new string[4];
        string[] names = ["PrivacyPolicy_en", "PrivacyPolicy_jp", "TermsOfService_en", "TermsOfService_jp"];
        for (var i = 0; i < names.Length; i++)
        {
            var index = i;
            var address = pages + names[i];
            yield return Fetch(address + ".txt", text => documents[index] = text ?? address + ".html");
        }

        manager.PrivacyPolicyEn = documents[0];
        manager.PrivacyPolicyJa = documents[1];
        manager.TermsOfServiceEn = documents[2];
        manager.TermsOfServiceJa = documents[3];
        if (SystemManager.Instance is { } system)
        {
            system.PrivacyPolicyEn = documents[0];
            system.PrivacyPolicyJa = documents[1];
            system.TermsOfServiceEn = documents[2];
            system.TermsOfServiceJa = documents[3];
        }

        manager.Init(LoginStateType.Init);
    }

    protected override void OnUpdate() => StateManager.Update();

    /// <summary>
    /// One document, without dialogs: the login's own calls report an unreachable server, and a page that can't be
    /// fetched is shown by its address instead, so the player can still read it.
    /// </summary>
    private static IEnumerator Fetch(string url, Action<string?> done)
    {
        using var web = new HttpExchange(url, "GET");
        web.Send();
        var timedOut = false;
        yield return ExchangeDeadline.Wait(web, WallClock.Now + DocumentTimeOut, () => timedOut = true);
        done(!timedOut && web.Result != WebResult.ConnectionError && web.ResponseCode == 200 && web.Data is { Length: > 0 } data
            ? Encoding.UTF8.GetString(data)
            : null);
    }
}
