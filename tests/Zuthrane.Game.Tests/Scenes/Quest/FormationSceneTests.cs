/*
 * Plays formation upgrades from the list through the upgrade screen and its dialogs, and compares
 * the client's state with the server's gold. Each test builds its own QuestSceneTestBed, loads the
 * Formation scene and waits until three formations are listed before touching the manager's
 * contexts. The two tests that need a known outcome pass CertainTries to the bed, which rewrites
 * the success rates in the master data. The third keeps the ordinary rates, because the server
 * turns its try down for lack of gold. The manager replaces its upgrade context after an answered
 * try, so the tests read it again instead of reusing the old reference.
 */
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using System.Text.Json.Nodes;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Party;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>The formation scene over the real server: a level-up that succeeds and one that fails, each paid in gold.</summary>
[Collection(QuestScenesCollection.Name)]
public sealed class FormationSceneTests
{
    /// <summary>Formation 1's first try always succeeds and its second always fails.</summary>
    private static void CertainTries(string master)
    {
        var path = Path.Combine(master, "formationLevels.json");
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // Only formation 1 is changed, and the rate sits on the row of the level being left: level
        // 1 gets 100, so 1 to 2 succeeds, and level 2 gets 0, so 2 to 3 fails.
        foreach (var row in rows)
        {
            if ((int)row!["formationId"]! == 1)
            {
                row["levelUpSuccessRate"] = (int)row["level"]! == 1 ? 100 : 0;
            }
        }

        File.WriteAllText(path, rows.ToJsonString());
    }

    /// <summary>
    /// Two tries from 5000 gold: the first costs 500 and reaches level 2, the second costs 1000 and
    /// leaves the level at 2. The header must go 5000, 4500, 3500, since a failed try is paid for
    /// as well.
    /// </summary>
    [Fact]
    public void An_upgrade_succeeds_then_one_fails_and_each_costs_its_gold()
    {
        using var bed = new QuestSceneTestBed(CertainTries);
        // The SQL changes only the server's row. The cached user and the header hold their own
        // figures, so they are set to the same 5000 before the scene loads.
        bed.Sql("UPDATE users SET gold = 5000 WHERE id = $u", ("$u", bed.UserId));
        bed.Cache.User.User.gold = 5000;
        bed.Manager.Header.Gold = 5000;
        bed.Loader.LoadScene(SceneType.Formation, SceneType.Party, false);
        bed.Until(() => bed.ActiveScene == "Formation", "the formation scene");
        var manager = bed.Scene<FormationScene>().Manager;
        bed.Until(() => manager.FormationSelectContext?.Formations.Count == 3, "the formation list");
        // A freshly built view is bound to the live context here, and again for the upgrade screen
        // and both dialogs, so a view that no longer matches its context fails at the step where
        // it is shown.
        ViewBindingCheck.AssertBindsCleanly(FormationViews.Select().Instantiate(), manager.FormationSelectContext!, bed.Host);
        var line = manager.FormationSelectContext!.Formations[0];
        Assert.Equal((1, 500, 100, false), (line.Level.Value, line.Gold.Value, line.SuccessRate.Value, line.IsLevelMax.Value));
        var gold = bed.Manager.Header.Gold;

        line.OnSelectFormation();
        var info = manager.FormationUpgradeContext!;
        Assert.Equal((1, 2, 5, 10), (info.BeforeLevel.Value, info.AfterLevel.Value, info.BeforeVanguardEffect.Value, info.AfterVanguardEffect.Value));
        Assert.True(info.CanUpgrade.Value);
        ViewBindingCheck.AssertBindsCleanly(FormationViews.Upgrade().Instantiate(), info, bed.Host);
        info.OnSelectUpgrade();
        ViewBindingCheck.AssertBindsCleanly(FormationViews.UpgradeDialog().Instantiate(), manager.FormationUpgradeDialogContext!, bed.Host);
        manager.FormationUpgradeDialogContext!.OnDecide();
        bed.Until(() => info.IsSuccess.Value, "the success");
        Assert.Equal(gold - 500, bed.Manager.Header.Gold);
        info.OnSelectDecide();
        // The old context keeps IsSuccess at true, so a new object, not a changed value, marks the
        // return to the upgrade screen.
        bed.Until(() => !ReferenceEquals(manager.FormationUpgradeContext, info), "the info again");
        info = manager.FormationUpgradeContext!;
        Assert.Equal((2, 3, 1000), (info.BeforeLevel.Value, info.AfterLevel.Value, info.Gold.Value));

        info.OnSelectUpgrade();
        manager.FormationUpgradeDialogContext!.OnDecide();
        bed.Until(() => manager.FormationUpgradeFaieldDialogContext is not null, "the failure");
        ViewBindingCheck.AssertBindsCleanly(FormationViews.FailedDialog().Instantiate(), manager.FormationUpgradeFaieldDialogContext!, bed.Host);
        // Both prices count from the gold read before the first try: 500 + 1000 = 1500.
        Assert.Equal(gold - 1500, bed.Manager.Header.Gold);
        manager.FormationUpgradeFaieldDialogContext!.OnDecide();
        bed.Until(() => !ReferenceEquals(manager.FormationUpgradeContext, info), "the info after the failure");
        Assert.Equal(2, manager.FormationUpgradeContext!.BeforeLevel.Value);
        Assert.Equal(gold - 1500, bed.Cache.User.User.gold);
        // The event is counted per paid try, whether it succeeded or failed, hence two.
        Assert.Equal(2, bed.Analytics.Events.Count(e => e.Name == "strengthen_formation"));

        // Opened from the party select, back leads to the quest scene (which reopens the party select).
        manager.FormationUpgradeContext.OnSelectBack();
        manager.FormationSelectContext!.OnSelectBack();
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene");
    }

    /// <summary>
    /// The same success and failure as with direct calls, but the dialogs are answered by keys and
    /// gold is read from the server's table. Only the server's gold is set here, so the header is
    /// not compared.
    /// </summary>
    [Fact]
    public void The_upgrade_is_played_with_the_keys_Escape_declining_and_Enter_answering_each_dialog()
    {
        using var bed = new QuestSceneTestBed(CertainTries);
        bed.Sql("UPDATE users SET gold = 5000 WHERE id = $u", ("$u", bed.UserId));
        // With no scene given to return to, backing out of the list ends at the main menu, whereas
        // coming from Party ends at Quest.
        bed.Loader.LoadScene(SceneType.Formation, null, false);
        bed.Until(() => bed.ActiveScene == "Formation", "the formation scene");
        var manager = bed.Scene<FormationScene>().Manager;
        bed.Until(() => manager.FormationSelectContext?.Formations.Count == 3, "the formation list");
        // Reads the stored gold afresh at each call. The cast unboxes the query's result, so it
        // must arrive as a long.
        long ServerGold() => (long)bed.Sql("SELECT gold FROM users WHERE id = $u", ("$u", bed.UserId))!;
        // As a player presses a key: once the dialog's opening motion has ended and no call is out.
        void Press(Key key)
        {
            bed.Host.StepSeconds(0.5);
            bed.Until(() => !bed.Network.IsCalling, "the screen's calls");
            bed.Host.PressKey(key);
            // Time runs on after the key too, so that its effect is in place before the caller's
            // next check.
            bed.Host.StepSeconds(0.5);
        }

        manager.FormationSelectContext!.Formations[0].OnSelectFormation();
        var info = manager.FormationUpgradeContext!;
        info.OnSelectUpgrade();
        // Escape on the confirmation declines it: the state is the upgrade screen again and the
        // 5000 gold is untouched.
        Press(Key.Escape);
        Assert.IsType<FormationStateInfo>(manager.CurrentState);
        Assert.Equal(5000L, ServerGold());

        // Yes, then the success's OK; the next try fails and the failure's OK brings the screen back.
        info = manager.FormationUpgradeContext!;
        info.OnSelectUpgrade();
        Press(Key.Enter);
        bed.Until(() => info.IsSuccess.Value, "the success");
        Assert.Equal(4500L, ServerGold());
        Press(Key.Enter);
        bed.Until(() => !ReferenceEquals(manager.FormationUpgradeContext, info), "the screen after the success");
        info = manager.FormationUpgradeContext!;
        Assert.Equal(2, info.BeforeLevel.Value);
        info.OnSelectUpgrade();
        Press(Key.Enter);
        bed.Until(() => manager.FormationUpgradeFaieldDialogContext is not null, "the failure");
        // The failed try took the level 2 price: 4500 - 1000 = 3500.
        Assert.Equal(3500L, ServerGold());
        Press(Key.Enter);
        bed.Until(() => !ReferenceEquals(manager.FormationUpgradeContext, info), "the screen after the failure");
        Assert.Equal(2, manager.FormationUpgradeContext!.BeforeLevel.Value);

        // No dialog over it: Escape presses the screen's back, then the list's.
        Press(Key.Escape);
        bed.Until(() => manager.CurrentState is FormationStateSelect, "the list");
        Press(Key.Escape);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "the home screen");
    }

    /// <summary>
    /// A refusal differs from a failed try: no failure dialog, no gold taken and no analytics
    /// event.
    /// </summary>
    [Fact]
    public void A_refused_try_shows_no_result_and_changes_no_gold()
    {
        using var bed = new QuestSceneTestBed();
        bed.Loader.LoadScene(SceneType.Formation, null, false);
        bed.Until(() => bed.ActiveScene == "Formation", "the formation scene");
        bed.Until(() => bed.Scene<FormationScene>().Manager.FormationSelectContext?.Formations.Count == 3, "the formation list");
        var manager = bed.Scene<FormationScene>().Manager;
        // Only the server's row is emptied, after the scene has loaded. The client still holds its
        // earlier gold, so the try gets as far as the server, and the header must keep the amount
        // read on the next line.
        bed.Sql("UPDATE users SET gold = 0 WHERE id = $u", ("$u", bed.UserId));
        var gold = bed.Manager.Header.Gold;
        manager.FormationSelectContext!.Formations[0].OnSelectFormation();
        manager.FormationUpgradeContext!.OnSelectUpgrade();
        manager.FormationUpgradeDialogContext!.OnDecide();
        // The server refuses (no gold): its notice opens, and the screen comes back without a result.
        bed.Until(() => bed.Manager.CommonDialog.Text is { Length: > 0 }, "the refusal's notice");
        Assert.Equal(Zuthrane.Protocol.Api.ServerErrorCodes.NotEnoughGold.Message, bed.Manager.CommonDialog.Text);
        bed.Manager.CommonDialog.OnSelectOK();
        // State and context are awaited together, because the checks below read the context of the
        // upgrade screen that has come back. Level 1 shows that nothing was gained.
        bed.Until(() => manager.CurrentState is FormationStateInfo && manager.FormationUpgradeContext is { BeforeLevel.Value: 1 }, "the info again");
        Assert.Null(manager.FormationUpgradeFaieldDialogContext);
        Assert.False(manager.FormationUpgradeContext!.IsSuccess.Value);
        Assert.Equal(gold, bed.Manager.Header.Gold);
        Assert.DoesNotContain(bed.Analytics.Events, e => e.Name == "strengthen_formation");
    }
}
