/*
 * Presses keys and taps at the gem shop and the dialogs stacked over it, then checks which panel
 * answered and which stayed as it was. The constructor logs in and sets up purchases for each
 * test, as xUnit builds a new instance per test; the tests then open the shop themselves. Dialog
 * state is read from the live panels through Panel and IsOpen, and stacking from the frame's draw
 * list through AssertDrawnOver. Conditions that take several frames go through RunUntil, whose
 * result is asserted so that a wait that runs out fails with its message.
 */
using Zuthrane.Game.App;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Billing;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Game.Tutorial;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>
/// The dialogs the gem shop opens over itself, played with the pointer and the back key over the real local server:
/// what a tap and Escape reach, and what stays above them.
/// </summary>
public sealed class ShopDialogTests : IDisposable
{
    private readonly GachaTestBed _bed = new();

    public ShopDialogTests()
    {
        _bed.LogIn();
        _bed.SetUpPurchases();
    }

    public void Dispose() => _bed.Dispose();

    private BillingDialogContext Shop => _bed.Manager.BillingDialogContext;

    /// <summary>
    /// Single throws when no view or more than one has this name, so a missing or doubled panel
    /// fails the test here.
    /// </summary>
    private UIBase Panel(string name) => _bed.Manager.Views.Single(v => v.Owner.Name == name).Owner.GetComponent<UIBase>()!;

    /// <summary>
    /// Waits for two things: the three items and the panel's Opened state. Taps and draw-order
    /// checks that follow rely on both.
    /// </summary>
    private void OpenShop()
    {
        _bed.OpenGemShop(shop => shop.Items.Count == 3);
        Assert.True(_bed.RunUntil(() => Panel("UIBillingDialog").CurrentState == UIBase.State.Opened), "the gem shop did not open");
    }

    /// <summary>Escape as a player presses it: when no call is out, unless <paramref name="duringCall"/>.</summary>
    private void Escape(bool duringCall = false)
    {
        if (!duringCall)
        {
            // Escape is ignored during a call, so a press made too early would be lost and the
            // test would fail on timing alone.
            Assert.True(_bed.RunUntil(() => !_bed.Network.IsCalling), "a call stayed out");
        }
        _bed.Host.PressKey(Key.Escape);
        // Gives the key time to take effect. A caller that needs the panel to be Closed still
        // waits for that state itself.
        _bed.Host.StepSeconds(0.3);
    }

    private bool IsOpen(string panel) => Panel(panel).CurrentState == UIBase.State.Opened;

    /// <summary>Everything of <paramref name="upper"/> the frame draws comes after everything of <paramref name="lower"/>.</summary>
    private void AssertDrawnOver(string upper, string lower)
    {
        // Commands are in drawing order, so a later one covers an earlier one. If the lower panel
        // takes indexes 3 to 9, an upper panel starting at 10 passes and one starting at 8 fails,
        // even if the rest of it lies on top.
        var commands = _bed.Host.World.UI.BuildDrawList().Commands.ToArray();
        int First(string name) => Array.FindIndex(commands, c => Within(c.Source, name));
        int Last(string name) => Array.FindLastIndex(commands, c => Within(c.Source, name));
        // A search without a match gives -1. Unless this is ruled out first, an undrawn lower
        // panel would let the comparison below pass for any drawn upper one.
        Assert.True(First(upper) >= 0 && Last(lower) >= 0, $"{upper} or {lower} is not drawn");
        Assert.True(First(upper) > Last(lower), $"{upper} is drawn beneath {lower}");
    }

    private static bool Within(Component? source, string name) => Within(source?.Owner, name);

    /// <summary>
    /// Walks from the object itself up to the root, so a label deep inside a dialog counts as part
    /// of that dialog. A null object, as from a draw command without a source, belongs to nothing.
    /// </summary>
    private static bool Within(SceneObject? obj, string name)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Over_the_gacha_list_Escape_closes_the_shop_first_then_presses_the_list_back_to_the_home_screen()
    {
        _bed.Enter();
        OpenShop();
        Escape();
        Assert.True(_bed.RunUntil(() => Panel("UIBillingDialog").CurrentState == UIBase.State.Closed), "Escape left the shop open");
        // One press must close one thing: the list is still the current state, and it takes a
        // second Escape to leave it.
        Assert.Equal(GachaStateType.List, _bed.State);
        Escape();
        Assert.True(_bed.RunUntil(() => _bed.Host.World.Scenes.ActiveScene.Name == SceneLoader.GetSceneName(SceneLoader.SceneType.MainMenu)),
            "Escape did not press the list's back");
    }

    [Fact]
    public void Enter_presses_the_open_dialogs_ok_but_not_while_a_fade_runs_and_no_button_of_the_screen()
    {
        _bed.Enter();
        var answers = new List<string>();
        void Enter()
        {
            // The connecting indicator must be gone too, not just the call, before the key is
            // pressed.
            Assert.True(_bed.RunUntil(() => !_bed.Network.IsCalling && !_bed.Manager.Connecting.IsActive), "a call stayed out");
            _bed.Host.PressKey(Key.Enter);
            _bed.Host.StepSeconds(0.5);
        }

        // No dialog is open here, so the key has nothing to confirm and must not press a button of
        // the list.
        Enter();
        Assert.Equal(GachaStateType.List, _bed.State);

        var question = _bed.Manager.YesNoDialog;
        question.Text = "?";
        question.Answer(() => answers.Add("yes"), () => answers.Add("no"));
        question.Open();
        _bed.Host.StepSeconds(0.5);
        var fade = _bed.Manager.FadeController!;
        fade.FadeIn(2f, null, false);
        _bed.Host.StepSeconds(0.2);
        Assert.True(fade.IsFading, "the fade ended before the key");
        // Pressed directly, since the wait inside the local Enter could run frames and use up the
        // fade. With 0.2 s before the key and 0.3 s after it, the check falls well inside the 2 s
        // fade.
        _bed.Host.PressKey(Key.Enter);
        _bed.Host.StepSeconds(0.3);
        Assert.Equal((0, false), (answers.Count, question.IsClosed));
        Assert.True(_bed.RunUntil(() => !fade.IsFading), "the fade did not end");
        Enter();
        // Exactly one "yes" also shows that the press made during the fade was dropped and not
        // kept for later.
        Assert.Equal(("yes", true), (string.Join(",", answers), question.IsClosed));

        var notice = _bed.Manager.CommonDialog;
        notice.Text = "!";
        notice.SelectOK = () => answers.Add("notice");
        notice.Open();
        _bed.Host.StepSeconds(0.5);
        Enter();
        Assert.Equal("yes,notice", string.Join(",", answers));
        Assert.Equal(GachaStateType.List, _bed.State);
    }

    [Fact]
    public void The_birth_date_dialogs_notices_and_an_error_show_over_the_shop_and_take_its_taps_and_the_tutorial_overlay_stays_above()
    {
        OpenShop();
        // The account has no birth date yet, so Buy leads to the birth-date form.
        _bed.Click("UIBillingDialog/Card/Items/ItemsItem/Buy");
        var age = _bed.Manager.AgeConfirmDialogContext;
        Assert.True(_bed.RunUntil(() => IsOpen("UIAgeConfirmDialog")), "the birth-date dialog did not open");
        AssertDrawnOver("UIAgeConfirmDialog", "UIBillingDialog");

        // Another device has registered a date meanwhile: the server's refusal is shown over the form and the shop.
        _bed.Sql("UPDATE users SET birthdate = '1985-01' WHERE id = $user", ("$user", _bed.UserId));
        // The month is typed without a leading zero, and the stored date becomes 1990-05. The
        // fields are filled once: the second Register further down relies on the form keeping them
        // after the refusal.
        age.Year = "1990";
        age.Month = "5";
        _bed.Click("UIAgeConfirmDialog/Card/Register");
        var notice = _bed.Manager.CommonDialog;
        // The same common dialog shows the refusal and later the confirmation, so the text tells
        // which of them is up, and the panel state tells that it can be tapped.
        Assert.True(_bed.RunUntil(() => notice.Text == _bed.Text("SYSTEM_MESSAGE39") && IsOpen("UICommonDialog")), "the refusal was not shown");
        AssertDrawnOver("UICommonDialog", "UIAgeConfirmDialog");
        _bed.Click("UICommonDialog/Ok");
        // Waiting for Closed matters because this panel is opened again for the confirmation; a
        // leftover Opened state could be taken for the new notice.
        Assert.True(_bed.RunUntil(() => notice.IsClosed && Panel("UICommonDialog").CurrentState == UIBase.State.Closed), "the refusal stayed");
        Assert.True(IsOpen("UIAgeConfirmDialog") && IsOpen("UIBillingDialog"), "the form or the shop closed with the refusal");

        // Registered at last: the confirmation is the one a tap at its button reaches, and the shop stays for the purchase.
        _bed.Sql("UPDATE users SET birthdate = '' WHERE id = $user", ("$user", _bed.UserId));
        _bed.Click("UIAgeConfirmDialog/Card/Register");
        Assert.True(_bed.RunUntil(() => notice.Text == _bed.Text("SYSTEM_MESSAGE53") && IsOpen("UICommonDialog")), "the birth date was not confirmed");
        AssertDrawnOver("UICommonDialog", "UIBillingDialog");
        _bed.Click("UICommonDialog/Ok");
        Assert.True(_bed.RunUntil(() => notice.IsClosed), "the confirmation stayed");
        Assert.Equal("1990-05", _bed.Cache.User.User.birthdate);
        Assert.True(IsOpen("UIBillingDialog"), "the shop closed with the confirmation");

        // The time-out dialog over the shop takes its tap too.
        var error = _bed.Manager.ErrorDialog;
        var answered = 0;
        error.Text = _bed.Text("SYSTEM_MESSAGE33");
        // The handler closes the dialog itself and counts its calls, so a tap delivered twice
        // would show as 2.
        error.SelectOK = () =>
        {
            answered++;
            error.Close();
        };
        error.Open();
        Assert.True(_bed.RunUntil(() => IsOpen("UIErrorDialog")), "the error dialog did not open");
        AssertDrawnOver("UIErrorDialog", "UIBillingDialog");
        _bed.Click("UIErrorDialog/Ok");
        Assert.Equal(1, answered);

        // The tutorial's overlay lies over every dialog: a tap at the dialog's button and Escape reach nothing beneath it.
        var tutorial = new InteractiveTutorialController();
        _bed.Manager.InteractiveTutorialController = tutorial;
        var question = _bed.Manager.YesNoDialog;
        var cancelled = 0;
        question.Text = "?";
        // Yes has no handler; the cancel count alone shows whether Escape got through.
        question.Answer(null, () => cancelled++);
        question.Open();
        tutorial.SetSequence(Zuthrane.Game.App.Tutorial.InteractiveTutorialType.CreateAcount);
        tutorial.Play();
        _bed.Host.StepSeconds(0.5);
        var overlay = _bed.Manager.InteractiveTutorialView!.Owner;
        AssertDrawnOver(overlay.Name, "UIYesNoDialog");
        // Asks what lies topmost at the centre of the question's Cancel button. Hitting nothing
        // fails as well, because Within returns false for null.
        var hit = _bed.Host.World.UI.Raycast(_bed.Host.ScreenPointOf("UIYesNoDialog/Cancel"))?.Owner;
        Assert.True(Within(hit, overlay.Name), $"the tap at the question's button hit {hit?.Name}");
        Escape();
        Assert.Equal((0, false), (cancelled, question.IsClosed));
        tutorial.Close();
        _bed.Host.StepSeconds(0.5);
        // The same key now cancels the question, which shows that the overlay was what held it
        // back before.
        Escape();
        Assert.Equal((1, true), (cancelled, question.IsClosed));
    }

    [Fact]
    public void Escape_presses_the_topmost_dialogs_close_or_cancel_and_nothing_under_a_notice()
    {
        OpenShop();
        // A notice over the shop has no way back: Escape leaves the notice and the shop beneath it as they are.
        var notice = _bed.Manager.CommonDialog;
        notice.Text = "!";
        // This closes the notice when OK is tapped. Escape must not run it, which the check on
        // IsClosed proves before the tap.
        notice.Select = () => notice.Close();
        notice.Open();
        _bed.Host.StepSeconds(0.5);
        Escape();
        Assert.False(notice.IsClosed);
        Assert.True(IsOpen("UIBillingDialog"), "Escape closed the shop beneath a notice");
        _bed.Click("UICommonDialog/Ok");
        Assert.True(notice.IsClosed);

        // A question's cancel, and only it; the next Escape closes the shop as its close button does.
        var question = _bed.Manager.YesNoDialog;
        var (yes, no) = (0, 0);
        question.Text = "?";
        question.Answer(() => yes++, () => no++);
        question.Open();
        _bed.Host.StepSeconds(0.5);
        Escape();
        Assert.Equal((true, 0, 1), (question.IsClosed, yes, no));
        Assert.True(IsOpen("UIBillingDialog"), "the shop closed with the question");
        Escape();
        Assert.True(_bed.RunUntil(() => Panel("UIBillingDialog").CurrentState == UIBase.State.Closed), "Escape did not close the shop");
        // With the question and the shop both closed, another Escape must not reach the old
        // handlers: the counts stay at 0 and 1.
        Escape();
        Assert.Equal((0, 1), (yes, no));
    }

    [Fact]
    public void Escape_does_nothing_while_a_call_is_under_way()
    {
        using var server = new TestHttpServer();
        // The shop is loaded from the local server before the host URL is switched below; the test
        // server has just one answer queued, for the held call.
        OpenShop();
        var question = _bed.Manager.YesNoDialog;
        var no = 0;
        question.Text = "?";
        question.Answer(null, () => no++);
        question.Open();
        _bed.Host.StepSeconds(0.5);

        // The closed gate keeps the held answer back, so the call stays out until Gate.Set further
        // down.
        server.Gate.Reset();
        server.Enqueue(Answer.Json("""{"status":200,"content":{"limited":false}}""") with { Hold = true });
        _bed.Network.SetApplicationHostUrl(server.BaseUrl);
        var answered = false;
        _bed.Manager.StartRoutine(new BillingCheckBillingHistoryApi().SendRequest((_, _) => answered = true));
        // The request must have arrived before the key is pressed, otherwise Escape could come
        // before the call is under way.
        Assert.True(_bed.RunUntil(() => server.Received.Count == 1), "the call did not reach the server");
        Assert.True(_bed.Network.IsCalling);
        // Skips the wait for calls to end, which could not succeed here while the gate is closed.
        Escape(duringCall: true);
        Assert.Equal((0, false), (no, question.IsClosed));

        server.Gate.Set();
        Assert.True(_bed.RunUntil(() => answered), "the call did not end");
        Assert.False(_bed.Network.IsCalling);
        Escape();
        Assert.Equal((1, true), (no, question.IsClosed));
    }
}
