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
        var ids = Enumerable.Range(0, 100).Select(i => bed.AddMonster(1 + (i % 5), level: 1 + (i * 7 % 15))).ToList();
        bed.Enter();
        var box = bed.Box;
        Assert.Equal((1, 4), (box.CurrentPageNum, box.PageMax));
        var list = box.MonsterBoxListContext!;
        Assert.Equal(ids.OrderDescending().Take(30), list.Monsters.Select(m => m.UserMonsterId));

        var seen = new List<long>(list.Monsters.Select(m => m.UserMonsterId));
        for (var page = 2; page <= 4; page++)
        {
            bed.Tap("MonsterBoxListMenu/Paging/Next");
            Assert.True(bed.RunUntil(() => box.CurrentPageNum == page && box.MonsterBoxListContext!.Monsters.Count > 0));
            seen.AddRange(box.MonsterBoxListContext!.Monsters.Select(m => m.UserMonsterId));
        }

        Assert.Equal(ids.Order(), seen.Order());
        Assert.Equal(10, box.MonsterBoxListContext!.Monsters.Count);

        bed.Tap("MonsterBoxMenu/Buttons/Sort");
        bed.Tap("MonsterSortMenu/SelectLevel");
        Assert.True(bed.RunUntil(() => box.CurrentPageNum == 1 && box.MonsterBoxListContext!.Monsters.Count == 30));
        var levels = box.MonsterBoxListContext!.Monsters.Select(m => m.Level).ToList();
        Assert.Equal(levels.OrderDescending(), levels);
        Assert.All(box.MonsterBoxListContext.Monsters, m => Assert.True(m.IsSortByLevel));
        Assert.Equal((int)SortType.Level, Engine.Prefs.GetInt(MonsterBoxState.SortTypeKey));

        // A monster of the page opens its detail.
        var first = box.MonsterBoxListContext.Monsters[0];
        bed.Tap(first, "Tap");
        Assert.True(bed.RunUntil(() => box.CurrentState is MonsterBoxStateDetail && box.MonsterDetailContext?.IsResult == true));
        Assert.Equal(first.UserMonsterId, box.MonsterDetailContext!.UserMonsterId);
    }
}
