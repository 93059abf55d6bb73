/*
 * Presses Escape and Enter on many dialogs and compares the buttons they reach with a table. Each
 * case builds a view and a view model whose button delegates only write a word into a list; the
 * main test opens the cases one after another in a single logged-in game, reads the list after
 * each key and destroys the view before the next. Differences are gathered and reported together
 * at the end. A second test covers the paged tutorial, which the system manager opens itself and
 * whose state is read from its context.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Billing;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.Mission;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Scenes.Title;
using Zuthrane.Game.Scenes.Wallet;
using Zuthrane.Game.Tests.Scenes.Gacha;

namespace Zuthrane.Game.Tests.Scenes;

/// <summary>
/// Escape and Enter on the screens' own dialogs and the screens that have a way back, pressed as real keys through
/// the engine's input in a game logged in to the real local server: Escape presses the dialog's close or cancel (or
/// the screen's back), Enter its OK, and a dialog with only an OK has no way back.
/// </summary>
public sealed class DialogKeysTests
{
    /// <summary>
    /// A view opened over nothing else, its view model telling which of its buttons a key pressed, and what Escape and
    /// Enter are to press there (null: nothing).
    /// </summary>
    private sealed record Case(string Name, Func<ContextBehaviour> View, Func<List<string>, Context> Context, string? Escape, string? Enter);

    /// <summary>
    /// Puts off the building until the returned function is called: the table is a static field,
    /// while a view may only be instantiated once the test's game is running.
    /// </summary>
    private static Func<ContextBehaviour> Built(Func<ViewBuilder> view) => () => view().Instantiate();

    /// <summary>
    /// For a dialog that lives inside a larger screen: the whole screen is built and the part at
    /// the path is returned. A wrong path, or an object there without a context behaviour, throws
    /// with the path in the message instead of failing later on a null view.
    /// </summary>
    private static Func<ContextBehaviour> Part(Func<SceneObject> view, string path) =>
        () => view().FindChild(path)?.GetComponent<ContextBehaviour>() ?? throw new InvalidOperationException(path + " is not in its view");

    /// <summary>
    /// Lets a case change a context after its construction and still be written as one expression,
    /// for values an object initializer does not assign directly, such as IsSuccess.Value or an
    /// entry added to a list.
    /// </summary>
    private static T Set<T>(T context, Action<T> change)
    {
        change(context);
        return context;
    }

    /// <summary>
    /// The last two arguments are the words expected from Escape and from Enter, null where the key
    /// must press nothing. Where a dialog has states, several rows share one view: the agreement
    /// takes Enter only once both documents are read, a result only once IsResult is set, and a
    /// hatch only after its animation. Delegates are also given for buttons that must stay silent,
    /// such as "skip" or "disabled", so a wrong press shows up as a word. Where one button serves
    /// as both close and OK, both keys expect the same word.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("title: the private key question", Part(TitleView.Build, TitleView.PrivateKeyConfirm),
            h => new ProfilePrivateKeyConfirmDialogContext { SelectOK = () => h.Add("yes"), SelectCancel = () => h.Add("no") }, "no", "yes"),
        new("profile: the private key question", Built(ProfileViews.PrivateKeyConfirmDialog),
            h => new ProfilePrivateKeyConfirmDialogContext { SelectOK = () => h.Add("yes"), SelectCancel = () => h.Add("no") }, "no", "yes"),
        new("login: the screen without its agreement", Built(LoginViews.LoginMenu),
            h => new LoginContext { OnSelectYesEvent = () => h.Add("agree"), OnSelectNoEvent = () => h.Add("disagree") }, null, null),
        new("login: the agreement, both read", Built(LoginViews.LoginMenu), h => new LoginContext
        {
            ShowPrivacyPolicy = true,
            IsReadTermsOfService = true,
            IsReadPrivacyPolicy = true,
            OnSelectYesEvent = () => h.Add("agree"),
            OnSelectNoEvent = () => h.Add("disagree"),
        }, "disagree", "agree"),
        new("login: the agreement, unread", Built(LoginViews.LoginMenu), h => new LoginContext
        {
            ShowPrivacyPolicy = true,
            OnSelectYesEvent = () => h.Add("agree"),
            OnSelectNoEvent = () => h.Add("disagree"),
            OnSelectDisabledEvent = () => h.Add("disabled"),
        }, "disagree", null),
        new("login: a document", Built(() => LoginViews.DocumentDialog("TermsOfServiceDialog")),
            h => new TermsOfServiceDialogContext { SelectOK = () => h.Add("ok") }, null, "ok"),
        new("login: the new account", Built(LoginViews.NewAccountMenu),
            h => new LoginNewAccountContext { OnSelectBackEvent = () => h.Add("back"), OnSelectNextEvent = () => h.Add("next"), IsSuitableName = true }, "back", null),
        new("login: the import", Built(LoginViews.ImportMenu),
            h => new LoginAccountImportContext { OnSelectBackEvent = () => h.Add("back"), OnSelectNextEvent = () => h.Add("next") }, "back", null),
        new("login: the import's confirmation", Built(LoginViews.ConfirmImportMenu),
            h => new LoginConfirmAccountImportContext { OnSelectBackEvent = () => h.Add("back"), OnSelectYesEvent = () => h.Add("yes") }, "back", null),
        new("home: the world tree's eggs", Built(MainMenuViews.WorldTreeEggData),
            h => new WorldTreeEggDataContext { SelectBack = () => h.Add("back"), SelectAboutEgg = () => h.Add("about") }, "back", null),
        new("home: a login bonus", Built(MainMenuViews.LoginBonus), h => Set(new LoginBonusContext(),
            c => c.LoginBonusDialogs.Add(new LoginBonusDialogContext { IsShow = true, SelectOK = () => h.Add("ok") })), null, "ok"),
        new("monster box: the sale permission", Built(MonsterBoxViews.Lock), h => new MonsterBoxLockContext { SelectOK = () => h.Add("ok") }, null, "ok"),
        new("rank-up", Built(() => MonsterBoxViews.RankUp()), h => new RankUpContext { SelectOK = () => h.Add("ok") }, null, "ok"),
        new("a hatch, played", Built(() => MonsterBoxViews.HatchedMonster("UIHatchedMonster", withGachaSkip: true)),
            h => new HatchedMonsterContext { IsAfterAnimation = true, SelectOK = () => h.Add("ok"), SelectSkip = () => h.Add("skip") }, null, "ok"),
        new("a hatch, playing", Built(() => MonsterBoxViews.HatchedMonster("UIHatchedMonster", withGachaSkip: true)),
            h => new HatchedMonsterContext { SelectOK = () => h.Add("ok"), SelectSkip = () => h.Add("skip") }, null, null),
        new("monster box: the growth result", Built(MonsterBoxViews.Result), h => new MonsterGrowResultContext { IsResult = true, SelectOKEvent = () => h.Add("ok") }, null, "ok"),
        new("monster box: the growth result, counting", Built(MonsterBoxViews.Result), h => new MonsterGrowResultContext { SelectOKEvent = () => h.Add("ok") }, null, null),
        new("monster box: the skill result", Built(MonsterBoxViews.SkillResult), h => new MonsterGrowSkillResultContext { IsResult = true, SelectOKEvent = () => h.Add("ok") }, null, "ok"),
        new("monster box: the limit-over result", Built(MonsterBoxViews.LimitOverResult),
            h => new MonsterGrowLimitOverResultContext { IsResult = true, SelectOKEvent = () => h.Add("ok") }, null, "ok"),
        new("party: the formations", Built(PartyViews.FormationSelect), h => new QuestFormationSelectContext { SelectClose = () => h.Add("ok") }, "ok", "ok"),
        new("party: a monster's detail", Built(PartyViews.MonsterDetail), h => new QuestPartyEditMonsterDetailContext { SelectClose = () => h.Add("ok") }, "ok", "ok"),
        new("PvP matching", Built(PartyViews.PvpMatching), h => new PvpMatchingContext { SelectCancel = () => h.Add("cancel") }, "cancel", null),
        new("formation: the upgrade question", Built(FormationViews.UpgradeDialog),
            h => new FormationUpgradeDialogContext { SelectDecide = () => h.Add("yes"), SelectBack = () => h.Add("no") }, "no", "yes"),
        new("formation: the upgrade failed", Built(FormationViews.FailedDialog), h => new FormationUpgradeFailedDialogContext { SelectDecide = () => h.Add("ok") }, null, "ok"),
        new("formation: the upgrade succeeded", Built(FormationViews.Upgrade), h => Set(new FormationUpgradeContext
        {
            SelectDecide = () => h.Add("ok"),
            SelectBack = () => h.Add("back"),
            SelectUpgrade = () => h.Add("upgrade"),
        }, c => c.IsSuccess.Value = true), "back", "ok"),
        new("PvP lobby: the rewards", Built(PvpViews.RewardInfo), h => new PvPMainMenuRewardInfoContext { SelectBackEvent = () => h.Add("ok") }, "ok", "ok"),
        new("PvP battle: the start failed", Built(PvpBattleViews.Menu), h => Set(new PvpMenuContext
        {
            SelectRetry = () => h.Add("retry"),
            SelectToLobby = () => h.Add("lobby"),
            SelectAuto = () => h.Add("auto"),
        }, c => c.IsStartFailed.Value = true), "lobby", "retry"),
        new("missions: a reward received", Part(MissionView.Build, MissionView.RewardMenu),
            h => new ConfirmationOfReceiptContext { SelectOKEvent = () => h.Add("ok") }, null, "ok"),
        new("wallets: the help", Built(WalletViews.WalletListMenu), h => Set(new WalletListContext
        {
            OnSelectHideHelpEvent = () => h.Add("hide"),
            OnSelectBackEvent = () => h.Add("back"),
            OnSelectMoveNextEvent = () => h.Add("next"),
        }, c => c.IsHelp.Value = true), "hide", "hide"),
        new("wallets: the list", Built(WalletViews.WalletListMenu), h => new WalletListContext
        {
            OnSelectHideHelpEvent = () => h.Add("hide"),
            OnSelectBackEvent = () => h.Add("back"),
            OnSelectMoveNextEvent = () => h.Add("next"),
        }, "back", null),
        new("a purchase received", Built(SystemManagerViews.ConfirmationOfReceipt), h => new ConfirmationOfReceiptContext { SelectOKEvent = () => h.Add("ok") }, null, "ok"),
        new("the birth date, typed", Built(DialogViews.AgeConfirmDialog), h => new AgeConfirmDialogContext { IsValidInput = true, SelectRegister = () => h.Add("register") }, null, "register"),
        new("the birth date, not typed", Built(DialogViews.AgeConfirmDialog), h => new AgeConfirmDialogContext { SelectRegister = () => h.Add("register") }, null, null),
        new("draw: one", Built(BillingViews.PlayDetail), h => Draw(h, c =>
        {
            // Both flags are needed for the single draw. With only the first set Enter draws ten,
            // with neither it leads to the shop, and once the gacha has expired it returns to the
            // top and Escape has nothing to press.
            c.IsGachaPlayAvailable.Value = true;
            c.IsOneTimeGacha.Value = true;
        }), "no", "one"),
        new("draw: ten", Built(BillingViews.PlayDetail), h => Draw(h, c => c.IsGachaPlayAvailable.Value = true), "no", "ten"),
        new("draw: gems short", Built(BillingViews.PlayDetail), h => Draw(h, _ => { }), "no", "shop"),
        new("draw: the gacha ended", Built(BillingViews.PlayDetail), h => Draw(h, c => c.IsExpired.Value = true), null, "top"),
    ];

    /// <summary>
    /// All five buttons are wired in every draw case, so the word heard tells which of them the
    /// flags had made the active one.
    /// </summary>
    private static GachaPlayDetailContext Draw(List<string> heard, Action<GachaPlayDetailContext> change) => Set(new GachaPlayDetailContext
    {
        SelectOneTimeGachaEvent = () => heard.Add("one"),
        SelectTenTimesGachaEvent = () => heard.Add("ten"),
        SelectNoEvent = () => heard.Add("no"),
        SelectBillingSystemEvent = () => heard.Add("shop"),
        SelectReturnToGachaTopEvent = () => heard.Add("top"),
    }, change);

    /// <summary>
    /// All cases run in one game, which saves a login for each, so a case has to leave nothing
    /// behind for the next. Faults are collected instead of asserted on the spot, and one run
    /// therefore names every dialog that answers wrongly.
    /// </summary>
    [Fact]
    public void Escape_presses_each_dialogs_way_back_and_Enter_its_ok_and_neither_presses_a_hidden_or_missing_one()
    {
        using var bed = new GachaTestBed();
        bed.LogIn();
        var host = bed.Host;
        var faults = new List<string>();
        foreach (var shown in Cases)
        {
            var view = shown.View();
            var heard = new List<string>();
            var context = shown.Context(heard);
            // The bindings between view and context are checked as well, since a misbound button
            // could otherwise look like a key that presses nothing.
            faults.AddRange(ViewBindingCheck.Problems(view, context, host).Select(p => shown.Name + ": " + p));
            context.Open();
            // Half a second of frames lets the view open before the first key arrives.
            host.StepSeconds(0.5);

            Press(Key.Escape);
            var escaped = string.Join(",", heard);
            // Emptied between the keys so that Enter's words are not mixed with Escape's.
            heard.Clear();
            Press(Key.Enter);
            var entered = string.Join(",", heard);
            // An expected null compares as the empty string, which is also what joining an empty
            // list gives. The words are joined with commas, so a key that presses its button twice
            // yields "ok,ok" and fails like one that presses the wrong button.
            if ((escaped, entered) != (shown.Escape ?? "", shown.Enter ?? ""))
            {
                faults.Add($"{shown.Name}: Escape pressed \"{escaped}\", Enter \"{entered}\"; expected \"{shown.Escape}\", \"{shown.Enter}\"");
            }

            // The view of a case made by Part sits inside its screen, so destroying only its owner
            // would leave the rest of that screen standing under the next case. The climb ends at
            // the object without a parent, which for a view that stands alone is its owner.
            var root = view.Owner;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }
            SceneObject.Destroy(root);
            // One frame passes without the old view before the next one is built.
            host.Step();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Shared by both keys, so each is pressed under the same conditions and followed by two
        // frames before the list is read.
        void Press(Key key)
        {
            // A call under way or the connecting display could influence what a key reaches, so
            // the press waits until both are gone; a wait that runs out fails the test at once
            // instead of adding a fault.
            Assert.True(bed.RunUntil(() => !bed.Network.IsCalling && !bed.Manager.Connecting.IsActive), "a call stayed out");
            host.PressKey(key);
            host.Step(2);
        }
    }

    /// <summary>
    /// Two pages are the fewest that show both effects of Enter, turning a page and closing on the
    /// last one.
    /// </summary>
    private enum Pages
    {
        KeysFirstPage,
        KeysLastPage,
    }

    /// <summary>
    /// The page index starts at 0, so with two pages the expected course is open at 0, open at 1,
    /// closed.
    /// </summary>
    [Fact]
    public void Enter_turns_the_paged_tutorials_pages_and_closes_it_on_the_last()
    {
        using var bed = new GachaTestBed();
        bed.LogIn();
        var tutorial = bed.Manager.TutorialContext;
        bed.Manager.OpenPagedTutorial([Pages.KeysFirstPage, Pages.KeysLastPage]);
        bed.Host.StepSeconds(0.5);
        Assert.Equal((true, 0), (tutorial.IsOpen, tutorial.Index));

        // The paged tutorial has no way back: Escape must neither close it nor move the page,
        // which is why the same pair is expected again.
        bed.Host.PressKey(Key.Escape);
        bed.Host.Step(2);
        Assert.Equal((true, 0), (tutorial.IsOpen, tutorial.Index));
        bed.Host.PressKey(Key.Enter);
        bed.Host.Step(2);
        Assert.Equal((true, 1), (tutorial.IsOpen, tutorial.Index));
        // On index 1, the last page, the same key closes the tutorial instead of moving on to an
        // index 2 that has no page.
        bed.Host.PressKey(Key.Enter);
        bed.Host.Step(2);
        Assert.False(tutorial.IsOpen);
    }
}
