using Zuthrane.Protocol.Models;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// The one quest a player has under way, with where its waves stand: the wave number to fight, whether that wave's
/// battle has been started, and (once the last wave is ended) the cleared mark that waits for the quest's end.
/// </summary>
internal sealed record QuestProgress(int QuestId, int AllWaveCount, int CurrentWaveNum, long PartyId, int RecentWonWaveId,
    int RareWaveId, UserMonsterPartyStatus Status, bool WaveStarted)
{
    /// <summary>The player's quest under way or cleared and not yet ended; none after its end or a loss.</summary>
    public static QuestProgress? Find(Db db, long userId) =>
        db.Query(
            """
            SELECT quest_id, all_wave_count, current_wave_num, user_monster_party_id, recent_won_wave_id, rare_wave_id,
                status, wave_started
            FROM user_quest_progress WHERE user_id = $user
            """,
            r => new QuestProgress(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt64(3), r.GetInt32(4), r.GetInt32(5),
                (UserMonsterPartyStatus)r.GetInt32(6), r.GetInt32(7) != 0),
            ("$user", userId)).SingleOrDefault();

    public UserQuestProgressModel ToModel() => new()
    {
        questId = QuestId,
        allWaveCount = AllWaveCount,
        currentWaveNum = CurrentWaveNum,
        userMonsterPartyId = (int)PartyId,
        recentWonWaveId = RecentWonWaveId,
        rareWaveId = RareWaveId,
        status = (int)Status,
    };

    public void Save(Db db, long userId) => db.Execute(
        """
        UPDATE user_quest_progress SET current_wave_num = $wave, recent_won_wave_id = $won, status = $status,
            wave_started = $started
        WHERE user_id = $user
        """,
        ("$wave", CurrentWaveNum), ("$won", RecentWonWaveId), ("$status", (int)Status), ("$started", WaveStarted ? 1 : 0),
        ("$user", userId));

    public static void Delete(Db db, long userId) =>
        db.Execute("DELETE FROM user_quest_progress WHERE user_id = $user", ("$user", userId));
}
