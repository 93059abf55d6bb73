/*
 * Plays the monster box by taps and compares what the screens show with the server's database and
 * the game's cache. Each test adds its monsters and items to a MonsterBoxTestBed before entering,
 * then opens a monster through OpenDetail. Growth with materials passes through the limit-over,
 * growth and skill-level results in that order, each left by its Ok button, and ends at the list.
 * Growth by an item goes straight to the one result that fits the item. The state and its IsResult
 * flag are awaited before a result is read, since the flag is set only after the state has been
 * entered.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>
/// The detail, the lock, growth with materials through all three results, and items used on a monster, played by
/// taps over the real local server. Fixture species: 1 grass, 2 fire (rarity 1, cap 15, a medal per fed monster of
/// the species, 5 at most, +1 level each); levels need 20 × level.
/// </summary>
public sealed class MonsterBoxGrowthTests
{
    /// <summary>
    /// Reads the server's own row, past the game's cache. The column name is put into the statement
    /// itself, as a parameter can only stand for a value. The monster must exist: without a row the
    /// result is null and the cast throws.
    /// </summary>
    private static long Column(MonsterBoxTestBed bed, string column, long id) =>
        (long)bed.Sql($"SELECT {column} FROM user_monsters WHERE id = $id", ("$id", id))!;

    /// <summary>
    /// Needs the list to be loaded, and throws if the id is missing or listed twice.
    /// </summary>
    private static MonsterBoxListContentContext Entry(MonsterBoxTestBed bed, long id) =>
        bed.Box.MonsterBoxListContext!.Monsters.Single(m => m.UserMonsterId == id);

    private static void OpenDetail(MonsterBoxTestBed bed, long id)
    {
        bed.Tap(Entry(bed, id), "Tap");
        // The state alone is not enough when a detail was opened before: the context must be this
        // monster's and the menu must be bound to that very context, or the next tap could act on
        // the previous monster.
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateDetail && bed.Box.MonsterDetailContext?.UserMonsterId == id
            && bed.Box.MonsterDetailMenu!.BindContext == bed.Box.MonsterDetailContext), "the detail did not open");
        bed.Settle();
    }

    [Fact]
    public void A_double_tap_on_the_lock_locks_and_another_unlocks_whatever_arrives_twice()
    {
        using var bed = new MonsterBoxTestBed();
        var id = bed.AddMonster(2);
        bed.Enter();
        OpenDetail(bed, id);
        var detail = bed.Box.MonsterDetailContext!;

        // The first pass locks and the second unlocks, each starting from what the pass before
        // left.
        foreach (var wanted in new[] { true, false })
        {
            // The second click follows without waiting for the answer to the first. If both were
            // carried out, the lock would be back where it began and the checks below would fail.
            bed.Host.Click("MonsterDetailMenu/Lock");
            bed.Host.Click("MonsterDetailMenu/Lock");
            Assert.True(bed.RunUntil(() => !detail.IsLockProcessing && detail.ShowDialog), "the lock did not answer");
            // The database, the open detail and the message must agree on the same state.
            Assert.Equal(wanted, Column(bed, "is_lock", id) == 1);
            Assert.Equal(wanted, detail.IsLocked);
            Assert.Equal(bed.Texts.GetText(wanted ? "MONSTERBOX_TEXT12" : "MONSTERBOX_TEXT13"), detail.DIALOG_MESSAGE);
            // The page's copy follows, so the list shows the mark at once.
            Assert.Equal(wanted, bed.Box.UserMonsters!.Single(m => m.id == id).isLock);
            // The message has to be gone before the next pass, because that pass waits for
            // ShowDialog and would otherwise be satisfied by the old message.
            bed.Host.StepSeconds(2);
            Assert.False(detail.ShowDialog);
        }

        bed.Tap("MonsterDetailMenu/Back");
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateList));
    }

    [Fact]
    public void A_growth_with_materials_shows_its_preview_then_the_limit_over_growth_and_skill_level_results()
    {
        using var bed = new MonsterBoxTestBed();
        // The 10 is progress within level 2, so 50 more would reach level 3, which needs 60.
        var target = bed.AddMonster(1, level: 2, exp: 10);
        var same = new[] { bed.AddMonster(1, totalExp: 100), bed.AddMonster(1, totalExp: 100) };
        var fire = bed.AddMonster(2, totalExp: 50);
        var locked = bed.AddMonster(2, isLock: true);
        // Not read from the bed: it must equal the gold the bed's player starts with.
        var goldBefore = 1000;
        bed.Enter();
        OpenDetail(bed, target);
        bed.Tap("MonsterDetailMenu/Grow");
        // All five monsters are listed, the target and the locked one included. They are shown but
        // cannot be picked.
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateGrow && bed.Box.MonsterGrowContext?.Materials.Count == 5));
        bed.Settle();
        var grow = bed.Box.MonsterGrowContext!;
        var preview = bed.Box.MonsterGrowDetailContext!;
        var cells = grow.Materials.ToDictionary(c => c.UserMonsterId);
        // The target itself and the locked monster cannot be picked; the same species is marked as the better material.
        Assert.True(cells[target].IsInvalid && cells[locked].IsInvalid && cells[locked].ShowLock);
        Assert.True(cells[same[0]].IsExpUp && cells[fire].IsExpDown);
        Assert.True(preview.IsExistSkillLevelContent && preview.IsExistLimitOverContent);
        // Two materials share the target's species. The target is of that species as well but is
        // not counted.
        Assert.Equal(2, preview.TotalCounts);

        // A tap on the locked monster must leave the selection empty.
        bed.Tap(cells[locked], "Icon");
        Assert.Empty(grow.SelectedDatas);
        foreach (var id in new[] { same[0], same[1], fire })
        {
            bed.Tap(cells[id], "Pick");
        }

        // 2 × (80 + 1.5 × 50) + (40 + 0.5 × 50) = 375, with the 10 in hand 385: levels 3 (60), 4 (80), 5 (100) and
        // 6 (120) leave 25; two medals raise the cap from 15 to 17.
        Assert.Equal(new[] { same[0], same[1], fire }, grow.GetSelectedUserMonsterIds());
        Assert.Equal((6, 25, 2), (preview.AfterLevel, preview.Exp, preview.SelectedCounts));
        Assert.True(preview.IsLevelUp);
        // One level for each of the two medals, the same step as the cap's rise from 15 to 17.
        Assert.Equal(2, preview.AdditionalLevel);
        Assert.Equal(80f, preview.SkillLevelUpSuccessRate);
        Assert.Equal(2, preview.LimitOverCountMedalList.Count(m => m.IsLimitOver));
        Assert.True(preview.AfterBP > preview.BP);

        // Decide only asks. The materials are spent once the question is confirmed.
        bed.Tap("MonsterGrowMenu/Decide");
        Assert.Equal(bed.Texts.GetText("MONSTERBOX_TEXT6"), bed.Manager.YesNoDialog.Text);
        bed.ConfirmYesNo();
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateLimitOverResult && bed.Box.MonsterGrowLimitOverResultContext?.IsResult == true),
            "the limit-over result did not come");
        var grown = bed.Cache.User.GetUserMonster(target)!;
        // The degree of success is drawn, so the checks that depend on it branch on this value
        // instead of expecting one outcome.
        var success = bed.Cache.MonsterBoxDataCache.GetSuccessType();
        // The preview is the plain outcome; a drawn great or ultra success only adds experience.
        Assert.True(success == MonsterGrowSuccessType.Success ? grown.level == preview.AfterLevel : grown.level >= preview.AfterLevel);
        Assert.Equal(2, grown.limitOverMonsterCount);
        // Feeding the three materials costs 300, so the header must show 700.
        Assert.Equal(goldBefore - 300, bed.Manager.Header.Gold);
        // The fed monsters must be gone in both places, the server's table and the page's own
        // copy. A copy left behind would still offer them in the list.
        Assert.All(new[] { same[0], same[1], fire }, id => Assert.Null(bed.Sql("SELECT id FROM user_monsters WHERE id = $id", ("$id", id))));
        Assert.DoesNotContain(bed.Box.UserMonsters!, m => same.Contains(m.id) || m.id == fire);
        var limitOver = bed.Box.MonsterGrowLimitOverResultContext!;
        Assert.Equal((15, 17), (limitOver.BeforeLevelMax, limitOver.AfterLevelMax));
        Assert.Equal(2, limitOver.LimitOverCountMedalList.Count(m => m.IsAnimation));
        // The cut-in told the two levels the cap rose by; two medals at once are a great success.
        Assert.Equal(2, bed.Box.MonsterLimitOverGrowCutInContext!.AdditionalLevel);
        var limitOverBanner = bed.Box.MonsterGrowLimitOverResultTextContext!;
        // The four flags exclude each other, so the tuple also shows that no second banner is
        // raised.
        Assert.Equal((false, true, false, false), (limitOverBanner.IsSuccess, limitOverBanner.IsGreatSuccess, limitOverBanner.IsUltraSuccess, limitOverBanner.IsFailure));

        bed.Tap("MonsterLimitOverResultMenu/Ok");
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateResult && bed.Box.MonsterResultContext?.IsResult == true, 30),
            "the growth result did not end");
        var result = bed.Box.MonsterResultContext!;
        Assert.Equal((grown.hp, grown.bp), (result.Hp, result.BP));
        // Only a great success counts as special. After an ultra success this flag is expected to
        // be false as well.
        Assert.Equal(success == MonsterGrowSuccessType.GreatSuccess, bed.Box.MonsterGrowResultTextContext!.IsSpecialSuccess);
        // This flag announces that Ok leads on to the skill-level result and not back to the list.
        Assert.True(result.IsToSkillLevelPerformance);

        bed.Tap("MonsterResultMenu/Ok");
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateSkillResult && bed.Box.MonsterSkillResultContext?.IsResult == true, 30),
            "the skill-level result did not end");
        var skill = bed.Box.MonsterSkillResultContext!;
        var banner = bed.Box.MonsterGrowSkillResultTextContext!;
        // Each success adds one level to the starting level 1, so the number of successes is the
        // final level less one, for instance 3 - 1 = 2.
        Assert.Equal((1, grown.skillLevel, grown.skillLevel - 1), (skill.BeforeSkillLevel, skill.AfterSkillLevel, skill.SuccessTimes));
        Assert.Equal(2, skill.CombinedMonstersCount);
        // No success is a failure and one is a plain success. With two, both of these flags are
        // false and the great success checked next takes their place.
        Assert.Equal(skill.SuccessTimes switch { 0 => (false, true), 1 => (true, false), _ => (false, false) }, (banner.IsSuccess, banner.IsFailure));
        Assert.Equal(skill.SuccessTimes == 2, banner.IsGreatSuccess);

        bed.Tap("MonsterSkillResultMenu/Ok");
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateList));
        // Both sides are sorted because only which monsters remain matters here, not the order of
        // the list.
        Assert.Equal(new[] { locked, target }.Order(), bed.Box.MonsterBoxListContext!.Monsters.Select(m => m.UserMonsterId).Order());
    }

    [Fact]
    public void An_item_used_on_a_monster_shows_that_uses_outcome_not_an_earlier_growths()
    {
        using var bed = new MonsterBoxTestBed();
        var target = bed.AddMonster(1);
        var rare = bed.AddMonster(5);
        // Three fruits, so that some are left after two are used. Items 4 and 9 are the skill
        // books, of which only the first also serves the rare monster.
        bed.SetItem(5, 3);
        bed.SetItem(4, 1);
        bed.SetItem(9, 1);
        bed.LoadTown();
        bed.Enter();
        OpenDetail(bed, target);

        bed.Tap("MonsterDetailMenu/ItemBox");
        var rows = bed.Manager.ItemBoxDialogContext.Items.ToDictionary(r => r.ItemId);
        // Items that serve this monster: first the held ones in id order (the skill books up to rarity 6 and 2 and the
        // fruit), then the limit stone, never held; the stamina and egg items are not listed.
        Assert.Equal(new[] { 4, 5, 9, 6 }, bed.Manager.ItemBoxDialogContext.Items.Select(r => r.ItemId));
        Assert.True(!rows[6].DoesHave && !rows[6].IsAvailable && rows[6].CountText == "0");
        var fruit = rows[5];
        // The amount starts at 1, the least that can be used, so only plus is active. One step up
        // makes it 2 and wakes minus.
        Assert.True(fruit.IsAvailable && fruit.IsSelectableAmount && fruit.IsActivePlus && !fruit.IsActiveMinus);
        bed.Tap(fruit, "Amount/Plus");
        Assert.Equal(2, fruit.UseAmount);
        Assert.True(fruit.IsActiveMinus);

        // What a growth before left behind: a great success and medals to show.
        bed.Cache.MonsterBoxDataCache.SetSuccessType(MonsterGrowSuccessType.GreatSuccess);
        // Both leftovers are set just before the use, so a result that read them would show the
        // great success or stop at the limit-over result.
        bed.Cache.MonsterBoxDataCache.SetIsExistLimitOverPerformance(true);
        bed.Tap(fruit, "Use");
        bed.ConfirmYesNo();
        Assert.True(bed.RunUntil(() => bed.Manager.CommonDialog.Text == string.Format(bed.Texts.GetText("GACHA_TEXT46"), fruit.Name)));
        bed.Settle();
        bed.ConfirmNotice();
        // The growth result must come without another tap. Had the leftover medal flag counted,
        // the limit-over result would be waiting for its Ok and this would run out of time.
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateResult && bed.Box.MonsterResultContext?.IsResult == true, 30),
            "the growth result did not end");

        // 1000 experience from level 1: 40 + 60 + … + 180 = 880 reaches 9 with 120 left.
        var grown = bed.Cache.User.GetUserMonster(target)!;
        // Level 10 would need 200, so the remaining 120 stay as progress within level 9.
        Assert.Equal((9, 120), (grown.level, grown.exp));
        // Two of the three fruits were used, so the server keeps one.
        Assert.Equal(1, (long)bed.Sql("SELECT amount FROM user_items WHERE user_id = $u AND item_id = 5", ("$u", bed.UserId))!);
        Assert.True(bed.Box.MonsterGrowResultTextContext!.IsSuccess);
        Assert.False(bed.Box.MonsterGrowResultTextContext.IsSpecialSuccess);
        Assert.True(bed.Box.MonsterResultContext!.UsingExpItem);
        bed.Tap("MonsterResultMenu/Ok");
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateList));
        // The mark of an item's use must be cleared on the way back, or it would still be set when
        // the next growth begins.
        Assert.False(bed.Cache.MonsterBoxDataCache.GetUsingItem());
        // The detail menu is unbound once the list is back, so OpenDetail can tell the next
        // binding from this one.
        Assert.Null(bed.Box.MonsterDetailMenu!.BindContext);

        // The rarity-3 monster is not served by the small skill book; the skill book rises its skill level surely.
        OpenDetail(bed, rare);
        bed.Tap("MonsterDetailMenu/ItemBox");
        Assert.DoesNotContain(bed.Manager.ItemBoxDialogContext.Items, r => r.ItemId == 9);
        var book = bed.Manager.ItemBoxDialogContext.Items.Single(r => r.ItemId == 4);
        bed.Tap(book, "Use");
        bed.ConfirmYesNo();
        Assert.True(bed.RunUntil(() => bed.Manager.CommonDialog.Text == string.Format(bed.Texts.GetText("GACHA_TEXT46"), book.Name)));
        bed.Settle();
        bed.ConfirmNotice();
        // A skill book gives no experience, so the skill-level result follows the notice directly,
        // with no growth result in between.
        Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateSkillResult && bed.Box.MonsterSkillResultContext?.IsResult == true, 30));
        var skill = bed.Box.MonsterSkillResultContext!;
        // One book raises the skill level from 1 to 2, which counts as a single success and so
        // shows the plain success banner.
        Assert.Equal((1, 2, 1), (skill.BeforeSkillLevel, skill.AfterSkillLevel, skill.SuccessTimes));
        Assert.True(skill.UsingSkillLevelItem && bed.Box.MonsterGrowSkillResultTextContext!.IsSuccess);
    }
}
