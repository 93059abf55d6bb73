/*
 * Lists gachas, describes one, publishes its ratios and carries out draws. Detail, ratios and
 * draws resolve the requested id through Find, and both the ratios and the draws build their table
 * with GachaTable.For. A draw first checks count and price against master data, then does the rest
 * in one write: box room, payment, the draws with their grants, the draw counter, mission progress
 * and the user row. The answer is built inside that write too, after the grants, so it shows the
 * state they left.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The gachas on now, their detail and published ratios, and the draw. A draw charges the price the server owns for
/// the gacha (the request only names which of the gacha's prices it means), spends and grants in one transaction,
/// and draws from the same table the ratios are published from.
/// </summary>
internal static class GachaEndpoints
{
    /// <summary>
    /// These two are the draw counts ExecuteAsync accepts; any other number is rejected whatever
    /// the gacha's type.
    /// </summary>
    public const int PlayCountOne = 1;
    public const int PlayCountTen = 10;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<GachaListRequest, GachaListResponse>(List);
        routes.Map<GachaDetailRequest, GachaDetailResponse>(Detail);
        routes.Map<GachaProvidingRatioRequest, GachaProvidingRatioResponse>(ProvidingRatio);
        routes.Map<GachaExecuteRequest, GacheExecuteResponse>(ExecuteAsync);
    }

    /// <summary>The gachas a player can open now; the first-steps gacha is reached only by its own step.</summary>
    public static IEnumerable<GachaModel> Active(MasterData master, long now) =>
        master.Gachas.Values.Where(g => g.id != master.Rules.tutorialGachaId && ServerTime.IsOpen(g.startAt, g.endAt, now))
            .OrderByDescending(g => g.priority).ThenBy(g => g.id);

    private static GachaListResponse List(CallContext call, GachaListRequest request) =>
        new() { activeGachas = Active(call.Server.Master, call.NowSeconds).ToArray() };

    /// <summary>
    /// Wider than Active: the first-steps gacha resolves whatever its start and end times, although
    /// the list leaves it out. An unknown id and a gacha outside its period end in the same error,
    /// so callers get an open gacha or an exception, not null.
    /// </summary>
    private static GachaModel Find(MasterData master, int gachaId, long now)
    {
        if (master.Gachas.TryGetValue(gachaId, out var gacha)
            && (gacha.id == master.Rules.tutorialGachaId || ServerTime.IsOpen(gacha.startAt, gacha.endAt, now)))
        {
            return gacha;
        }
        throw new ApiException(ServerErrorCodes.GachaNotFound);
    }

    private static GachaDetailResponse Detail(CallContext call, GachaDetailRequest request)
    {
        var master = call.Server.Master;
        var gacha = Find(master, request.gachaId, call.NowSeconds);
        // ToDictionary throws on a repeated key, so content ids must be unique across the master
        // data.
        var byId = master.GachaContents.ToDictionary(c => c.id);
        // Ids without a content row are dropped, and the others keep the order in which the gacha
        // lists them.
        var pickUps = GachaTable.Ids(gacha.pickUpGachaContentIds).Where(id => byId.ContainsKey(id)).Select(id => byId[id]).ToList();
        // Distinct and sorted by id, so this array does not run parallel to pickUps: two pick-ups
        // of the same monster give one entry here.
        var monsters = MasterViews.Monsters(master, pickUps.Where(IsMonster).Select(c => c.gameObjectId));
        return new GachaDetailResponse
        {
            gacha = gacha,
            gachaPrices = GachaTable.Ids(gacha.gachaPriceIds).Where(master.GachaPrices.ContainsKey).Select(id => master.GachaPrices[id]).ToArray(),
            pickUpGachaContents = pickUps.Select(c => new PickUpGachaContentModel
            {
                id = (int)c.id,
                gachaContentGroupId = c.gachaContentGroupId,
                gameObjectType = c.gameObjectType,
                gameObjectId = c.gameObjectId,
                gameObjectAmount = c.gameObjectAmount,
                iconAssetName = c.iconAssetName,
                appearRateWeight = c.appearRateWeight,
                pickUpAssetName = c.iconAssetName,
            }).ToArray(),
            monsters = monsters,
            skills = MasterViews.SkillsOf(master, monsters),
            items = Items(master, pickUps),
            // The pick-up shows a kind's own parameters: those of its master record.
            monsterStatusRarities = monsters.Select(m => new MonsterStatusRaritiesModel
            {
                id = m.id,
                monsterId = m.id,
                hp = m.hp,
                attack = m.attack,
                defense = m.defense,
                magicAttack = m.magicAttack,
                magicDefense = m.magicDefense,
                speed = m.speed,
            }).ToArray(),
        };
    }

    private static GachaProvidingRatioResponse ProvidingRatio(CallContext call, GachaProvidingRatioRequest request)
    {
        var master = call.Server.Master;
        // Built by the same call as the table ExecuteAsync draws from; building it another way
        // here would let the published ratios drift from the real ones.
        var table = GachaTable.For(master, Find(master, request.gachaId, call.NowSeconds));
        // Flattens the bands in their order, so the answer carries every content of the table and
        // not just the pick-ups.
        var contents = table.Bands.SelectMany(b => b.Contents).ToList();
        return new GachaProvidingRatioResponse
        {
            monsters = MasterViews.Monsters(master, contents.Where(IsMonster).Select(c => c.gameObjectId)),
            items = Items(master, contents),
            gachaContents = [.. contents],
            gachaPercentages = table.Publish(),
            // No gacha of this server has guaranteed draws; the section stays hidden.
            guaranteedGachasPercentages = null,
        };
    }

    private static async Task<GacheExecuteResponse> ExecuteAsync(CallContext call, GachaExecuteRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        var gacha = Find(master, request.gachaId, now);
        var count = request.executeCount;
        // A type limited to one count refuses the other: ONLY_TENTIME turns down 1, and
        // ONLY_ONETIME turns down 10. The remaining types take either, but still refuse 5 or 0.
        var countOffered = gacha.gachaType switch
        {
            GachaType.ONLY_ONETIME => count == PlayCountOne,
            GachaType.ONLY_TENTIME => count == PlayCountTen,
            _ => count is PlayCountOne or PlayCountTen,
        };
        // The price is the gacha's own: the request may only name one of them, and its amount is the server's.
        if (!countOffered || !GachaTable.Ids(gacha.gachaPriceIds).Contains(request.gachaPriceId)
            || !master.GachaPrices.TryGetValue(request.gachaPriceId, out var price) || price.gameObjectType != ResourceType.Gem)
        {
            // One error covers a count not on offer, a price id the gacha does not list, a listed
            // id without a price row, and a price not in gems. Past this point price is set,
            // because the lookup must have succeeded.
            throw new ApiException(ServerErrorCodes.GachaDrawRejected);
        }

        // Depends on master data alone, so it is built before the write and keeps that transaction
        // shorter.
        var table = GachaTable.For(master, gacha);
        var isTutorial = gacha.id == master.Rules.tutorialGachaId;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            // Read inside the write, so this check and the counter update further down belong to
            // one transaction. The count is kept for every gacha but limits just the first-steps
            // one.
            var drawnBefore = db.Scalar<long>("SELECT draw_count FROM user_gacha_draws WHERE user_id = $user AND gacha_id = $gacha",
                ("$user", user.Id), ("$gacha", gacha.id));
            // The limit is on calls, not on single draws: the count is compared before this call
            // adds its own.
            if (isTutorial && drawnBefore > 0)
            {
                throw new ApiException(ServerErrorCodes.TutorialGachaUsed);
            }

            // Every draw may give a monster: the box must have room for all of them before a gem is spent.
            if (table.HoldsMonsters && !Monsters.HasRoom(db, user, count))
            {
                throw new ApiException(ServerErrorCodes.MonsterBoxFull, "no room in the monster box for the draws");
            }

            // The cast makes the multiplication run in long, so a large price times ten cannot
            // overflow an int. With a price of 50, ten draws cost 500. A null result means the
            // gems do not suffice, and the exception leaves before anything is granted.
            var consumed = Gems.TrySpend(user, price, (long)count * price.gameObjectAmount)
                           ?? throw new ApiException(ServerErrorCodes.NotEnoughGems);
            var results = new List<GachaResultModel>();
            var monsterIds = new List<long>();
            // Shared by all rounds of the loop, so the item ids touched by any of the draws can be
            // read back together afterwards.
            var changes = new Grants.Changes();
            for (var i = 0; i < count; i++)
            {
                var (rarity, content) = Draw(server, table);
                long? userMonsterId = null;
                if (IsMonster(content))
                {
                    // Create returns just the id of the new monster; the full models are fetched
                    // in one go after the loop.
                    userMonsterId = Monsters.Create(db, master, user.Id, content.gameObjectId, UserMonsterObtainType.FromGacha, now, server.Random);
                    monsterIds.Add(userMonsterId.Value);
                }
                else
                {
                    Grants.Give(db, master, user, content.gameObjectType, content.gameObjectId, content.gameObjectAmount,
                        UserMonsterObtainType.FromGacha, now, server.Random, changes);
                }
                // The monster model is a placeholder holding its id alone, and is swapped for the
                // full one once all draws are done. For an item it stays null, which is how the
                // later step tells the two apart.
                results.Add(new GachaResultModel { rarity = rarity, gachaContent = content, userMonster = userMonsterId is { } id ? new UserMonsterModel { id = id } : null });
            }

            // The first call inserts its count and later ones add to it: a ten-draw followed by a
            // single one leaves 11.
            db.Execute(
                """
                INSERT INTO user_gacha_draws (user_id, gacha_id, draw_count) VALUES ($user, $gacha, $count)
                ON CONFLICT (user_id, gacha_id) DO UPDATE SET draw_count = draw_count + $count
                """,
                ("$user", user.Id), ("$gacha", gacha.id), ("$count", count));
            // The draws count for the draw missions in the same transaction as the draw.
            Missions.Count(db, master, user.Id, MissionActionType.DrawGacha, count, now);
            // Must come after the loop, since both the payment and the grants work on this user
            // object; saving earlier would lose what the grants changed on it.
            user.Save(db, now);

            // Keyed by id to fill in the placeholders. The indexer below throws on a missing key,
            // so the list has to contain each monster created in the loop.
            var userMonsters = Monsters.ListByIds(db, master, user, monsterIds).ToDictionary(m => m.id);
            foreach (var result in results.Where(r => r.userMonster is not null))
            {
                result.userMonster = userMonsters[result.userMonster!.id];
            }
            // Read after all grants, so an item drawn several times is reported with its final
            // holding.
            var userItems = Grants.Items(db, user.Id, changes.ItemIds);
            var (items, itemEffects) = MasterViews.ItemsOf(master, userItems);
            return new GacheExecuteResponse
            {
                productionId = ProductionFor(results.Max(r => r.rarity)),
                resultContents = [.. results],
                user = Players.ToModel(db, master, user, now),
                monsters = MasterViews.Monsters(master, results.Select(r => r.gachaContent!).Where(IsMonster).Select(c => c.gameObjectId)),
                items = items,
                itemEffects = itemEffects,
                userItems = [.. userItems],
                consumedGems = consumed,
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>The performance the game plays: the rainbow one for a rarity 5 or above, the golden one for a 4.</summary>
    public static int ProductionFor(int bestRarity) => bestRarity >= 5 ? 3 : bestRarity >= 4 ? 2 : 1;

    private static (int Rarity, GachaContentModel Content) Draw(ServerState server, GachaTable table)
    {
        // The shared generator is thread-safe; the table itself is read-only.
        return table.Draw(server.Random);
    }

    /// <summary>
    /// The content row stores its type as a plain number, hence the cast of the enum.
    /// </summary>
    private static bool IsMonster(GachaContentModel content) => content.gameObjectType == (int)ResourceType.Monster;

    /// <summary>
    /// Contents that are not items are ignored, repeats collapse, and ids without a master row are
    /// left out. Item contents 7, 3, 7 give the rows of 3 and 7.
    /// </summary>
    private static ItemModel[] Items(MasterData master, IEnumerable<GachaContentModel> contents) =>
        contents.Where(c => c.gameObjectType == (int)ResourceType.Item).Select(c => c.gameObjectId).Distinct().Order()
            .Where(master.Items.ContainsKey).Select(id => master.Items[id]).ToArray();
}
