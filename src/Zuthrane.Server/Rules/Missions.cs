using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// The player's missions. Main missions run once; daily ones run per UTC day and expire at its end. A player's record
/// of a mission is made the first time it is listed or counted in its period, so a new mission of the master data
/// reaches existing players too.
/// </summary>
internal static class Missions
{
    public const int MainPeriod = 1;
    public const int DailyPeriod = 2;
    private const long Day = 86_400;

    /// <summary>
    /// The one progress hook: every grant that stands for play a mission counts calls this in its own transaction,
    /// so the count and the grant commit together. A mission of the kind that is not complete yet moves on by
    /// <paramref name="by"/>, capped at its required count, and is complete once it reaches it.
    /// </summary>
    public static void Count(Db db, MasterData master, long userId, MissionActionType action, int by, long now)
    {
        if (by <= 0)
        {
            return;
        }

        Ensure(db, master, userId, now);
        if (action == MissionActionType.FillMonsterBook)
        {
            // The book is counted as it stands rather than by steps, so a record made just now is not counted twice.
            var book = db.Scalar<long>("SELECT COUNT(*) FROM user_monster_books WHERE user_id = $user", ("$user", userId));
            foreach (var mission in master.Missions.Values.Where(m => m.actionType == (int)action))
            {
                db.Execute(
                    """
                    UPDATE user_missions SET count = MIN($require, $book), status = CASE WHEN $book >= $require THEN 2 ELSE 1 END
                    WHERE user_id = $user AND mission_id = $mission AND period_key = $period AND status = 1
                    """,
                    ("$require", mission.requireCount), ("$book", book), ("$user", userId), ("$mission", mission.id),
                    ("$period", PeriodKey(mission, now)));
            }

            return;
        }

        foreach (var mission in master.Missions.Values.Where(m => m.actionType == (int)action))
        {
            db.Execute(
                """
                UPDATE user_missions SET count = MIN($require, count + $by),
                    status = CASE WHEN count + $by >= $require THEN 2 ELSE 1 END
                WHERE user_id = $user AND mission_id = $mission AND period_key = $period AND status = 1
                """,
                ("$require", mission.requireCount), ("$by", by), ("$user", userId), ("$mission", mission.id),
                ("$period", PeriodKey(mission, now)));
        }
    }

    /// <summary>Makes the records of this period that do not exist yet. A book mission starts from the book as it stands.</summary>
    public static void Ensure(Db db, MasterData master, long userId, long now)
    {
        var bookCount = -1;
        foreach (var mission in master.Missions.Values)
        {
            var start = 0;
            if (mission.actionType == (int)MissionActionType.FillMonsterBook)
            {
                if (bookCount < 0)
                {
                    bookCount = (int)db.Scalar<long>("SELECT COUNT(*) FROM user_monster_books WHERE user_id = $user", ("$user", userId));
                }

                start = Math.Min(bookCount, mission.requireCount);
            }

            db.Execute(
                """
                INSERT OR IGNORE INTO user_missions (user_id, mission_id, period_key, count, status, expire_at)
                VALUES ($user, $mission, $period, $count, $status, $expire)
                """,
                ("$user", userId), ("$mission", mission.id), ("$period", PeriodKey(mission, now)), ("$count", start),
                ("$status", start >= mission.requireCount ? 2 : 1),
                ("$expire", mission.periodType == DailyPeriod ? (now / Day + 1) * Day : null));
        }
    }

    /// <summary>The records of the tab in this period: complete ones first, then open ones, then received ones; by mission id within each.</summary>
    public static List<UserMissionModel> List(Db db, MasterData master, long userId, int periodType, long now) =>
        db.Query(
                "SELECT id, mission_id, count, status, expire_at, period_key FROM user_missions WHERE user_id = $user ORDER BY mission_id",
                r => (Model: new UserMissionModel
                {
                    id = r.GetInt64(0),
                    missionId = r.GetInt32(1),
                    count = r.GetInt32(2),
                    status = r.GetInt32(3),
                    expireAt = r.IsDBNull(4) ? "" : ServerTime.Format(r.GetInt64(4)),
                }, Period: r.GetString(5)),
                ("$user", userId))
            .Where(row => master.Missions.TryGetValue(row.Model.missionId, out var m) && m.periodType == periodType &&
                          row.Period == PeriodKey(m, now))
            .Select(row => row.Model)
            .OrderBy(m => m.status switch { 2 => 0, 1 => 1, _ => 2 })
            .ThenBy(m => m.missionId)
            .ToList();

    private static string PeriodKey(MissionModel mission, long now) => mission.periodType == DailyPeriod ? ServerTime.Day(now) : "";
}
