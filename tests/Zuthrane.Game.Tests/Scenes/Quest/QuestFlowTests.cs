/*
 * Plays whole journeys through the quest and party scenes against a real local server. Each test
 * builds its own QuestSceneTestBed, whose numbers are the monsters put in the new account's box,
 * and tells the cache where the player comes from before it loads the quest scene. From there the
 * tests call the contexts' handlers as taps and wait with Until for the scene, context or list
 * that follows, because the answers arrive over later frames and not inside the tap. Outcomes are
 * read from the contexts, from the client's cache and, where the server's word counts, from the
 * database through Sql.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>From the dungeon list through a quest's detail and the party scene to a started quest, over the real server.</summary>
[Collection(QuestScenesCollection.Name)]
public sealed class QuestFlowTests
{
    [Fact]
    public void A_player_picks_a_dungeon_and_a_quest_builds_a_party_and_starts_the_quest_once()
    {
        // The account's box holds just these three monsters, which is why the party editor further
        // down must list exactly three.
        using var bed = new QuestSceneTestBed(1, 2, 3);
        bed.Cache.Quest.UpdateQuestSelect(QuestFromType.MainMenu);
        bed.Loader.LoadScene(SceneType.Quest, null, false);
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene");
        var quest = bed.Scene<QuestScene>().Manager;
        // While the context is still null the comparison is false, so this one wait covers both
        // the creation of the context and the arrival of the list.
        bed.Until(() => quest.QuestDungeonListContext?.Dungeons.Count == 3, "the main dungeons");

        var dungeons = quest.QuestDungeonListContext!.Dungeons.ToList();
        Assert.Equal(new ulong[] { 1, 2, 3 }, dungeons.Select(d => d.Id.Value));
        // A new account can enter only the first dungeon; the two locked ones are still listed.
        Assert.Equal(new[] { false, true, true }, dungeons.Select(d => d.IsLock.Value));
        ViewBindingCheck.AssertBindsCleanly(QuestViews.DungeonList().Instantiate(), quest.QuestDungeonListContext, bed.Host);

        // The event tab shows the festival, open at this hour or not, with its hours and end.
        quest.QuestDungeonListContext.OnSelectEvent();
        // The tabs are told apart by their number of dungeons, one for the event tab and three for
        // the main tab, so a change to the master data's dungeons changes these waits too.
        bed.Until(() => quest.QuestDungeonListContext.Dungeons.Count == 1, "the event dungeon");
        var festival = quest.QuestDungeonListContext.Dungeons[0];
        Assert.Equal((false, true), (festival.IsLock.Value, festival.IsEvent.Value));
        // The hours are shown as they stand in UTC. Under Japanese the same hours would read
        // 10:00~22:00, so this text depends on the language of the bed's account.
        Assert.Equal("01:00~13:00", festival.OpenTime.Value);
        quest.QuestDungeonListContext.OnSelectMain();
        bed.Until(() => quest.QuestDungeonListContext.Dungeons.Count == 3, "the main dungeons again");

        // The entry is read from the list again and not taken from the earlier copy in dungeons,
        // as the list has since gone from three entries to one and back.
        quest.QuestDungeonListContext.OnSelectDungeon(quest.QuestDungeonListContext.Dungeons[0]);
        bed.Until(() => quest.QuestSceneContext?.Quests.Count == 5, "the quests of dungeon 1");
        var quests = quest.QuestSceneContext!.Quests.ToList();
        Assert.Equal(new[] { true, false, false, false, false }, quests.Select(q => q.IsNew.Value));
        Assert.Equal(new[] { false, true, true, true, true }, quests.Select(q => q.IsLock.Value));
        // Quest 1 is the only open one and still new, yet the cache already names 2 as the next
        // quest: it is the one after the quest now to be played, and a return after a win opens
        // it.
        Assert.Equal(2, bed.Cache.Quest.NextQuestId);
        ViewBindingCheck.AssertBindsCleanly(QuestViews.QuestList().Instantiate(), quest.QuestSceneContext, bed.Host);

        quest.QuestSceneContext.OnSelectQuest(quests[0]);
        // Waits for the foes and not just for the context, since the values checked below come
        // with the server's answer.
        bed.Until(() => quest.QuestDetailContext?.Enemies.Count > 0, "the quest detail");
        var detail = quest.QuestDetailContext!;
        Assert.Equal(1, detail.QuestId.Value);
        // The choice and its cost go into the cache because the party scene works from them later:
        // it compares this cost with the header's stamina before it offers to start.
        Assert.Equal(1, bed.Cache.Quest.SelectedQuestId);
        Assert.Equal(detail.NeedEnergy.Value, bed.Cache.Quest.SelectedQuestNeedEnergy);
        // 20 is the stamina a new account starts with, so a cost of 5, for example, would leave
        // 15.
        Assert.Equal(20 - detail.NeedEnergy.Value, detail.AfterStamina.Value);
        Assert.True(detail.IsCanQuest.Value);
        Assert.True(detail.Rewards.Single().IsGold.Value);
        Assert.Equal(100, detail.Rewards.Single().Value.Value);
        Assert.True(detail.HasFirstTimeLimitedRewards.Value);
        Assert.True(detail.IsNoRaremon.Value);
        ViewBindingCheck.AssertBindsCleanly(QuestViews.Detail().Instantiate(), detail, bed.Host);

        // Next adds the party scene over the quest scene, which stays in its detail.
        detail.OnSelectNext();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the party list");
        var select = party.PartySelectContext!;
        // The party scene knows it was opened from a quest, and a new account has no saved party
        // yet, so the player has to go through the editor first.
        Assert.True(select.FromQuest.Value);
        Assert.False(select.PartyExist.Value);
        ViewBindingCheck.AssertBindsCleanly(PartyViews.Select().Instantiate(), select, bed.Host);

        // Edit: three monsters into the first three places, then save.
        select.OnSelectEdit();
        bed.Until(() => party.PartyEditContext?.IsReady.Value == true, "the party edit");
        var edit = party.PartyEditContext!;
        Assert.Equal(3, edit.Monsters.Count);
        Assert.NotEmpty(party.PartyFormationSelectContext!.Formations);
        ViewBindingCheck.AssertBindsCleanly(PartyViews.Edit().Instantiate(), edit, bed.Host);
        ViewBindingCheck.AssertBindsCleanly(PartyViews.FormationSelect().Instantiate(), party.PartyFormationSelectContext!, bed.Host);
        // Loops over a copy, so that a tap which changes Monsters can't break the enumeration.
        foreach (var entry in edit.Monsters.ToList())
        {
            edit.OnSelectMonster(entry);
        }

        Assert.Equal(3, edit.PartyMonsters.Count(p => p.IsExist.Value));
        edit.OnSelectSave();
        // Saving ends in a new select context. The reference check keeps the wait from accepting
        // the one from before the edit, and select is then pointed at the new one so that the
        // later taps reach the live screen.
        bed.Until(() => party.PartySelectContext is { PartyExist.Value: true } s && !ReferenceEquals(s, select), "the saved party");
        select = party.PartySelectContext!;
        Assert.True(select.TotalBP.Value > 0);
        Assert.Equal(3, select.Monsters.Count(p => p.IsExist.Value));

        // Start, confirmed twice in a hurry: one quest starts and its stamina is spent once.
        var before = bed.Cache.User.User.energy;
        // The question opens within the tap itself, so its text can be read without waiting a
        // frame.
        select.OnSelectOK();
        Assert.Contains("QUEST_TEXT11", Key(bed, bed.Manager.YesNoDialog.Text));
        bed.Manager.YesNoDialog.OnSelectOK();
        // No frame runs between the first answer, this second one and the tap on OK after it, so
        // they fall while the first start is still under way. A second start would take the cost
        // again: at a cost of 5, 20 would drop to 10 instead of 15.
        bed.Manager.YesNoDialog.OnSelectOK();
        select.OnSelectOK();
        bed.Until(() => bed.ActiveScene == "Ingame", "the battle scene");
        // Gives a late second start some frames to show up before the counts are read.
        bed.Host.Step(10);
        Assert.Equal(before - detail.NeedEnergy.Value, bed.Cache.User.User.energy);
        Assert.Equal(1, bed.Cache.Quest.CurrentUserQuestProgress!.questId);
        Assert.Equal(bed.Cache.Quest.SelectedUserMonsterPartyId, bed.Cache.Quest.CurrentUserQuestProgress.userMonsterPartyId);
        // The cache holds a single progress and could hide a duplicate, so the rows are counted in
        // the database. Convert is used because Sql hands back an untyped value.
        Assert.Equal(1L, Convert.ToInt64(bed.Sql("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u", ("$u", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(before - detail.NeedEnergy.Value,
            Convert.ToInt32(bed.Sql("SELECT energy FROM users WHERE id = $u", ("$u", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Too_little_stamina_asks_for_an_item_and_starts_nothing_and_back_returns_to_the_detail()
    {
        using var bed = new QuestSceneTestBed(1);
        bed.Cache.Quest.UpdateQuestSelect(QuestFromType.MainMenu);
        bed.Loader.LoadScene(SceneType.Quest, null, false);
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene");
        var quest = bed.Scene<QuestScene>().Manager;
        bed.Until(() => quest.QuestDungeonListContext?.Dungeons.Count == 3, "the dungeons");
        quest.QuestDungeonListContext!.OnSelectDungeon(quest.QuestDungeonListContext.Dungeons[0]);
        bed.Until(() => quest.QuestSceneContext?.Quests.Count == 5, "the quests");
        quest.QuestSceneContext!.OnSelectQuest(quest.QuestSceneContext.Quests[0]);
        bed.Until(() => quest.QuestDetailContext?.QuestId.Value == 1, "the detail");
        // The button is pressed on screen by its path here, not through the context's handler, so
        // the screen gets some frames to open first.
        bed.Host.Step(15);
        bed.Host.Click("QuestDetailMenu/Next");
        bed.Until(() => bed.ActiveScene == "Party", "the party scene");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the party list");
        party.PartySelectContext!.OnSelectEdit();
        bed.Until(() => party.PartyEditContext?.IsReady.Value == true, "the edit");
        party.PartyEditContext!.OnSelectMonster(party.PartyEditContext.Monsters[0]);
        party.PartyEditContext.OnSelectSave();
        bed.Until(() => party.PartySelectContext?.PartyExist.Value == true, "the saved party");

        // The check reads the header's stamina at the tap; No leaves everything as it was.
        bed.Manager.Header.CurrentStamina = bed.Cache.Quest.SelectedQuestNeedEnergy - 1;
        // Only the header was lowered, to one below the cost. The account's stamina in the
        // database is untouched, so it is the client's own check that asks for an item.
        party.PartySelectContext!.OnSelectOK();
        Assert.Contains("GACHA_TEXT48", Key(bed, bed.Manager.YesNoDialog.Text));
        bed.Manager.YesNoDialog.OnSelectCancel();
        // Looks for the box among the scene objects and not in its context, so it tells whether
        // the box is really on screen.
        bool BoxShown() => bed.Host.World.Find("System/UIItemBoxDialog") is not null;
        Assert.False(BoxShown());

        // Yes opens the system's item box with the stamina items, held ones first; one drink used raises the header.
        bed.Sql("INSERT INTO user_items (user_id, item_id, amount) VALUES ($u, 1, 2)", ("$u", bed.UserId));
        // The drinks were written straight into the database, so the client learns of them only by
        // asking for its item list again.
        bed.Run(new ItemListApi().SendRequest((_, _) => { }));
        party.PartySelectContext.OnSelectOK();
        bed.Manager.YesNoDialog.OnSelectOK();
        var box = bed.Manager.ItemBoxDialogContext;
        // Item 1 is held twice and comes first; item 2 is listed although none is held, but can't
        // be used.
        Assert.Equal([1, 2], box.Items.Select(r => r.ItemId).ToArray());
        Assert.Equal(("2", true, false), (box.Items[0].CountText, box.Items[0].IsAvailable, box.Items[1].IsAvailable));
        Assert.Contains(bed.Analytics.Events, e => e.Name == "open_item_box" && e.Parameters.Any(p => p.Value?.ToString() == "2"));
        // The context is filled within the tap, as the checks above show, while the box's objects
        // need some frames to appear.
        bed.Host.Step(15);
        Assert.True(BoxShown(), "the item box is not on screen");
        box.Items[0].OnSelectUseItem();
        box.Items[0].OnSelectUseItem(); // the second tap waits for the question's answer
        Assert.Equal(string.Format(bed.Texts.GetText("GACHA_TEXT47"), box.Items[0].Name), bed.Manager.YesNoDialog.Text);
        bed.Manager.YesNoDialog.OnSelectOK();
        var used = string.Format(bed.Texts.GetText("GACHA_TEXT46"), box.Items[0].Name);
        // The notice comes only after the server has answered. Its text is compared as well, so
        // that another dialog can't end the wait.
        bed.Until(() => !bed.Manager.CommonDialog.IsClosed && bed.Manager.CommonDialog.Text == used, "the used notice");
        bed.Manager.CommonDialog.OnSelectOK();
        bed.Host.Step(15);
        Assert.False(BoxShown());
        var energy = Convert.ToInt32(bed.Sql("SELECT energy FROM users WHERE id = $u", ("$u", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture);
        // Two drinks less one leaves one, so the double tap used a single drink.
        Assert.Equal(1L, Convert.ToInt64(bed.Sql("SELECT amount FROM user_items WHERE user_id = $u AND item_id = 1", ("$u", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture));
        // The header takes over the account's real stamina, which replaces the low value set by
        // hand above.
        Assert.Equal(energy, bed.Manager.Header.CurrentStamina);
        Assert.True(bed.Manager.Header.CurrentStamina >= bed.Cache.Quest.SelectedQuestNeedEnergy);
        // The same tap that asked for an item before now asks whether to start, since the stamina
        // covers the cost.
        party.PartySelectContext.OnSelectOK();
        Assert.Contains("QUEST_TEXT11", Key(bed, bed.Manager.YesNoDialog.Text));
        bed.Manager.YesNoDialog.OnSelectCancel();

        bed.Host.Step(15); // the dialog's closing
        bed.Host.Click("PartySelectMenu/Back");
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene again");
        // This is the manager fetched before the party scene was opened: the quest scene stayed
        // loaded underneath and kept its state.
        Assert.IsType<QuestStateDetail>(quest.CurrentState);
        Assert.Equal(0L, Convert.ToInt64(bed.Sql("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u", ("$u", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void During_the_quest_tutorial_each_dungeon_list_load_rebuilds_party_one_and_the_start_cannot_be_called_off()
    {
        // Six monsters for a party of five places, so that the rebuild has to leave one out.
        using var bed = new QuestSceneTestBed(1, 2, 3, 4, 5, 6);
        // The levels rise with the index: 10, 15, 20, 25, 30 and 35.
        for (var i = 0; i < 6; i++)
        {
            bed.Sql("UPDATE user_monsters SET level = $level WHERE id = $id", ("$level", 10 + (i * 5)), ("$id", bed.UserMonsterIds[i]));
        }

        var tutorial = new Zuthrane.Game.Tutorial.InteractiveTutorialController { CurrentPlayingSubType = Zuthrane.Game.App.Tutorial.InteractiveTutorialSubType.Quest };
        bed.Manager.InteractiveTutorialController = tutorial;
        // Reads the five places of party one from the database as one comma-joined string, so that
        // order counts too. The place number is written into the column name because a parameter
        // can't stand for a column.
        string Party() => string.Join(",", Enumerable.Range(1, 5).Select(n => Convert.ToInt64(bed.Sql(
            $"SELECT user_monster_id{n} FROM user_monster_parties WHERE user_id = $u AND party_type = 0 AND party_number = 1", ("$u", bed.UserId)),
            System.Globalization.CultureInfo.InvariantCulture)));
        // The levels rise along the array, so its reverse is strongest first: 35, 30, 25, 20 and
        // 15, without the monster of level 10.
        var strongest = string.Join(",", bed.UserMonsterIds.Reverse().Take(5));

        bed.Cache.Quest.UpdateQuestSelect(QuestFromType.MainMenu);
        bed.Loader.LoadScene(SceneType.Quest, null, false);
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene");
        var quest = bed.Scene<QuestScene>().Manager;
        bed.Until(() => quest.QuestDungeonListContext?.Dungeons.Count == 3, "the dungeons");
        // Checked without a further wait: the party must already be rebuilt by the time the
        // dungeons are listed.
        Assert.Equal(strongest, Party());

        // Clears two places so that a second rebuild can be seen; otherwise the party would match
        // strongest before the reload.
        bed.Sql("UPDATE user_monster_parties SET user_monster_id1 = 0, user_monster_id2 = 0 WHERE user_id = $u AND party_type = 0", ("$u", bed.UserId));
        quest.QuestDungeonListContext!.OnSelectMain();
        // The count of three may still be that of the first load, so the party's content is what
        // shows that the reload has done its work.
        bed.Until(() => quest.QuestDungeonListContext.Dungeons.Count == 3 && Party() == strongest, "the party rebuilt by the reload");

        quest.QuestDungeonListContext.OnSelectDungeon(quest.QuestDungeonListContext.Dungeons[0]);
        bed.Until(() => quest.QuestSceneContext?.Quests.Count == 5, "the quests");
        quest.QuestSceneContext!.OnSelectQuest(quest.QuestSceneContext.Quests[0]);
        bed.Until(() => quest.QuestDetailContext?.QuestId.Value == 1, "the detail");
        quest.QuestDetailContext!.OnSelectNext();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.PartyExist.Value == true, "the tutorial party");
        party.PartySelectContext!.OnSelectEdit();
        // The tap on edit is ignored during the tutorial: the scene stays in its select state,
        // with the party that was built for the player.
        Assert.IsType<PartyStateSelect>(party.CurrentState);
        party.PartySelectContext.OnSelectOK();
        // Cancel neither ends the question nor moves the tutorial on, and the OK after it still
        // starts the quest.
        bed.Manager.YesNoDialog.OnSelectCancel();
        Assert.Equal(Zuthrane.Game.App.Tutorial.InteractiveTutorialSubType.Quest, tutorial.CurrentPlayingSubType);
        bed.Manager.YesNoDialog.OnSelectOK();
        // The tutorial moves on with the answer itself, before the battle scene has loaded.
        Assert.Equal(Zuthrane.Game.App.Tutorial.InteractiveTutorialSubType.IngamePassive, tutorial.CurrentPlayingSubType);
        bed.Until(() => bed.ActiveScene == "Ingame", "the battle scene");
    }

    /// <summary>
    /// With quest 1 selected and quest 2 next, a win opens the detail of 2, while a loss or a
    /// return from the party scene opens the detail of 1 with the party scene on top. A detailQuest
    /// of 0 stands for the quest list, which has no detail to wait for.
    /// </summary>
    [Theory]
    [InlineData(QuestFromType.IngameResult, "Main", 0, false)]
    [InlineData(QuestFromType.IngameWin, "Detail", 2, false)]
    [InlineData(QuestFromType.QuestDetail, "Detail", 1, false)]
    [InlineData(QuestFromType.PartySelect, "Detail", 1, true)]
    [InlineData(QuestFromType.IngameLose, "Detail", 1, true)]
    public void Coming_back_reopens_the_screen_that_fits_where_the_player_came_from(QuestFromType origin, string state, int detailQuest, bool partyOnTop)
    {
        using var bed = new QuestSceneTestBed(1);
        // Loads the quests of dungeon 1 into the cache first, as a player coming back would
        // already have them.
        var list = new QuestListApi();
        list.Request.dungeonId = 1;
        bed.Run(list.SendRequest((_, _) => { }));
        bed.Cache.Quest.UpdateSelectedQuestId(1);
        bed.Cache.Quest.UpdateNextQuestId(2);
        bed.Cache.Quest.UpdateQuestSelect(origin);

        bed.Loader.LoadScene(SceneType.Quest, null, false);
        // Looks the scene up by name, because the active scene is the party scene when that opens
        // on top.
        bed.Until(() => bed.Host.World.Scenes.GetSceneByName("Quest") is not null, "the quest scene");
        // The state is matched by its type name, so "Detail" stands for QuestStateDetail; renaming
        // a state class means changing the test data too.
        bed.Until(() => bed.Host.World.Scenes.GetSceneByName("Quest")!.RootObjects.Any(r => r.GetComponent<QuestScene>()?.Manager.CurrentState?.GetType().Name == "QuestState" + state), "the state " + state);
        var quest = bed.Host.World.Scenes.GetSceneByName("Quest")!.RootObjects.Select(r => r.GetComponent<QuestScene>()).First(c => c is not null)!.Manager;
        if (detailQuest != 0)
        {
            bed.Until(() => quest.QuestDetailContext?.QuestId.Value == detailQuest, "the detail of quest " + detailQuest);
        }
        else
        {
            bed.Until(() => quest.QuestSceneContext?.Quests.Count == 5, "the quest list of dungeon 1");
        }

        bed.Until(() => bed.ActiveScene == (partyOnTop ? "Party" : "Quest"), partyOnTop ? "the party scene on top" : "the quest scene alone");
    }

    /// <summary>The text key whose text this is, so a test reads which dialog opened in either language.</summary>
    private static string Key(QuestSceneTestBed bed, string? text)
    {
        // Only these keys are tried. Any other text is returned as it is, so a failed check shows
        // what the dialog really said; a test that expects another dialog must add its key here.
        foreach (var key in new[] { "QUEST_TEXT11", "QUEST_TEXT12", "GACHA_TEXT48", "PARTY_TEXT12" })
        {
            if (bed.Texts.GetText(key) == text)
            {
                return key;
            }
        }

        return text ?? "";
    }
}

/// <summary>
/// Tests in one collection run one after another, and with parallel running disabled no other
/// collection runs beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuestScenesCollection
{
    public const string Name = "Quest scenes over the local server";
}
