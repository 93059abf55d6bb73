/*
 * Checks how the news cache sorts, pages, replaces and looks up its two kinds of news, and how the
 * user's own records mark news as unread. Tests fill the cache through its update methods and then
 * read it back through its getters. xUnit builds a new instance of the class for each test case,
 * so `_cache` starts empty every time and the tests need no order among themselves. The two
 * helpers tie an id to its publish time, which lets the expected order be read straight from the
 * ids.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class NewsDataCacheTests
{
    private readonly NewsDataCache _cache = new();

    /// <summary>
    /// A fixed start gives the same publish texts on each run. Content 45 is published at
    /// 2026-01-02 21:00:00, so the test data also crosses a day boundary.
    /// </summary>
    private static readonly DateTime Epoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Content n is published n hours after the epoch, so a higher number is newer.
    private static NewsContentOfNoticeModel Notice(int n) =>
        new() { id = $"n{n}", publishAt = Epoch.AddHours(n).ToString("yyyy-MM-dd HH:mm:ss") };

    /// <summary>
    /// The "u" prefix keeps these ids apart from the "n" ids when both kinds end up in one list.
    /// </summary>
    private static NewsContentOfUpdateModel UpdateNews(int n) =>
        new() { id = $"u{n}", publishAt = Epoch.AddHours(n).ToString("yyyy-MM-dd HH:mm:ss") };

    /// <summary>
    /// A page holds 20 entries and a started page counts in full, so 20 entries give 1 page and 21
    /// give 2. With no news the count is still 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(40, 2)]
    [InlineData(41, 3)]
    public void PageCounts(int count, int pages)
    {
        _cache.UpdateNewsContentsOfUpdate(Enumerable.Range(1, count).Select(UpdateNews).ToArray());
        _cache.UpdateNewsContentsOfNotice(Enumerable.Range(1, count).Select(Notice).ToArray());

        Assert.Equal(pages, _cache.GetMaxPageNumOfUpdate());
        Assert.Equal(pages, _cache.GetMaxPageNumOfNotice());
    }

    /// <summary>
    /// With 45 notices, page 1 is n45 to n26, page 2 is n25 to n6 and page 3 is n5 to n1. Numbers
    /// below 1 are answered with page 1, and 9 with the last page.
    /// </summary>
    [Theory]
    [InlineData(1, 45, 20)]
    [InlineData(0, 45, 20)]
    [InlineData(-3, 45, 20)]
    [InlineData(2, 25, 20)]
    [InlineData(3, 5, 5)]
    [InlineData(9, 5, 5)]
    public void PagesAreNewestFirstAndClampedToTheRange(int pageNum, int newest, int size)
    {
        // Ordering by the remainder of 7 starts with n7, n14, n21, so the input is neither
        // ascending nor descending and the page order has to come from the cache.
        var shuffled = Enumerable.Range(1, 45).OrderBy(n => n % 7).ThenBy(n => n).Select(Notice).ToArray();
        _cache.UpdateNewsContentsOfNotice(shuffled);

        var page = _cache.GetNewsContentsOfNotice(pageNum);

        // For newest 25 and size 20 the range runs from 6 to 25 and is then reversed, giving n25
        // down to n6.
        Assert.Equal(Enumerable.Range(newest - size + 1, size).Reverse().Select(n => $"n{n}"), page.Select(c => c.id));
    }

    [Fact]
    public void AnEmptyListGivesAnEmptyPage() => Assert.Empty(_cache.GetNewsContentsOfUpdate(1));

    [Fact]
    public void ReplacingKeepsTheIncomingIdsInTheirEarlierPlacesAndUpdatesInPlace()
    {
        // One publish time for all, so the stable sort shows the cached order.
        static NewsContentOfNoticeModel At(string id) => new() { id = id, publishAt = "2026-01-01 00:00:00" };
        var kept = At("n2");
        _cache.UpdateNewsContentsOfNotice([At("n1"), kept, At("n3")]);

        // The array is the whole new list: n1 and n3 are missing from it and go, n4 is added.
        // Although n4 comes first here, n2 stays ahead of it because it was cached before.
        _cache.UpdateNewsContentsOfNotice([At("n4"), new NewsContentOfNoticeModel { id = "n2", title = "changed", publishAt = kept.publishAt }]);

        // The cached object is updated rather than swapped, so a reference taken earlier shows the
        // new title.
        Assert.Same(kept, _cache.GetNewsContentOfNotice("n2"));
        Assert.Equal("changed", kept.title);
        Assert.Null(_cache.GetNewsContentOfNotice("n1"));
        Assert.Equal(["n2", "n4"], _cache.GetNewsContentsOfNotice(1).Select(c => c.id));

        // An empty array is a full replacement as well and clears the list.
        _cache.UpdateNewsContentsOfNotice([]);
        Assert.Empty(_cache.GetNewsContentsOfNotice(1));
    }

    [Fact]
    public void NewNewsAreTheUnreadOfBothKindsNewestFirst()
    {
        _cache.UpdateNewsContentsOfUpdate([UpdateNews(1), UpdateNews(5), UpdateNews(9)]);
        _cache.UpdateNewsContentsOfNotice([Notice(3), Notice(7), Notice(8)]);
        // Only exact id matches that are still new count. u5 is already read, n7 has no record,
        // and "U9" does not match u9 because of its case. That leaves hours 8, 3 and 1, newest
        // first.
        _cache.UpdateUserNewsContents([
            new UserNewsContentModel { id = 1, newsContentId = "u1", isNew = true },
            new UserNewsContentModel { id = 2, newsContentId = "u5", isNew = false },
            new UserNewsContentModel { id = 3, newsContentId = "n3", isNew = true },
            new UserNewsContentModel { id = 4, newsContentId = "n8", isNew = true },
            new UserNewsContentModel { id = 5, newsContentId = "U9", isNew = true },
        ]);

        Assert.Equal(["n8", "n3", "u1"], _cache.GetNewNewsContents().Select(c => c.id));
        Assert.True(_cache.HasNewNewsContent());

        // Record 5 is not sent again and stays marked as new, but its "U9" belongs to no cached
        // news, so the answer is still false.
        _cache.UpdateUserNewsContents([new UserNewsContentModel { id = 1, newsContentId = "u1", isNew = false },
            new UserNewsContentModel { id = 3, newsContentId = "n3", isNew = false },
            new UserNewsContentModel { id = 4, newsContentId = "n8", isNew = false }]);
        Assert.False(_cache.HasNewNewsContent());
    }

    [Fact]
    public void AnUnreadablePublishTimeSortsLast()
    {
        // One publish time cannot be parsed and one is missing. Neither throws; both go behind the
        // dated news and keep their arrival order between themselves.
        _cache.UpdateNewsContentsOfUpdate([
            new NewsContentOfUpdateModel { id = "bad", publishAt = "soon" },
            UpdateNews(1),
            new NewsContentOfUpdateModel { id = "none" },
            UpdateNews(2),
        ]);

        Assert.Equal(["u2", "u1", "bad", "none"], _cache.GetNewsContentsOfUpdate(1).Select(c => c.id));
    }

    [Fact]
    public void LookUpsCompareIdsExactlyAndPreferUpdateNews()
    {
        // The id "same" is cached in both kinds, which shows that the combined lookup prefers the
        // update news and turns to the notices when that kind has no match.
        _cache.UpdateNewsContentsOfUpdate([new NewsContentOfUpdateModel { id = "same", imageWidth = 10 }]);
        _cache.UpdateNewsContentsOfNotice([new NewsContentOfNoticeModel { id = "same" }, new NewsContentOfNoticeModel { id = "only" }]);
        _cache.UpdateUserNewsContents([new UserNewsContentModel { id = 7, newsContentId = "only" }]);

        Assert.IsType<NewsContentOfUpdateModel>(_cache.GetNewsContent("same"));
        Assert.IsType<NewsContentOfNoticeModel>(_cache.GetNewsContent("only"));
        Assert.Null(_cache.GetNewsContent("ONLY"));
        Assert.Equal(7, _cache.GetUserNewsContentByNewsContentId("only")!.id);
        Assert.Null(_cache.GetUserNewsContentByNewsContentId("Only"));
        Assert.NotNull(_cache.GetUserNewsContent(7));
    }

    [Fact]
    public void UserNewsRecordsMergeByIdWithoutRemoval()
    {
        var record = new UserNewsContentModel { id = 1, newsContentId = "a", isNew = true };
        _cache.UpdateUserNewsContents([record, new UserNewsContentModel { id = 2, newsContentId = "b" }]);

        _cache.UpdateUserNewsContents([new UserNewsContentModel { id = 1, newsContentId = "a", isNew = false }]);
        // Null means no records arrived and leaves the cache as it is.
        _cache.UpdateUserNewsContents(null);

        // Record 1 was changed inside the object already cached, and record 2 survived although
        // the second array left it out.
        Assert.Same(record, _cache.GetUserNewsContent(1));
        Assert.False(record.isNew);
        Assert.NotNull(_cache.GetUserNewsContent(2));
    }
}
