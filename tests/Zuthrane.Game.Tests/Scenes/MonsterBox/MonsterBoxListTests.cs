/*
 * Drives the monster box through its own buttons against the test bed's local server. Each test
 * puts its monsters into the database before entering, because the first page is requested as the
 * box opens. After a tap the answer arrives over later frames, so the tests wait on the page
 * number and the row count before they read any rows. The last test runs on its own copy of the
 * master data with one rule changed.
 */
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>The box's pages over the real local server: paging, sorting, the detail and the lock.</summary>
public sealed class MonsterBoxListTests
{
    [Fact]
    public void A_hundred_monsters_page_by_thirty_and_a_sort_reloads_page_one_in_the_new_order()
    {
        using var bed = new MonsterBoxTestBed();
        // Levels run over 1 to 15 and repeat, since 7 and 15 share no factor: i = 1 gives 8, i = 2
        // gives 15, i = 15 gives 1 again. Neighbouring ids thus differ in level, so an order by id
        // cannot pass for one by level.
        var ids = Enumerable.Range(0, 100).Select(i => bed.AddMonster(1 + (i % 5), level: 1 + (i * 7 % 15))).ToList();
        bed.Enter();
        var box = bed.Box;
        // 100 rows at 30 a page make three full pages and a fourth of 10.
        Assert.Equal((1, 4), (box.CurrentPageNum, box.PageMax));
        var list = box.MonsterBoxListContext!;
        // Before a sort is chosen, the highest ids come first.
        Assert.Equal(ids.OrderDescending().Take(30), list.Monsters.Select(m => m.UserMonsterId));

        var seen = new List<long>(list.Monsters.Select(m => m.UserMonsterId));
        for (var page = 2; page <= 4; page++)
        {
            bed.Tap("MonsterBoxListMenu/Paging/Next");
            // The page number alone would not prove that the rows have arrived, so the wait also
            // asks for at least one.
            Assert.True(bed.RunUntil(() => box.CurrentPageNum == page && box.MonsterBoxListContext!.Monsters.Count > 0));
            seen.AddRange(box.MonsterBoxListContext!.Monsters.Select(m => m.UserMonsterId));
        }

        // Equal sorted lists mean that no monster was skipped or shown twice across the four
        // pages.
        Assert.Equal(ids.Order(), seen.Order());
        Assert.Equal(10, box.MonsterBoxListContext!.Monsters.Count);

        bed.Tap("MonsterBoxMenu/Buttons/Sort");
        bed.Tap("MonsterSortMenu/SelectLevel");
        // The box stood on page four with 10 rows, so page one with 30 rows can only be the
        // reloaded list.
        Assert.True(bed.RunUntil(() => box.CurrentPageNum == 1 && box.MonsterBoxListContext!.Monsters.Count == 30));
        var levels = box.MonsterBoxListContext!.Monsters.Select(m => m.Level).ToList();
        Assert.Equal(levels.OrderDescending(), levels);
        Assert.All(box.MonsterBoxListContext.Monsters, m => Assert.True(m.IsSortByLevel));
        // The choice is also written to the preferences, under the state's own key.
        Assert.Equal((int)SortType.Level, Engine.Prefs.GetInt(MonsterBoxState.SortTypeKey));

        // A monster of the page opens its detail.
        var first = box.MonsterBoxListContext.Monsters[0];
        bed.Tap(first, "Tap");
        Assert.True(bed.RunUntil(() => box.CurrentState is MonsterBoxStateDetail && box.MonsterDetailContext?.IsResult == true));
        Assert.Equal(first.UserMonsterId, box.MonsterDetailContext!.UserMonsterId);
    }

    [Fact]
    public void A_sort_chosen_while_a_page_loads_leaves_only_the_sorted_first_page()
    {
        using var bed = new MonsterBoxTestBed();
        // 45 monsters make two pages, 30 and 15 rows, so a next page exists to be requested.
        for (var i = 0; i < 45; i++)
        {
            bed.AddMonster(1 + (i % 5), level: 1 + (i * 7 % 15));
        }

        bed.Enter();
        var box = bed.Box;
        bed.Tap("MonsterBoxMenu/Buttons/Sort");
        // The page arrow lies under the open dialog, so both requests are made on the view models, one frame apart.
        box.MonsterBoxListContext!.OnSelectNext();
        box.MonsterBoxSortContext!.OnSelectLevel();
        Assert.True(bed.RunUntil(() => box.MonsterBoxListContext.Monsters.Count == 30 && box.CurrentPageNum == 1));
        // Two more seconds give an answer for page two time to arrive, so rows it added late would
        // be caught below.
        bed.Host.StepSeconds(2);

        var shown = box.MonsterBoxListContext.Monsters.Select(m => (m.UserMonsterId, m.Level)).ToList();
        Assert.Equal(30, shown.Count);
        Assert.Equal(shown.Select(m => m.Level).OrderDescending(), shown.Select(m => m.Level));
        // Rows from two differently ordered answers could repeat a monster, which the level order
        // alone would not show.
        Assert.Equal(shown.Count, shown.Select(m => m.UserMonsterId).Distinct().Count());
        Assert.Equal((1, 2), (box.MonsterBoxListContext.PageNum, box.MonsterBoxListContext.PageMax));
    }

    [Fact]
    public void A_limit_over_rule_of_no_monsters_per_medal_shows_no_medal_and_grows_without_failing()
    {
        // The rule is changed in a temporary copy, so the default master data other tests use
        // stays as it is.
        var master = Directory.CreateTempSubdirectory("zuthrane-box-master-").FullName;
        foreach (var file in Directory.GetFiles(Zuthrane.Server.LocalServer.DefaultMasterDataFolder, "*.json"))
        {
            File.Copy(file, Path.Combine(master, Path.GetFileName(file)));
        }

        var limitOvers = Path.Combine(master, "limitOvers.json");
        // The replacement works on plain text, so it depends on the exact spacing of the JSON.
        File.WriteAllText(limitOvers, File.ReadAllText(limitOvers).Replace("\"needMonsterCount\": 1", "\"needMonsterCount\": 0"));
        using var bed = new MonsterBoxTestBed(master);
        var target = bed.AddMonster(1, limitOverCount: 2);
        bed.Enter();
        bed.Tap(bed.Box.MonsterBoxListContext!.Monsters.Single(m => m.UserMonsterId == target), "Tap");
        // Waits for the menu to be bound as well as for the result, so the view has taken in these
        // values too.
        Assert.True(bed.RunUntil(() => bed.Box.MonsterDetailContext is { IsResult: true } d && bed.Box.MonsterDetailMenu!.BindContext == d));

        var detail = bed.Box.MonsterDetailContext!;
        // With zero monsters needed per medal, the stored count of 2 cannot be divided into
        // medals: it stays as the monster count, while medals and rate are 0.
        Assert.Equal((0, 0, 2, 0f, 15), (detail.LimitOverCount, detail.LimitOverCountMedalList.Count, detail.LimitOverMonsterCount,
            detail.LimitOverRate, detail.MaxLevel));
    }
}
