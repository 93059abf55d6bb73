using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// Daily login bonuses: once per UTC day per running campaign the player receives the next reward in order. The
/// answer's receiveCount is the number received before today, which is the order of today's reward; a campaign that
/// loops starts again after its last reward, one that does not is done.
/// </summary>
internal static class LoginBonusEndpoints
{
    public static void Map(ApiRoutes routes) =>
        routes.Map<LoginBonusReceiveRequest, LoginBonusReceiveResponse>(ReceiveAsync);

    private static async Task<LoginBonusReceiveResponse> ReceiveAsync(CallContext call, LoginBonusReceiveRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        var today = ServerTime.Day(now);
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var received = new List<LoginBonusReceiveResultModel>();
            var changes = new Grants.Changes();
            foreach (var bonus in master.LoginBonuses.Where(b => ServerTime.IsOpen(b.startAt, b.endAt, now)))
            {
                var contents = master.LoginBonusContents.Where(c => c.loginBonusId == bonus.id).OrderBy(c => c.order).ToArray();
                if (contents.Length == 0)
                {
                    continue;
                }

                var state = db.Query(
                    "SELECT receive_count, last_received_on FROM user_login_bonuses WHERE user_id = $user AND login_bonus_id = $bonus",
                    r => (Count: r.GetInt32(0), Last: r.GetString(1)), ("$user", user.Id), ("$bonus", bonus.id)).SingleOrDefault();
                if (state.Last == today)
                {
                    continue;
                }

                var count = state.Count;
                if (count >= contents.Length)
                {
                    if (!bonus.loopFlag)
                    {
                        continue;
                    }

                    count = 0;
                }

                var reward = contents[count];
                // The day's reward is the player's either way: a monster the box has no room for waits in the present box.
                Grants.GiveOrKeep(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount,
                    UserMonsterObtainType.FromAdmin, now, server.Random, changes);
                db.Execute(
                    """
                    INSERT INTO user_login_bonuses (user_id, login_bonus_id, receive_count, last_received_on) VALUES ($user, $bonus, $count, $today)
                    ON CONFLICT (user_id, login_bonus_id) DO UPDATE SET receive_count = $count, last_received_on = $today
                    """,
                    ("$user", user.Id), ("$bonus", bonus.id), ("$count", count + 1), ("$today", today));
                received.Add(new LoginBonusReceiveResultModel { loginBonus = bonus, loginBonusContents = contents, receiveCount = count });
            }

            user.Save(db, now);
            return new LoginBonusReceiveResponse { receiveLoginBonusList = [.. received] };
        }, call.Aborted).ConfigureAwait(false);
    }
}
