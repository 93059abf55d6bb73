using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// A try to raise a formation a level: it costs the gold of the formation's current level row and succeeds by that
/// row's success rate (percent). Gold is checked and spent inside the one write, so parallel tries never spend more
/// than the player has.
/// </summary>
internal static class FormationEndpoints
{
    public static void Map(ApiRoutes routes) =>
        routes.Map<FormationTryToLevelUpRequest, FormationTryToLevelUpResponse>(TryToLevelUpAsync);

    private static async Task<FormationTryToLevelUpResponse> TryToLevelUpAsync(CallContext call, FormationTryToLevelUpRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var owned = Parties.Formations(db, user.Id).FirstOrDefault(f => f.id == request.userFormationId)
                        ?? throw new ApiException(ServerErrorCodes.FormationNotFound, "a formation the player does not hold");
            var levels = master.FormationLevels.Where(l => l.formationId == owned.formationId).OrderBy(l => l.level).ToArray();
            var row = levels.FirstOrDefault(l => l.level == owned.level);
            if (row is null || levels.All(l => l.level != owned.level + 1))
            {
                throw new ApiException(ServerErrorCodes.FormationLevelMax, "no next level row");
            }

            if (user.Gold < row.needGoldToTryLevelUp)
            {
                throw new ApiException(ServerErrorCodes.NotEnoughGold);
            }

            user.Gold -= Math.Max(0, row.needGoldToTryLevelUp);
            var success = server.Random.Next(100) < row.levelUpSuccessRate;
            if (success)
            {
                owned.level++;
                db.Execute("UPDATE user_formations SET level = $level WHERE id = $id", ("$level", owned.level), ("$id", owned.id));
            }

            user.Save(db, now);
            return new FormationTryToLevelUpResponse
            {
                userFormation = owned,
                success = success,
                user = Players.ToModel(db, master, user, now),
                formationLevelMap = levels,
            };
        }, call.Aborted).ConfigureAwait(false);
    }
}
