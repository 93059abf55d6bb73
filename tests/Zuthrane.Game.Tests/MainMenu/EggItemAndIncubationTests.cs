/*
 * Follows three flows through the client and the local server: an egg item used from the item box,
 * an incubation played in its own scene, and an unfinished quest rejoined. Rows are put into the
 * database before the home screen is entered, because its start loads the player's data from the
 * server. Afterwards the tests compare what the contexts show with what the database holds, so a
 * result that exists on one side only is caught.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The egg items of the home screen, the incubation scene and the unfinished quest, over the real local server.</summary>
public class EggItemAndIncubationTests
{
    // The fixture's egg item: it hatches the rare egg (egg 1) at once.
    private const int EggItem = 2;

    /// <summary>
    /// Inserts a new row and does not add to an existing one. It needs the user id, so it comes
    /// after Register, and it must run before the home screen loads the items.
    /// </summary>
    private static void Hold(MainMenuTestBed bed, int itemId, int amount) =>
        bed.Sql("INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, $item, $amount)",
            ("$user", bed.UserId), ("$item", itemId), ("$amount", amount));

    [Fact]
    public void An_egg_item_is_used_from_the_item_box_and_its_monster_hatches()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        Hold(bed, EggItem, 1);
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var context = manager.MainMenuContext;
        Assert.True(context.HasRaremonEggItem);

        context.OnSelectRaremonEggItem();
        var box = bed.Manager.ItemBoxDialogContext;
        var row = Assert.Single(box.Items);
        Assert.Equal((EggItem, "1", true, true), (row.ItemId, row.CountText, row.IsAvailable, row.DoesHave));
        Assert.Equal(bed.Text("GACHA_TEXT50"), box.Title);

        row.OnSelectUseItem();
        var question = bed.Manager.YesNoDialog;
        Assert.Equal(bed.Text("GACHA_TEXT47").Replace("{0}", row.Name), question.Text);
        // Cancelling gives the row its handler back: a second choice asks again.
        question.OnSelectCancel();
        row.OnSelectUseItem();
        Assert.False(question.IsClosed);
        question.OnSelectOK();

        var done = bed.Manager.CommonDialog;
        // The answer arrives some frames after OK. Waiting for both the handler and the open
        // dialog keeps the test from pressing OK on a dialog that is not yet set up.
        bed.RunUntil(() => done.SelectOK is not null && !done.IsClosed, "the use was not confirmed");
        Assert.Equal(bed.Text("GACHA_TEXT46").Replace("{0}", row.Name), done.Text);
        done.OnSelectOK();
        // The hatch state is entered on the next frame, not inside the OK handler.
        bed.Host.Step();
        Assert.IsType<MainMenuStateHatch>(manager.CurrentState);
        var hatched = manager.HatchedMonsterContext!;
        Assert.True(hatched.IsNew);
        Assert.Equal(3, hatched.PerformanceEggRarity);

        // The server took the piece once and gave the monster once.
        Assert.Equal(0L, bed.Sql("SELECT amount FROM user_items WHERE user_id = $user AND item_id = $item", ("$user", bed.UserId), ("$item", EggItem)));
        Assert.Equal(1L, bed.Sql("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user", ("$user", bed.UserId)));
        // The server chooses the monster, so the performance must show the one stored for the
        // account.
        Assert.Equal(hatched.PerformanceMonsterId, Convert.ToInt32(bed.Sql("SELECT monster_id FROM user_monsters WHERE user_id = $user", ("$user", bed.UserId))));

        hatched.OnSelectSkip();
        bed.RunUntil(() => hatched.IsAfterAnimation, "the skip did not end the reveal");
        hatched.OnSelectOK();
        bed.Host.Step(2);
        Assert.IsType<MainMenuStateMain>(manager.CurrentState);
        // A stack used up shows a count of 0 and cannot be used.
        Assert.False(context.HasRaremonEggItem);
        context.OnSelectRaremonEggItem();
        var used = Assert.Single(bed.Manager.ItemBoxDialogContext.Items);
        Assert.Equal(("0", false), (used.CountText, used.IsAvailable));
        // Choosing a row that is not available must do nothing: no question opens, so no use can
        // be sent for an empty stack.
        used.OnSelectUseItem();
        Assert.True(bed.Manager.YesNoDialog.IsClosed);
    }

    [Fact]
    public void An_incubation_runs_to_its_end_on_the_stepped_clock_and_returns_home()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var tree = 0L;
        bed.Run(new WorldTreeListApi().SendRequest((_, r) => tree = r.UserWorldTrees![0].id));
        var birth = new WorldTreeGiveBirthEggApi();
        birth.Request.userWorldTreeId = tree;
        birth.Request.birthCount = 1;
        UserEggModel? egg = null;
        bed.Run(birth.SendRequest((_, r) => egg = r.userEggs?.Single()));
        UserMonsterIncubator? incubator = null;
        bed.Run(new EggGetMonsterIncubatorStatusApi().SendRequest((_, r) => incubator = r.userMonsterIncubator![0]));
        var start = new EggStartIncubateApi();
        start.Request.userEggId = egg!.id;
        start.Request.userMonsterIncubatorId = incubator!.id;
        bed.Run(start.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));

        // The fixture's eggs off the tree incubate for 3 minutes of the clock the server shares with the game.
        bed.StepSeconds(181);
        // Only the egg's look and the incubator's id are handed over. The test sends no hatch call
        // itself, so the monster found in the database below comes from the scene's own call.
        bed.Loader.LoadScene(SceneLoader.SceneType.Incubate, new IncubateSceneArgument
        {
            EggRarity = 1, EggAssetName = "egg_water", UserMonsterIncubatorId = incubator.id,
        }, false);
        IncubateScene? scene = null;
        // Loading takes several frames, and the scene component can be there before its context.
        // The condition waits for both, as the lines after it use the context at once.
        bed.RunUntil(() => (scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<IncubateScene>())
            .FirstOrDefault(s => s is not null)) is { Context: not null }, "the incubation did not start");
        var context = scene!.Context!;
        Assert.False(context.IsAfterAnimation);
        Assert.True(context.IsToken);
        // Thirty frames are too few to end the clip, which proves that the reveal waits. Stepping
        // the whole clip length on top of them must then end it.
        bed.Host.Step(30);
        Assert.False(context.IsAfterAnimation);
        bed.StepSeconds(IncubateScene.ClipSeconds);
        bed.Host.Step(2);
        Assert.True(context.IsAfterAnimation);
        Assert.Equal(Convert.ToInt32(bed.Sql("SELECT monster_id FROM user_monsters WHERE user_id = $user", ("$user", bed.UserId))), context.MonsterId);
        // Hatching clears the egg from the incubator's row but keeps the row, so the place can
        // take another egg.
        Assert.Equal(1L, bed.Sql("SELECT COUNT(*) FROM user_monster_incubators WHERE user_egg_id IS NULL AND id = $id", ("$id", incubator.id)));

        context.OnOK();
        bed.RunUntil(() => bed.ActiveScene == "MainMenu", "OK did not lead home");
    }

    [Fact]
    public void A_skipped_incubation_ends_at_once()
    {
        using var bed = new MainMenuTestBed();
        // With no argument the scene plays a built-in sample. No account is registered here, so
        // the name checked at the end comes from that sample and not from the server.
        bed.Loader.LoadScene(SceneLoader.SceneType.Incubate, null, false);
        IncubateScene? scene = null;
        bed.RunUntil(() => (scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<IncubateScene>())
            .FirstOrDefault(s => s is not null)) is { Context: not null }, "the sample incubation did not start");
        scene!.Context!.OnSkip();
        bed.Host.Step(3);
        Assert.True(scene.Context.IsAfterAnimation);
        Assert.Equal("ドラゴン", scene.Context.Name);
    }

    [Fact]
    public void Rejoining_an_unfinished_quest_loads_the_battle_only_after_the_rejoin_data_is_in()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        // The unfinished quest must be stored before the home screen is entered, because its start
        // is what finds it and asks about rejoining.
        bed.Sql("""
            INSERT INTO user_quest_progress (user_id, quest_id, all_wave_count, current_wave_num, user_monster_party_id,
                recent_won_wave_id, rare_wave_id, status) VALUES ($user, 1, 3, 2, 1, 0, 0, 1)
            """, ("$user", bed.UserId));
        int? formationsAtLoad = null;
        // Stands in for the battle scene and notes the cache's state at the moment of loading. The
        // value stays null if the scene never loads, is 0 if it loads before the formation is
        // cached, and 1 if the order is right.
        bed.Host.World.Scenes.Register(SceneLoader.GetSceneName(SceneLoader.SceneType.Ingame), _ =>
        {
            formationsAtLoad = bed.Cache.User.GetUserFormationByFormationId(1) is null ? 0 : 1;
            new SceneObject("IngameScene");
        });
        bed.EnterMainMenu();
        var dialog = bed.Manager.YesNoDialog;
        Assert.False(dialog.IsClosed);
        Assert.Equal(bed.Text("SYSTEM_MESSAGE25"), dialog.Text);
        // The quest is already selected while the question is open, but the battle loads only
        // after OK.
        Assert.Equal(1, bed.Cache.Quest.SelectedQuestId);

        dialog.OnSelectOK();
        bed.RunUntil(() => bed.ActiveScene == "Ingame", "the battle scene did not load");
        Assert.Equal(1, formationsAtLoad);
    }
}
