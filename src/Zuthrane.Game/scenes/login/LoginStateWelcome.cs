/*
 * Shows the closing message of both ways into an account and leaves the scene when Done is
 * pressed. OnEnter fills and opens a new view model; its button starts OnProcess, which sends the
 * profile, waits for the fade and only then changes state.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>Greets a new or moved account; Done stores the scene's language on the server and fades out to the exit.</summary>
public class LoginStateWelcome : StateBase<LoginStateManager>
{
    public LoginStateWelcome(LoginStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        var context = new LoginWelcomeContext();
        Owner.LoginWelcomeContext = context;
        var texts = TextStringManager.Instance;
        context.Message = texts.GetText(Owner.IsNewAccount ? "LOGIN_TEXT19" : "LOGIN_TEXT10", Owner.Language);
        context.SectionNumber = Owner.SectionNumber;
        context.DONE.Value = texts.GetText("DONE", Owner.Language);
        context.OnSelectNextEvent += OnSelectNext;
        Owner.LoginWelcomeMenu?.Bind(context);
        context.Open();
    }

    public void OnSelectNext() => GlobalRoutineRunner.Instance?.Run(OnProcess());

    public IEnumerator OnProcess()
    {
        var api = new UserChangeProfileApi();
        api.Request.langType = (int)Owner.Language;
        // The request carries the name beside the language, so the cached name is sent along.
        api.Request.userName = ApiDataCache.Instance.User.User.name ?? "";
        // The answer is not examined: the player moves on whether or not the language was stored.
        yield return api.SendRequest((_, _) => { });

        var faded = false;
        SystemServices.FadeOut(0.5f, false, () => faded = true);
        // Yields once per pass until the fade's callback sets the flag, so the state change comes
        // after the fade.
        while (!faded)
        {
            yield return null;
        }

        Owner.ChangeState(LoginStateType.Exit, null);
    }
}
