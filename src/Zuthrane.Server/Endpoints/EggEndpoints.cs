/*
 * Registers the four incubator calls and answers them by handing the caller's id and the ids in
 * the request to the Eggs rules inside a database call. Status, start and hatch run as writes,
 * while the monster check runs as a read because it counts one row. Hatching also loads the user
 * row, lets the rules work on it and saves it, all within one write.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The incubators: their state, putting a waiting egg into one, and hatching the egg once its time is up.</summary>
internal static class EggEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<EggGetMonsterIncubatorStatusRequest, EggGetMonsterIncubatorStatusResponse>(StatusAsync);
        routes.Map<EggStartIncubateRequest, EggStartIncubateResponse>(StartAsync);
        routes.Map<EggIncubateRequest, EggIncubateResponse>(IncubateAsync);
        routes.Map<MonsterGetMonsterIncubatorStatusRequest, MonsterGetMonsterIncubatorStatusResponse>(MonsterStatus);
    }

    // A write: a player's first look creates the incubators the rules give.
    private static async Task<EggGetMonsterIncubatorStatusResponse> StatusAsync(CallContext call, EggGetMonsterIncubatorStatusRequest request) =>
        await call.Server.Database.WriteAsync(db => new EggGetMonsterIncubatorStatusResponse
        {
            userMonsterIncubator = [.. Eggs.Incubators(db, call.Server.Master, call.UserId)],
        }, call.Aborted).ConfigureAwait(false);

    private static async Task<EggStartIncubateResponse> StartAsync(CallContext call, EggStartIncubateRequest request)
    {
        // Taken before the write and captured by the lambda, so the rules judge the whole start by
        // one moment.
        var now = call.NowSeconds;
        return await call.Server.Database.WriteAsync(db =>
        {
            // Both ids come from the request, so the caller's user id goes along with them for the
            // rules to look them up by.
            var (egg, incubator) = Eggs.StartIncubate(db, call.Server.Master, call.UserId, request.userEggId, request.userMonsterIncubatorId, now);
            return new EggStartIncubateResponse { userEgg = egg, userMonsterIncubator = incubator };
        }, call.Aborted).ConfigureAwait(false);
    }

    private static async Task<EggIncubateResponse> IncubateAsync(CallContext call, EggIncubateRequest request)
    {
        var server = call.Server;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            // Load, Incubate and Save must stay in this order inside one write: what the rules
            // change on the user object reaches its row through Save, and an exception from
            // Incubate skips it.
            var user = UserRow.Get(db, call.UserId);
            var (userMonster, monster, incubator) = Eggs.Incubate(db, server.Master, user, request.userMonsterIncubatorId, now, server.Random);
            user.Save(db, now);
            return new EggIncubateResponse { userMonster = userMonster, monster = monster, userMonsterIncubatorId = incubator };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>Answers nothing beyond whether the monster is the player's: a monster of another player is not found.</summary>
    private static MonsterGetMonsterIncubatorStatusResponse MonsterStatus(CallContext call, MonsterGetMonsterIncubatorStatusRequest request) =>
        call.Server.Database.Read(db =>
            db.Scalar<long>("SELECT COUNT(*) FROM user_monsters WHERE id = $id AND user_id = $user", ("$id", request.UserMonsterId), ("$user", call.UserId)) == 1
                ? new MonsterGetMonsterIncubatorStatusResponse()
                : throw new ApiException(ServerErrorCodes.MonsterNotFound, "a monster the player does not hold"));
}
