using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// The two kinds of news and the player's read state of each, served page by page, newest first. The read state
// is the server's: reading is reported to it and its answer brings the changed user records back here.
public class NewsDataCache
{
    public const int COUNT_PER_PAGE = 20;

    private readonly List<NewsContentOfUpdateModel> _newsContentsOfUpdate = [];
    private readonly List<NewsContentOfNoticeModel> _newsContentsOfNotice = [];
    private readonly List<UserNewsContentModel> _userNewsContents = [];

    // The list ends up holding exactly the incoming ids: contents that stay keep their place and are updated in
    // place, new ones follow in incoming order.
    public void UpdateNewsContentsOfUpdate(NewsContentOfUpdateModel[]? newsContentsOfUpdate) =>
        ReplaceByIds(_newsContentsOfUpdate, newsContentsOfUpdate, (cached, incoming) => cached.Update(incoming));

    public void UpdateNewsContentsOfNotice(NewsContentOfNoticeModel[]? newsContentsOfNotice) =>
        ReplaceByIds(_newsContentsOfNotice, newsContentsOfNotice, (cached, incoming) => cached.Update(incoming));

    public void UpdateUserNewsContents(UserNewsContentModel[]? userNewsContents)
    {
        if (userNewsContents is null)
        {
            return;
        }
        foreach (var record in userNewsContents)
        {
            if (record is null)
            {
                continue;
            }
            var cached = GetUserNewsContent(record.id);
            if (cached is null)
            {
                _userNewsContents.Add(record);
            }
            else
            {
                cached.Update(record);
            }
        }
    }

    public NewsContentOfUpdateModel? GetNewsContentOfUpdate(string? id) => FindById(_newsContentsOfUpdate, id);

    public NewsContentOfNoticeModel? GetNewsContentOfNotice(string? id) => FindById(_newsContentsOfNotice, id);

    // Update news win over a notice of the same id.
    public NewsContentModel? GetNewsContent(string? id) =>
        (NewsContentModel?)GetNewsContentOfUpdate(id) ?? GetNewsContentOfNotice(id);

    public UserNewsContentModel? GetUserNewsContent(int id) => _userNewsContents.Find(r => r.id == id);

    public UserNewsContentModel? GetUserNewsContentByNewsContentId(string? newsContentId) =>
        _userNewsContents.Find(r => string.Equals(r.newsContentId, newsContentId, StringComparison.Ordinal));

    // Unread news of both kinds, newest first. A content without a user record counts as read.
    public NewsContentModel[] GetNewNewsContents()
    {
        var unread = _newsContentsOfUpdate.Cast<NewsContentModel>()
            .Concat(_newsContentsOfNotice)
            .Where(c => GetUserNewsContentByNewsContentId(c.id) is { isNew: true });
        return NewestFirst(unread).ToArray();
    }

    public bool HasNewNewsContent() => GetNewNewsContents().Length > 0;

    public int GetMaxPageNumOfUpdate() => MaxPageNum(_newsContentsOfUpdate.Count);

    public int GetMaxPageNumOfNotice() => MaxPageNum(_newsContentsOfNotice.Count);

    public NewsContentOfUpdateModel[] GetNewsContentsOfUpdate(int pageNum) => Page(_newsContentsOfUpdate, pageNum);

    public NewsContentOfNoticeModel[] GetNewsContentsOfNotice(int pageNum) => Page(_newsContentsOfNotice, pageNum);

    // An empty list still has one page.
    private static int MaxPageNum(int count) => Math.Max(count - 1, 0) / COUNT_PER_PAGE + 1;

    private static T[] Page<T>(List<T> contents, int pageNum)
        where T : NewsContentModel
    {
        var page = Math.Clamp(pageNum, 1, MaxPageNum(contents.Count));
        return NewestFirst(contents).Skip((page - 1) * COUNT_PER_PAGE).Take(COUNT_PER_PAGE).ToArray();
    }

    // Latest publishAt first; a content whose publishAt cannot be read goes last. The sort is stable.
    private static IEnumerable<T> NewestFirst<T>(IEnumerable<T> contents)
        where T : NewsContentModel =>
        contents
            .Select(c => (content: c, readable: ServerDateTime.TryParseUtc(c.publishAt, out var at), at))
            .OrderBy(x => x.readable ? 0 : 1)
            .ThenByDescending(x => x.at)
            .Select(x => x.content);

    private static T? FindById<T>(List<T> contents, string? id)
        where T : NewsContentModel =>
        contents.Find(c => string.Equals(c.id, id, StringComparison.Ordinal));

    private static void ReplaceByIds<T>(List<T> cached, T[]? incoming, Action<T, T> update)
        where T : NewsContentModel
    {
        var present = (incoming ?? []).Where(c => c is not null).ToArray();
        cached.RemoveAll(c => !present.Any(n => string.Equals(n.id, c.id, StringComparison.Ordinal)));
        foreach (var content in present)
        {
            var match = FindById(cached, content.id);
            if (match is null)
            {
                cached.Add(content);
            }
            else
            {
                update(match, content);
            }
        }
    }
}
