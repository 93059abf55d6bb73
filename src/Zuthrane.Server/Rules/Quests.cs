using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// Which dungeons and quests a player may enter, by the same reading the quest screens show: the first main dungeon
/// and the first quest of a dungeon are open; every later one opens when the one listed before it was completed
/// once. Event dungeons are open during their daily hours until their event ends.
/// </summary>
internal static class Quests
{
    /// <summary>The dungeons of a kind whose event has not ended, in the order the dungeon list shows them.</summary>
    public static List<DungeonModel> ActiveDungeons(MasterData master, DungeonType type, long now) =>
        [.. master.Dungeons.Values
            .Where(d => d.type == (int)type && (ServerTime.Parse(d.eventEndAt) is not { } end || now < end))
            .Select(d => WithOpen(d, now))
            .OrderByDescending(d => d.isOpen).ThenByDescending(d => d.displayPriority).ThenBy(d => d.id)];

    /// <summary>A copy of the master row whose isOpen says whether the dungeon can be entered at this moment.</summary>
    public static DungeonModel WithOpen(DungeonModel master, long now)
    {
        var row = new DungeonModel();
        row.Update(master);
        row.isOpen = IsOpenAt(master, now);
        return row;
    }

    /// <summary>
    /// Open when the row says so, its event has not ended, and (for a dungeon with opening hours) the time of day lies
    /// within them; hours whose closing time is not after the opening time run past midnight.
    /// </summary>
    public static bool IsOpenAt(DungeonModel dungeon, long now)
    {
        if (!dungeon.isOpen || (ServerTime.Parse(dungeon.eventEndAt) is { } end && now >= end))
        {
            return false;
        }

        if (ServerTime.Parse(dungeon.openAt) is not { } openAt || ServerTime.Parse(dungeon.closeAt) is not { } closeAt)
        {
            return true;
        }

        const long Day = 86400;
        long open = Mod(openAt, Day), close = Mod(closeAt, Day), time = Mod(now, Day);
        return open < close ? time >= open && time < close : time >= open || time < close;
    }

    private static long Mod(long value, long by) => ((value % by) + by) % by;

    public static List<UserQuestModel> UserQuests(Db db, long userId) =>
        db.Query(
            "SELECT id, quest_id, clear_count FROM user_quests WHERE user_id = $user ORDER BY quest_id",
            r => new UserQuestModel { id = r.GetInt32(0), questId = r.GetInt32(1), clearCount = r.GetInt32(2), isNew = false },
            ("$user", userId));

    public static List<UserDungeonModel> UserDungeons(Db db, long userId) =>
        db.Query(
            "SELECT id, dungeon_id, clear_count FROM user_dungeons WHERE user_id = $user ORDER BY dungeon_id",
            r => new UserDungeonModel { id = r.GetInt64(0), dungeonId = r.GetInt32(1), clearCount = r.GetInt32(2), isNew = false },
            ("$user", userId));

    /// <summary>A main dungeon is locked while the main dungeon listed before it has no completion.</summary>
    public static bool IsDungeonLocked(MasterData master, Db db, long userId, DungeonModel dungeon, long now)
    {
        if (dungeon.type != (int)DungeonType.Main)
        {
            return false;
        }

        var listed = ActiveDungeons(master, DungeonType.Main, now);
        var index = listed.FindIndex(d => d.id == dungeon.id);
        if (index <= 0)
        {
            return index < 0;
        }

        var before = listed[index - 1].id;
        return !UserDungeons(db, userId).Any(u => u.dungeonId == before && u.clearCount > 0);
    }

    /// <summary>A quest without a record of its own is locked unless it leads its dungeon's list or the quest before it was cleared.</summary>
    public static bool IsQuestLocked(MasterData master, Db db, long userId, QuestModel quest)
    {
        var records = UserQuests(db, userId);
        if (records.Any(r => r.questId == quest.id))
        {
            return false;
        }

        var listed = master.QuestsOf(quest.dungeonId);
        var index = listed.ToList().FindIndex(q => q.id == quest.id);
        if (index == 0)
        {
            return false;
        }

        var before = listed[index - 1].id;
        return !records.Any(r => r.questId == before && r.clearCount >= 1);
    }
}
