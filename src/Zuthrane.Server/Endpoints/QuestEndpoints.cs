using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;
using static Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The unfinished quest the main menu offers to continue. The player is always the token's: the userId these
/// records carry is ignored.
/// </summary>
internal static class QuestEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>(RejoinInfo);
        routes.Map<QuestRejoinRequest, QuestRejoinResponse>(Rejoin);
        routes.Map<QuestDeleteProgressRequest, QuestDeleteProgressResponse>(DeleteProgressAsync);
    }

    private static QuestGetRejoinInfoResponse RejoinInfo(CallContext call, QuestGetRejoinInfoRequest request) =>
        call.Server.Database.Read(db =>
        {
            var progress = Progress(db, call.UserId);
            if (progress is null || !call.Server.Master.Quests.TryGetValue(progress.questId, out var quest))
            {
                return new QuestGetRejoinInfoResponse { isExists = false, userQuestProgress = new UserQuestProgressModel(), quest = new QuestModel() };
            }

            return new QuestGetRejoinInfoResponse { isExists = true, userQuestProgress = progress, quest = quest };
        });

    private static QuestRejoinResponse Rejoin(CallContext call, QuestRejoinRequest request) =>
        call.Server.Database.Read(db =>
        {
            if (Progress(db, call.UserId) is null)
            {
                throw new ApiException(ServerErrorCodes.NoQuestInProgress);
            }

            var formations = Parties.Formations(db, call.UserId);
            return new QuestRejoinResponse { userFormations = [.. formations], formationLevels = Parties.LevelsOf(call.Server.Master, formations) };
        });

    /// <summary>Gives the unfinished quest up; nothing spent on it comes back. Without one there is nothing to do.</summary>
    private static Task<QuestDeleteProgressResponse> DeleteProgressAsync(CallContext call, QuestDeleteProgressRequest request) =>
        call.Server.Database.WriteAsync(db =>
        {
            db.Execute("DELETE FROM user_quest_progress WHERE user_id = $user", ("$user", call.UserId));
            return new QuestDeleteProgressResponse();
        }, call.Aborted);

    private static UserQuestProgressModel? Progress(Db db, long userId) =>
        db.Query(
            """
            SELECT quest_id, all_wave_count, current_wave_num, user_monster_party_id, recent_won_wave_id, rare_wave_id, status
            FROM user_quest_progress WHERE user_id = $user AND status = $progressing
            """,
            r => new UserQuestProgressModel
            {
                questId = r.GetInt32(0),
                allWaveCount = r.GetInt32(1),
                currentWaveNum = r.GetInt32(2),
                userMonsterPartyId = r.GetInt32(3),
                recentWonWaveId = r.GetInt32(4),
                rareWaveId = r.GetInt32(5),
                status = r.GetInt32(6),
            },
            ("$user", userId), ("$progressing", (int)UserMonsterPartyStatus.PROGRESSING)).SingleOrDefault();
}
