/*
 * Answers the mission list and reward calls, each inside one database write. Listing makes sure
 * the player's mission rows exist before it reads a page of them. Receiving checks one row, moves
 * it to received, pays the reward and answers with a fresh page of the same period. An exception
 * on the way gives up the whole write, so a status change is not kept without its reward. Both
 * calls cut their rows through PageOf and so share one page size.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The mission list and its rewards. Whether a reward may be received is decided here, not by the client.</summary>
internal static class MissionEndpoints
{
    public const int PageSize = 20;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<MissionListRequest, MissionListResponse>(ListAsync);
        routes.Map<MissionReceiveRewardRequest, MissionReceiveRewardResponse>(ReceiveAsync);
    }

    private static async Task<MissionListResponse> ListAsync(CallContext call, MissionListRequest request)
    {
        // Any type other than the main period counts as daily, so an unknown value gets the daily
        // list and not an error.
        var period = request.type == Missions.MainPeriod ? Missions.MainPeriod : Missions.DailyPeriod;
        var master = call.Server.Master;
        var now = call.NowSeconds;
        // Listing makes the records of a new period, so it writes.
        return await call.Server.Database.WriteAsync(db =>
        {
            // Has to run before Missions.List, so that rows it adds for the current period are
            // there to be read.
            Missions.Ensure(db, master, call.UserId, now);
            var (page, maxPage, shown) = PageOf(Missions.List(db, master, call.UserId, period, now), request.pageNum);
            return new MissionListResponse
            {
                userMissions = shown,
                missions = [.. shown.Select(m => master.Missions[m.missionId])],
                pageNum = page,
                maxPage = maxPage,
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>Grants a complete mission's reward once: the record moves from complete to received in the same transaction.</summary>
    private static async Task<MissionReceiveRewardResponse> ReceiveAsync(CallContext call, MissionReceiveRewardRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            // The row must match both id and player, so another player's mission reads as missing.
            // With no match SingleOrDefault gives the tuple (0, 0, null) rather than null, which
            // is what the comparison with default catches.
            var row = db.Query(
                "SELECT mission_id, status, expire_at FROM user_missions WHERE id = $id AND user_id = $user",
                r => (Mission: r.GetInt32(0), Status: r.GetInt32(1), Expire: r.IsDBNull(2) ? (long?)null : r.GetInt64(2)),
                ("$id", request.userMissionId), ("$user", call.UserId)).SingleOrDefault();
            if (row == default || !master.Missions.TryGetValue(row.Mission, out var mission))
            {
                throw new ApiException(ServerErrorCodes.MissionNotFound);
            }

            // Status is judged before expiry: a mission already received answers "received" even
            // when its time has also run out.
            switch ((UserMissionStatus)row.Status)
            {
                case UserMissionStatus.ReceivedReward:
                    throw new ApiException(ServerErrorCodes.MissionRewardReceived);
                case UserMissionStatus.NotAchieved:
                    throw new ApiException(ServerErrorCodes.MissionNotComplete);
            }

            // A null expiry means no time limit. The limit itself is already too late: with expire
            // 1000 the call passes at 999 and is refused at 1000.
            if (row.Expire is { } expire && expire <= now)
            {
                throw new ApiException(ServerErrorCodes.MissionExpired);
            }

            // The WHERE clause accepts only status 2, so the update doubles as the last check. If
            // no row changes, the call stops here, before anything is granted.
            if (db.Execute("UPDATE user_missions SET status = 3 WHERE id = $id AND status = 2", ("$id", request.userMissionId)) != 1)
            {
                throw new ApiException(ServerErrorCodes.MissionRewardReceived);
            }

            // Relies on the master data holding a reward that parses, as Value throws on null.
            var reward = MissionReward.Parse(mission.achieveRewardObjects)!.Value;
            var user = UserRow.Get(db, call.UserId);
            // A monster the box has no room for is refused with the whole call: the mission stays to be received.
            if (reward.Type == (int)ResourceType.Monster && !Monsters.HasRoom(db, user, reward.Amount))
            {
                throw new ApiException(ServerErrorCodes.MonsterBoxFull, "no room in the monster box for the reward");
            }

            // The grant works on the same user object that is saved next and shown in the answer,
            // so Save must stay after it. The collected changes are not used here.
            Grants.Give(db, master, user, reward.Type, reward.Id, reward.Amount, UserMonsterObtainType.FromAdmin, now, server.Random,
                new Grants.Changes());
            user.Save(db, now);
            // Listed after the status change, and for the mission's own period, as the request's
            // type plays no part here.
            var (page, maxPage, shown) = PageOf(Missions.List(db, master, call.UserId, mission.periodType, now), request.pageNum);
            return new MissionReceiveRewardResponse
            {
                userMissions = shown,
                missions = [.. shown.Select(m => master.Missions[m.missionId])],
                pageNum = page,
                maxPageNum = maxPage,
                user = Players.ToModel(db, master, user, now),
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>
    /// Returns the page really used, not the number asked for, so the answer's page number fits its
    /// rows.
    /// </summary>
    private static (int Page, int MaxPage, UserMissionModel[] Shown) PageOf(List<UserMissionModel> all, int asked)
    {
        var page = Paging.Of(all.Count, asked, PageSize);
        return (page.Current, page.Max, page.Rows(all));
    }
}
