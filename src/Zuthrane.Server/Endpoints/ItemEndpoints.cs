/*
 * Passes an item use to the Items rules and returns what they report. The user row is loaded,
 * changed by the rules and saved within one write, so an exception from the rules leaves before
 * the save.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>Using an item: one call for every kind, each kind's effect applied with the pieces taken in one transaction.</summary>
internal static class ItemEndpoints
{
    public static void Map(ApiRoutes routes) =>
        routes.Map<ItemConsumeRequest, ItemConsumeResponse>(ConsumeAsync);

    private static async Task<ItemConsumeResponse> ConsumeAsync(CallContext call, ItemConsumeRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var use = Items.Consume(db, master, user, request.itemId, request.amount, request.targetId, now, server.Random);
            // Saved before the answer is built, after Consume has finished with the user object;
            // without it, changes made on that object would show in the answer but not be stored.
            user.Save(db, now);
            return new ItemConsumeResponse
            {
                user = Players.ToModel(db, master, user, now),
                userItem = use.UserItem,
                userMonster = use.UserMonster,
                skillLevelSuccess = use.SkillLevelSuccess,
                monster = use.Monster,
                egg = use.Egg,
            };
        }, call.Aborted).ConfigureAwait(false);
    }
}
