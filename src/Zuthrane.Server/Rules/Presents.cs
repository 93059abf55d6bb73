/*
 * Stores presents in user_presents and moves each from waiting to received by setting received_at.
 * Put writes a waiting row, GiveStarter calls it for each starter present of the master data, and
 * TryReceive sets the receipt time in a single conditional UPDATE, so a second call for the same
 * present changes no row and returns false. Nothing here adds the present's contents to the
 * player; TryReceive only reports whether this call made the change. Page, IsReceivable and
 * TryReceive share one test for a waiting present and must change together.
 */
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>The player's present box: a present can be received once, and not after it has expired.</summary>
internal static class Presents
{
    /// <summary>
    /// Seconds in a day, the unit in which present times are stored.
    /// </summary>
    private const long Day = 86_400;

    /// <summary>
    /// Read takes these columns by position, so a change of order here needs the same change there.
    /// </summary>
    private const string Columns =
        "id, present_id, game_object_type, game_object_id, game_object_amount, message_jp, message_en, icon_asset_name, " +
        "received_at, expired_at, created_at";

    /// <summary>Puts what every new account finds into the box.</summary>
    public static void GiveStarter(Db db, MasterData master, long userId, long now)
    {
        foreach (var seed in master.StarterPresents)
        {
            // Zero or negative expireDays stores no expiry, so the present stays receivable until
            // taken; 7 days gives now + 604,800.
            Put(db, master, userId, seed.id, seed.gameObjectType, seed.gameObjectId, seed.gameObjectAmount, seed.messageJP, seed.messageEN,
                seed.expireDays > 0 ? now + (seed.expireDays * Day) : null, now);
        }
    }

    /// <summary>
    /// Missing messages are stored as empty strings because Read fetches them with GetString, which
    /// fails on NULL. The icon name is looked up now and stored in the row, so later master data
    /// changes do not alter it.
    /// </summary>
    public static long Put(Db db, MasterData master, long userId, int presentId, int type, int objectId, int amount, string? messageJp,
        string? messageEn, long? expiresAt, long now) =>
        db.Insert(
            """
            INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                message_en, icon_asset_name, received_at, expired_at, created_at)
            VALUES ($user, $present, $type, $object, $amount, $ja, $en, $icon, NULL, $expires, $now)
            """,
            ("$user", userId), ("$present", presentId), ("$type", type), ("$object", objectId), ("$amount", amount),
            ("$ja", messageJp ?? ""), ("$en", messageEn ?? ""), ("$icon", IconOf(master, type, objectId)), ("$expires", expiresAt),
            ("$now", now));

    /// <summary>Presents not received and not expired (newest first), or received ones (latest receipt first).</summary>
    public static (int Total, List<UserPresentModel> Page) Page(Db db, long userId, ReceiveType tab, int page, int pageSize, long now)
    {
        // A present whose expired_at equals now has already expired. One that expires unreceived
        // appears in neither tab, while a received one stays listed whatever its expiry.
        var where = tab == ReceiveType.Received
            ? "received_at IS NOT NULL"
            : "received_at IS NULL AND (expired_at IS NULL OR expired_at > $now)";
        // The id breaks ties between presents received in the same second, which keeps the order
        // steady from page to page.
        var order = tab == ReceiveType.Received ? "received_at DESC, id DESC" : "id DESC";
        var total = (int)db.Scalar<long>($"SELECT COUNT(*) FROM user_presents WHERE user_id = $user AND {where}", ("$user", userId), ("$now", now));
        // A page past the last shows the last one, as the other paged lists do.
        var last = Math.Max(1, (total + Math.Max(1, pageSize) - 1) / Math.Max(1, pageSize));
        // With 45 presents and a page size of 20, last is (45 + 19) / 20 = 3, so page 9 becomes 3
        // and skips 40 rows. An empty box still has page 1.
        page = Math.Clamp(page, 1, last);
        var rows = db.Query(
            $"SELECT {Columns} FROM user_presents WHERE user_id = $user AND {where} ORDER BY {order} LIMIT $take OFFSET $skip",
            r => Read(r, userId), ("$user", userId), ("$now", now), ("$take", pageSize), ("$skip", (long)(page - 1) * pageSize));
        return (total, rows);
    }

    /// <summary>Whether the present can still be received: not received yet and not expired.</summary>
    public static bool IsReceivable(Db db, long userId, long id, long now) =>
        db.Scalar<long>(
            """
            SELECT COUNT(*) FROM user_presents
            WHERE id = $id AND user_id = $user AND received_at IS NULL AND (expired_at IS NULL OR expired_at > $now)
            """,
            ("$now", now), ("$id", id), ("$user", userId)) == 1;

    /// <summary>Marks the present received when it still can be; true when this call received it.</summary>
    public static bool TryReceive(Db db, long userId, long id, long now) =>
        db.Execute(
            """
            UPDATE user_presents SET received_at = $now
            WHERE id = $id AND user_id = $user AND received_at IS NULL AND (expired_at IS NULL OR expired_at > $now)
            """,
            ("$now", now), ("$id", id), ("$user", userId)) == 1;

    /// <summary>
    /// Looks at neither receipt nor expiry, so a present can still be read after it was received;
    /// an id belonging to another player gives null.
    /// </summary>
    public static UserPresentModel? Find(Db db, long userId, long id) =>
        db.Query($"SELECT {Columns} FROM user_presents WHERE id = $id AND user_id = $user", r => Read(r, userId), ("$id", id), ("$user", userId))
            .SingleOrDefault();

    /// <summary>
    /// Only monsters and items have an icon looked up; other types and ids absent from the master
    /// data give an empty name.
    /// </summary>
    private static string IconOf(MasterData master, int type, int id) => (ResourceType)type switch
    {
        ResourceType.Monster when master.Monsters.TryGetValue(id, out var m) => m.iconAssetName ?? "",
        ResourceType.Item when master.Items.TryGetValue(id, out var i) => i.iconAssetName ?? "",
        _ => "",
    };

    /// <summary>
    /// Absent times become empty strings. updatedAt has no column of its own: it is the receipt
    /// time, or the creation time while the present waits.
    /// </summary>
    private static UserPresentModel Read(Microsoft.Data.Sqlite.SqliteDataReader r, long userId) => new()
    {
        id = r.GetInt32(0),
        userId = userId,
        presentId = r.GetInt32(1),
        gameObjectType = r.GetInt32(2),
        gameObjectId = r.GetInt32(3),
        gameObjectAmount = r.GetInt32(4),
        messageJP = r.GetString(5),
        messageEN = r.GetString(6),
        iconAssetName = r.GetString(7),
        receivedAt = r.IsDBNull(8) ? "" : ServerTime.Format(r.GetInt64(8)),
        expiredAt = r.IsDBNull(9) ? "" : ServerTime.Format(r.GetInt64(9)),
        createdAt = ServerTime.Format(r.GetInt64(10)),
        updatedAt = ServerTime.Format(r.IsDBNull(8) ? r.GetInt64(10) : r.GetInt64(8)),
    };
}
