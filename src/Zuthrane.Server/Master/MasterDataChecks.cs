/*
 * Refuses master data whose tables contradict each other, by throwing a MasterDataException at the
 * first rule that fails. Check walks the loaded tables one after another, hands gachas, billing,
 * quests and PvP seasons to helpers of their own, and returns normally when no rule fails. The
 * helpers read the shared MasterData and change nothing in it; they meet in Require, which throws,
 * and CheckObject, which decides whether a type and id pair can be granted. Some rules lean on
 * earlier ones having passed, so the order of statements matters, above all where a row is indexed
 * or an out value is used.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Master;

/// <summary>The references between tables that the rules rely on; a broken one would otherwise fail in a player's call.</summary>
internal static class MasterDataChecks
{
    /// <summary>
    /// Stops at the first broken rule, so a folder with several mistakes reveals them one run at a
    /// time. The rules row goes first, then the tables. A new table belongs here as another loop or
    /// helper, placed after the checks whose results it takes for granted.
    /// </summary>
    public static void Check(MasterData data)
    {
        var rules = data.Rules;
        Require(rules.energyRecoverySeconds > 0, "rules.json: energyRecoverySeconds must be above 0.");
        // The client waits this value give or take one second, so 2 is the smallest that still
        // leaves a wait: 2 - 1 = 1, while 1 - 1 = 0.
        Require(rules.expEggBirthIntervalSeconds > 1, "rules.json: expEggBirthIntervalSeconds must be above 1.");
        Require(rules.hatchCountPlaceCount is > 0 and <= 14, "rules.json: hatchCountPlaceCount must be 1 to 14.");
        // Zero passes: the tree then lays nothing on its timed places.
        Require(rules.maxGiveBirthEggCount >= 0, "rules.json: maxGiveBirthEggCount must not be negative.");
        Require(rules.monsterBoxCapacity > 0, "rules.json: monsterBoxCapacity must be above 0.");
        Require(rules.startGold >= 0 && rules.startFreeGems >= 0 && rules.startPoint >= 0, "rules.json: start amounts must not be negative.");
        Require(data.HasRank(rules.startRank), $"rules.json: startRank {rules.startRank} is not a row of playerRanks.json.");
        Require(data.Formations.ContainsKey(rules.starterFormationId), $"rules.json: starterFormationId {rules.starterFormationId} is not in formations.json.");
        Require(data.EggLots.ContainsKey(rules.normalEggId), $"rules.json: normalEggId {rules.normalEggId} has no row in eggLots.json.");
        Require(rules.hatchCountEggIds.Length > 0, "rules.json: hatchCountEggIds needs at least one egg.");
        foreach (var egg in rules.hatchCountEggIds)
        {
            // Must stay ahead of the next check, which indexes EggLots by the same id and would
            // otherwise fail with a KeyNotFoundException that names no file. With a
            // maxWaitingEggCount of 0 no egg can be held off the tree, so the monster requirement
            // is skipped; a negative count does not skip it and is refused further down.
            Require(data.EggLots.ContainsKey(egg), $"rules.json: hatch-count egg {egg} has no row in eggLots.json.");
            // The tree's births off the tree are eggs of these kinds, and each hatches into a monster.
            Require(rules.maxWaitingEggCount == 0 || data.EggLots[egg].rewardItemIds.Any(id =>
                    data.RewardItems.TryGetValue(id, out var r) && r.gameObjectType == (int)ResourceType.Monster),
                $"rules.json: hatch-count egg {egg} has no monster in its lot, so a birth off the tree could not hatch.");
        }

        Require(rules.incubatorCount is >= 0 and <= 10, "rules.json: incubatorCount must be 0 to 10.");
        Require(rules.maxWaitingEggCount >= 0, "rules.json: maxWaitingEggCount must not be negative.");

        // An empty list passes, because it stands for every monster.
        foreach (var monster in rules.tipsMonsterIds)
        {
            Require(data.Monsters.ContainsKey(monster), $"rules.json: tips monster {monster} is not in monsters.json.");
        }

        foreach (var rank in data.PlayerRanks)
        {
            Require(rank.maxEnergy > 0, $"playerRanks.json: rank {rank.rank} needs a maxEnergy above 0.");
        }

        foreach (var lot in data.EggLots.Values)
        {
            Require(data.Eggs.ContainsKey(lot.eggId), $"eggLots.json: egg {lot.eggId} is not in eggs.json.");
            Require(lot.rewardItemIds.Length > 0, $"eggLots.json: egg {lot.eggId} holds no reward item.");
            // The sum is taken as long because Sum over int throws an OverflowException once many
            // large weights pass int.MaxValue. An id without a reward row counts as 0 here.
            // Weights of 0 and 5 add up to 5 and pass; 0 and 0 fail, since a draw by weight would
            // have nothing to pick. A lot made up of unknown ids therefore reports missing weight
            // before the loop below can name the id.
            Require(lot.rewardItemIds.Sum(id => data.RewardItems.TryGetValue(id, out var r) ? (long)r.dropPpm : 0) > 0,
                $"eggLots.json: the reward items of egg {lot.eggId} have no dropPpm weight.");
            foreach (var id in lot.rewardItemIds)
            {
                // Comes before RequireNoEgg, which lets an unknown id through and so relies on
                // this check to reject it.
                Require(data.RewardItems.ContainsKey(id), $"eggLots.json: egg {lot.eggId} names reward item {id}, not in rewardItems.json.");
                // Keeps eggs out of egg lots, so a hatch cannot yield another egg that would have
                // to hatch in turn.
                RequireNoEgg(data, id, $"eggLots.json: egg {lot.eggId}");
            }
        }

        foreach (var reward in data.RewardItems.Values)
        {
            Require(reward.dropPpm >= 0, $"rewardItems.json: reward item {reward.id} has a negative dropPpm.");
            // Eggs are split off because CheckObject rejects them as a type that cannot be
            // granted. An egg reward is looked up in EggLots, since hatching needs the lot and not
            // just the egg's own row.
            if (reward.gameObjectType == (int)ResourceType.Egg)
            {
                // A won egg hatches at once from its lot.
                Require(data.EggLots.ContainsKey(reward.gameObjectId), $"rewardItems.json: row {reward.id} gives egg {reward.gameObjectId}, which has no row in eggLots.json.");
            }
            else
            {
                CheckObject(data, "rewardItems.json", reward.id, reward.gameObjectType, reward.gameObjectId);
            }
        }

        foreach (var content in data.LoginBonusContents)
        {
            Require(data.LoginBonuses.Any(b => b.id == content.loginBonusId),
                $"loginBonusContents.json: content {content.id} names login bonus {content.loginBonusId}, not in loginBonuses.json.");
            // CheckObject also turns away egg rows here, so a login bonus cannot give an egg.
            CheckObject(data, "loginBonusContents.json", content.id, content.gameObjectType, content.gameObjectId);
        }

        foreach (var supply in data.TokenMonsterSupplyDatas)
        {
            Require(data.Eggs.ContainsKey(supply.eggId), $"tokenMonsterSupplyDatas.json: egg {supply.eggId} is not in eggs.json.");
            Require(data.Monsters.ContainsKey(supply.monsterId), $"tokenMonsterSupplyDatas.json: monster {supply.monsterId} is not in monsters.json.");
            // The supplied monster has to come from this very egg: for egg 5 and monster 12, the
            // lot of egg 5 must list a reward item of type Monster whose object id is 12. A lot
            // with other monsters is not enough. The && keeps supplyLot from being read when the
            // egg has no lot.
            Require(data.EggLots.TryGetValue(supply.eggId, out var supplyLot) && supplyLot.rewardItemIds.Any(id =>
                    data.RewardItems.TryGetValue(id, out var r) && r.gameObjectType == (int)ResourceType.Monster && r.gameObjectId == supply.monsterId),
                $"tokenMonsterSupplyDatas.json: egg {supply.eggId} holds no reward item that gives monster {supply.monsterId}.");
        }

        CheckGachas(data);
        CheckBilling(data);
        foreach (var mission in data.Missions.Values)
        {
            // Casting an int to an enum succeeds for any number, so IsDefined is what catches an
            // action outside MissionActionType.
            Require(Enum.IsDefined((MissionActionType)mission.actionType),
                $"missions.json: mission {mission.id} counts action {mission.actionType}, which this server does not count.");
            Require(mission.periodType is 1 or 2, $"missions.json: mission {mission.id} needs periodType 1 (main) or 2 (daily).");
            Require(mission.requireCount > 0, $"missions.json: mission {mission.id} needs a requireCount above 0.");
            // Parse answers null for text it cannot read, which becomes an error naming the
            // mission. Its type and id then go through the same test as the other granted objects.
            var reward = Rules.MissionReward.Parse(mission.achieveRewardObjects)
                ?? throw new MasterDataException($"missions.json: mission {mission.id} needs achieveRewardObjects as type_id_amount.");
            CheckObject(data, "missions.json", mission.id, reward.Type, reward.Id);
        }

        foreach (var present in data.StarterPresents)
        {
            // An expireDays of 0 is valid and means the present does not expire.
            Require(present.gameObjectAmount > 0 && present.expireDays >= 0,
                $"presents.json: present {present.id} needs an amount above 0 and expireDays of 0 or more.");
            CheckObject(data, "presents.json", present.id, present.gameObjectType, present.gameObjectId);
        }

        foreach (var item in data.Items.Values)
        {
            // Require throws when the lookup fails, so effect is set by the time the next
            // statement reads it. The compiler cannot see that, hence the ! there; the two checks
            // must keep this order.
            Require(data.ItemEffects.TryGetValue(item.itemEffectId, out var effect),
                $"items.json: item {item.id} names item effect {item.itemEffectId}, not in itemEffects.json.");
            // An egg item hatches the egg its effect names, at once; that egg must be able to give a monster.
            Require(effect!.effectTarget != (int)ItemEffectTarget.Egg || (data.EggLots.TryGetValue(effect.effectSubTarget, out var itemLot)
                    && itemLot.rewardItemIds.Any(id => data.RewardItems.TryGetValue(id, out var r) && r.gameObjectType == (int)ResourceType.Monster)),
                $"itemEffects.json: egg item effect {effect.id} names egg {effect.effectSubTarget}, which has no lot that gives a monster.");
        }
        CheckQuests(data);
        CheckPvpSeasons(data);

        foreach (var monster in data.Monsters.Values)
        {
            // A skill id of 0 is an empty slot. An empty Skills table switches the check off
            // altogether: skill 7 passes with no skills loaded, but needs a row of its own as soon
            // as the table holds any.
            foreach (var skill in new[] { monster.passiveSkillId, monster.activeSkillId1, monster.activeSkillId2 })
            {
                Require(skill == 0 || data.Skills.Count == 0 || data.Skills.ContainsKey(skill),
                    $"monsters.json: monster {monster.id} names skill {skill}, not in skills.json.");
            }
        }
    }

    /// <summary>
    /// Contents are walked first because they fill contentIds, which the pick-up check at the end
    /// needs. Groups and prices follow, and gachas come last since they refer to all three.
    /// </summary>
    private static void CheckGachas(MasterData data)
    {
        var tutorial = data.Rules.tutorialGachaId;
        // 0 means there is no first-steps gacha.
        Require(tutorial == 0 || data.Gachas.ContainsKey(tutorial), $"rules.json: tutorialGachaId {tutorial} is not in gachas.json.");
        var contentIds = new HashSet<long>();
        foreach (var content in data.GachaContents)
        {
            // Add returns false for an id already in the set, so one pass both finds duplicates
            // and collects the ids for the pick-up check.
            Require(contentIds.Add(content.id), $"gachaContents.json: the id {content.id} appears twice.");
            Require(data.GachaContentGroups.ContainsKey(content.gachaContentGroupId),
                $"gachaContents.json: content {content.id} names group {content.gachaContentGroupId}, not in gachaContentGroups.json.");
            // A single content may weigh 0; whether a gacha can draw anything is settled later on
            // its total weight.
            Require(content.appearRateWeight >= 0 && content.gameObjectAmount > 0, $"gachaContents.json: content {content.id} needs a weight of 0 or more and an amount above 0.");
            // Narrower than CheckObject, which would also accept gold and gems. The call after it
            // then confirms that the monster or item exists.
            Require(content.gameObjectType is (int)ResourceType.Monster or (int)ResourceType.Item,
                $"gachaContents.json: content {content.id} gives objects of type {content.gameObjectType}; a gacha gives monsters or items.");
            CheckObject(data, "gachaContents.json", content.id, content.gameObjectType, content.gameObjectId);
        }

        foreach (var group in data.GachaContentGroups.Values)
        {
            Require(group.weight >= 0, $"gachaContentGroups.json: group {group.id} has a negative weight.");
        }

        foreach (var price in data.GachaPrices.Values)
        {
            // An amount of 0 is accepted, which makes a price that costs nothing.
            Require(price.gameObjectType == ResourceType.Gem && price.gameObjectAmount >= 0,
                $"gachaPrices.json: price {price.id} must be an amount of gems (type 9) of 0 or more.");
        }

        foreach (var gacha in data.Gachas.Values)
        {
            var groups = Rules.GachaTable.Ids(gacha.gachaContentGroupIds);
            // The count is tested separately because All is true for an empty list, so a gacha
            // without groups would pass. This runs before GachaTable.For, which builds the draw
            // from those groups.
            Require(groups.Count > 0 && groups.All(data.GachaContentGroups.ContainsKey),
                $"gachas.json: gacha {gacha.id} names groups that are not in gachaContentGroups.json.");
            // Catches a gacha whose groups exist but leave a total weight of 0.
            Require(Rules.GachaTable.For(data, gacha).TotalWeight > 0, $"gachas.json: gacha {gacha.id} has nothing to draw.");
            var prices = Rules.GachaTable.Ids(gacha.gachaPriceIds);
            Require(prices.Count > 0 && prices.All(data.GachaPrices.ContainsKey), $"gachas.json: gacha {gacha.id} names prices that are not in gachaPrices.json.");
            // No count test here: All is true for an empty list, so a gacha may pick up nothing.
            Require(Rules.GachaTable.Ids(gacha.pickUpGachaContentIds).All(id => contentIds.Contains(id)),
                $"gachas.json: gacha {gacha.id} picks up contents that are not in gachaContents.json.");
        }
    }

    private static void CheckBilling(MasterData data)
    {
        foreach (var product in data.BillingProductItems)
        {
            // The parameter is text, so it has to parse as an int before its size is compared:
            // "120" passes, while "0", "abc" and an empty value fail.
            Require(product.productType == 1 && int.TryParse(product.productTypeParameter, out var gems) && gems > 0,
                $"billingProductItems.json: product {product.id} must give paid gems (productType 1, a gem count above 0).");
        }

        var storeIds = new HashSet<int>();
        foreach (var item in data.BillingStoreProductItems)
        {
            Require(storeIds.Add(item.id), $"billingStoreProductItems.json: the id {item.id} appears twice.");
            Require(data.BillingProductItems.Any(p => p.id == item.billingProductItemId),
                $"billingStoreProductItems.json: item {item.id} names product {item.billingProductItemId}, not in billingProductItems.json.");
            Require(!string.IsNullOrEmpty(item.storeProductId), $"billingStoreProductItems.json: item {item.id} has no storeProductId.");
        }
    }

    private static void CheckQuests(MasterData data)
    {
        foreach (var dungeon in data.Dungeons.Values)
        {
            Require(dungeon.type is (int)DungeonType.Main or (int)DungeonType.Event, $"dungeons.json: dungeon {dungeon.id} has type {dungeon.type}, neither 1 nor 2.");
            // Each text travels with its field name, so one check serves three fields and the
            // message still says which is unreadable. Null or empty counts as not given.
            foreach (var (name, text) in new[] { ("openAt", dungeon.openAt), ("closeAt", dungeon.closeAt), ("eventEndAt", dungeon.eventEndAt) })
            {
                Require(string.IsNullOrEmpty(text) || Rules.ServerTime.Parse(text) is not null, $"dungeons.json: dungeon {dungeon.id} has an unreadable {name} \"{text}\".");
            }

            // Compares two "is empty" answers: both given or both missing are equal and pass, one
            // alone fails. eventEndAt is left out of the pairing.
            Require(string.IsNullOrEmpty(dungeon.openAt) == string.IsNullOrEmpty(dungeon.closeAt),
                $"dungeons.json: dungeon {dungeon.id} needs both openAt and closeAt, or neither.");
        }

        foreach (var quest in data.Quests.Values)
        {
            // With no dungeons loaded, quests are not tied to any; once the table has a row, each
            // quest must name one that exists.
            Require(data.Dungeons.Count == 0 || data.Dungeons.ContainsKey(quest.dungeonId), $"quests.json: quest {quest.id} names dungeon {quest.dungeonId}, not in dungeons.json.");
            Require(quest.needEnergy >= 0, $"quests.json: quest {quest.id} has a negative needEnergy.");
            // RewardIds is lazy, so an unreadable entry throws from within this loop, after the
            // ids before it were looked up. Eggs are allowed in these lists, since a won battle
            // can hatch them.
            foreach (var id in RewardIds(quest.clearRewardIds).Concat(RewardIds(quest.firstClearRewardIds)))
            {
                Require(data.RewardItems.ContainsKey(id), $"quests.json: quest {quest.id} names reward item {id}, not in rewardItems.json.");
            }
        }

        foreach (var wave in data.QuestWaves.Values)
        {
            Require(data.Quests.ContainsKey(wave.questId), $"questWaves.json: wave {wave.id} names quest {wave.questId}, not in quests.json.");
            Require(data.Formations.ContainsKey(wave.formationId), $"questWaves.json: wave {wave.id} names formation {wave.formationId}, not in formations.json.");
            // An enemy id of 0 is an empty slot in the wave and is passed over.
            foreach (var enemy in new[] { wave.enemyId1, wave.enemyId2, wave.enemyId3, wave.enemyId4, wave.enemyId5 })
            {
                Require(enemy == 0 || data.Enemies.ContainsKey(enemy), $"questWaves.json: wave {wave.id} names enemy {enemy}, not in enemies.json.");
            }
        }

        foreach (var enemy in data.Enemies.Values)
        {
            Require(data.Monsters.ContainsKey(enemy.monsterId), $"enemies.json: enemy {enemy.id} names monster {enemy.monsterId}, not in monsters.json.");
            // 0 means the enemy has no parameter adjustment.
            Require(enemy.enemyParameterAdjustId == 0 || data.EnemyParameterAdjusts.ContainsKey(enemy.enemyParameterAdjustId),
                $"enemies.json: enemy {enemy.id} names parameter adjustment {enemy.enemyParameterAdjustId}, not in enemyParameterAdjusts.json.");
        }
    }

    private static void CheckPvpSeasons(MasterData data)
    {
        foreach (var season in data.PvpSeasons.Values)
        {
            var name = $"pvpBattleSeasons.json: season {season.id}";
            Require(season.type is 1 or 2, $"{name} has type {season.type}, neither 1 nor 2.");
            Require(season.maxEnergy > 0 && season.requiredSecondsForRecoveryEnergy > 0 && season.maxTurn > 0,
                $"{name} needs a positive maxEnergy, requiredSecondsForRecoveryEnergy and maxTurn.");
            Require(season.winUserExp >= 0, $"{name} has a negative winUserExp.");
            var start = Rules.ServerTime.Parse(season.startAt);
            var end = Rules.ServerTime.Parse(season.endAt);
            // The start must be strictly earlier, so a season that starts and ends at the same
            // moment is refused.
            Require(start is not null && end is not null && start < end, $"{name} needs a readable startAt before its endAt.");
            foreach (var id in RewardIds(season.winRewardIds).Concat(RewardIds(season.seasonRewardIds)))
            {
                Require(data.RewardItems.ContainsKey(id), $"{name} names reward item {id}, not in rewardItems.json.");
            }

            // A second pass over the season rewards alone: win rewards may hold eggs, season
            // rewards may not. The loop above has already shown that these ids exist, which
            // RequireNoEgg does not test.
            foreach (var id in RewardIds(season.seasonRewardIds))
            {
                RequireNoEgg(data, id, $"{name}'s season rewards");
            }
        }
    }

    /// <summary>The reward item ids of a comma-separated list; blanks are skipped, anything else unreadable is an error.</summary>
    public static IEnumerable<int> RewardIds(string? list)
    {
        // Null is read as an empty list and gives no ids. " 3, ,5" gives 3 and 5, because parts
        // are trimmed and blank ones dropped.
        foreach (var part in (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // NumberStyles.None takes bare digits, so "-1", "+1" and "1.0" are errors, as is a
            // number too large for an int. The exception quotes the whole list and the bad part
            // but not the file, as this method is not told which one it reads.
            yield return int.TryParse(part, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)
                ? id
                : throw new MasterDataException($"reward list \"{list}\" holds \"{part}\", not an id.");
        }
    }

    /// <summary>
    /// Tests that an object can be granted, by looking its id up in the table its type points to.
    /// The file and row serve the error message alone.
    /// </summary>
    private static void CheckObject(MasterData data, string file, long row, int type, int id)
    {
        switch ((ResourceType)type)
        {
            case ResourceType.Monster:
                Require(data.Monsters.ContainsKey(id), $"{file}: row {row} gives monster {id}, not in monsters.json.");
                break;
            case ResourceType.Item:
                Require(data.Items.ContainsKey(id), $"{file}: row {row} gives item {id}, not in items.json.");
                break;
            // Gold and gems are plain amounts without a table, so their id is not looked at.
            case ResourceType.Gold:
            case ResourceType.Gem:
                break;
            // Egg lands here along with numbers that match no handled type. A caller that accepts
            // eggs has to deal with them before calling.
            default:
                throw new MasterDataException($"{file}: row {row} gives objects of type {type}, which this server cannot grant.");
        }
    }

    /// <summary>Only a won battle's rewards hatch eggs; every other list is granted as it stands.</summary>
    private static void RequireNoEgg(MasterData data, int rewardId, string where) =>
        Require(!data.RewardItems.TryGetValue(rewardId, out var reward) || reward.gameObjectType != (int)ResourceType.Egg,
            $"{where} names reward item {rewardId}, an egg, which only a won battle's rewards can hold.");

    /// <summary>
    /// The message is an argument, so it is built even when the condition holds. Whatever it
    /// interpolates must therefore be readable in both cases.
    /// </summary>
    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new MasterDataException(message);
        }
    }
}
