using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Master;

/// <summary>The references between tables that the rules rely on; a broken one would otherwise fail in a player's call.</summary>
internal static class MasterDataChecks
{
    public static void Check(MasterData data)
    {
        var rules = data.Rules;
        Require(rules.energyRecoverySeconds > 0, "rules.json: energyRecoverySeconds must be above 0.");
        Require(rules.expEggBirthIntervalSeconds > 1, "rules.json: expEggBirthIntervalSeconds must be above 1.");
        Require(rules.hatchCountPlaceCount is > 0 and <= 14, "rules.json: hatchCountPlaceCount must be 1 to 14.");
        Require(rules.maxGiveBirthEggCount >= 0, "rules.json: maxGiveBirthEggCount must not be negative.");
        Require(rules.monsterBoxCapacity > 0, "rules.json: monsterBoxCapacity must be above 0.");
        Require(rules.startGold >= 0 && rules.startFreeGems >= 0 && rules.startPoint >= 0, "rules.json: start amounts must not be negative.");
        Require(data.HasRank(rules.startRank), $"rules.json: startRank {rules.startRank} is not a row of playerRanks.json.");
        Require(data.Formations.ContainsKey(rules.starterFormationId), $"rules.json: starterFormationId {rules.starterFormationId} is not in formations.json.");
        Require(data.EggLots.ContainsKey(rules.normalEggId), $"rules.json: normalEggId {rules.normalEggId} has no row in eggLots.json.");
        Require(rules.hatchCountEggIds.Length > 0, "rules.json: hatchCountEggIds needs at least one egg.");
        foreach (var egg in rules.hatchCountEggIds)
        {
            Require(data.EggLots.ContainsKey(egg), $"rules.json: hatch-count egg {egg} has no row in eggLots.json.");
        }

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
            Require(lot.rewardItemIds.Sum(id => data.RewardItems.TryGetValue(id, out var r) ? (long)r.dropPpm : 0) > 0,
                $"eggLots.json: the reward items of egg {lot.eggId} have no dropPpm weight.");
            foreach (var id in lot.rewardItemIds)
            {
                Require(data.RewardItems.ContainsKey(id), $"eggLots.json: egg {lot.eggId} names reward item {id}, not in rewardItems.json.");
            }
        }

        foreach (var reward in data.RewardItems.Values)
        {
            Require(reward.dropPpm >= 0, $"rewardItems.json: reward item {reward.id} has a negative dropPpm.");
            CheckObject(data, "rewardItems.json", reward.id, reward.gameObjectType, reward.gameObjectId);
        }

        foreach (var content in data.LoginBonusContents)
        {
            Require(data.LoginBonuses.Any(b => b.id == content.loginBonusId),
                $"loginBonusContents.json: content {content.id} names login bonus {content.loginBonusId}, not in loginBonuses.json.");
            CheckObject(data, "loginBonusContents.json", content.id, content.gameObjectType, content.gameObjectId);
        }

        foreach (var supply in data.TokenMonsterSupplyDatas)
        {
            Require(data.Eggs.ContainsKey(supply.eggId), $"tokenMonsterSupplyDatas.json: egg {supply.eggId} is not in eggs.json.");
            Require(data.Monsters.ContainsKey(supply.monsterId), $"tokenMonsterSupplyDatas.json: monster {supply.monsterId} is not in monsters.json.");
            Require(data.EggLots.TryGetValue(supply.eggId, out var supplyLot) && supplyLot.rewardItemIds.Any(id =>
                    data.RewardItems.TryGetValue(id, out var r) && r.gameObjectType == (int)ResourceType.Monster && r.gameObjectId == supply.monsterId),
                $"tokenMonsterSupplyDatas.json: egg {supply.eggId} holds no reward item that gives monster {supply.monsterId}.");
        }

        foreach (var mission in data.Missions.Values)
        {
            Require(Enum.IsDefined((MissionActionType)mission.actionType),
                $"missions.json: mission {mission.id} counts action {mission.actionType}, which this server does not count.");
            Require(mission.periodType is 1 or 2, $"missions.json: mission {mission.id} needs periodType 1 (main) or 2 (daily).");
            Require(mission.requireCount > 0, $"missions.json: mission {mission.id} needs a requireCount above 0.");
            var reward = Rules.MissionReward.Parse(mission.achieveRewardObjects)
                ?? throw new MasterDataException($"missions.json: mission {mission.id} needs achieveRewardObjects as type_id_amount.");
            CheckObject(data, "missions.json", mission.id, reward.Type, reward.Id);
        }

        foreach (var present in data.StarterPresents)
        {
            Require(present.gameObjectAmount > 0 && present.expireDays >= 0,
                $"presents.json: present {present.id} needs an amount above 0 and expireDays of 0 or more.");
            CheckObject(data, "presents.json", present.id, present.gameObjectType, present.gameObjectId);
        }

        foreach (var monster in data.Monsters.Values)
        {
            foreach (var skill in new[] { monster.passiveSkillId, monster.activeSkillId1, monster.activeSkillId2 })
            {
                Require(skill == 0 || data.Skills.Count == 0 || data.Skills.ContainsKey(skill),
                    $"monsters.json: monster {monster.id} names skill {skill}, not in skills.json.");
            }
        }
    }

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
            case ResourceType.Gold:
            case ResourceType.Gem:
                break;
            default:
                throw new MasterDataException($"{file}: row {row} gives objects of type {type}, which this server cannot grant.");
        }
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new MasterDataException(message);
        }
    }
}
