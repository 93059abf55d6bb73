/*
 * Decides which news is out at a given moment and keeps a per-player is_new flag for it in
 * user_news_contents. One predicate on id and publish time settles publication for the lists, for
 * Track and for MarkRead. States only reads rows that exist, so newly published news shows up
 * there once Track or MarkRead has written its row.
 */
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>News contents of the master data and each player's read state of them (new until read).</summary>
internal static class News
{
    public static NewsContentOfUpdateModel[] PublishedUpdates(MasterData master, long now) =>
        master.NewsContentsOfUpdate.Where(n => IsPublished(n, now)).ToArray();

    public static NewsContentOfNoticeModel[] PublishedNotices(MasterData master, long now) =>
        master.NewsContentsOfNotice.Where(n => IsPublished(n, now)).ToArray();

    /// <summary>Gives the player a read-state record for every published content that has none yet.</summary>
    public static void Track(Db db, MasterData master, long userId, long now)
    {
        foreach (var id in PublishedIds(master, now))
        {
            // An existing row is ignored, so news already read is not turned back to new.
            db.Execute("INSERT OR IGNORE INTO user_news_contents (user_id, news_content_id, is_new) VALUES ($user, $news, 1)",
                ("$user", userId), ("$news", id));
        }
    }

    /// <summary>Marks the named contents read; ids that are no published content are left alone.</summary>
    public static List<string> MarkRead(Db db, MasterData master, long userId, IEnumerable<string?> ids, long now)
    {
        var published = PublishedIds(master, now).ToHashSet(StringComparer.Ordinal);
        // Drops nulls, repeats and unpublished ids; ids already read stay in the result.
        var read = ids.OfType<string>().Distinct(StringComparer.Ordinal).Where(published.Contains).ToList();
        foreach (var id in read)
        {
            // Inserts as well as updates, so news can be read before Track has seen it; Track then
            // leaves that row at 0.
            db.Execute(
                """
                INSERT INTO user_news_contents (user_id, news_content_id, is_new) VALUES ($user, $news, 0)
                ON CONFLICT (user_id, news_content_id) DO UPDATE SET is_new = 0
                """,
                ("$user", userId), ("$news", id));
        }

        return read;
    }

    /// <summary>
    /// A null filter returns every row of the player, an empty one returns none.
    /// </summary>
    public static UserNewsContentModel[] States(Db db, long userId, IReadOnlyCollection<string>? only = null)
    {
        var rows = db.Query(
            "SELECT id, news_content_id, is_new FROM user_news_contents WHERE user_id = $user ORDER BY id",
            r => new UserNewsContentModel { id = r.GetInt32(0), userId = userId, newsContentId = r.GetString(1), isNew = r.GetInt64(2) != 0 },
            ("$user", userId));
        return (only is null ? rows : rows.Where(r => only.Contains(r.newsContentId!))).ToArray();
    }

    private static IEnumerable<string> PublishedIds(MasterData master, long now) =>
        PublishedUpdates(master, now).Select(n => n.id).Concat(PublishedNotices(master, now).Select(n => n.id)).OfType<string>();

    /// <summary>
    /// Without a parsed publish time the news counts as published; a time equal to now is already
    /// out.
    /// </summary>
    private static bool IsPublished(NewsContentModel news, long now) =>
        !string.IsNullOrEmpty(news.id) && (ServerTime.Parse(news.publishAt) is not { } at || at <= now);
}
