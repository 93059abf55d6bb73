using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// The rewards of a won battle (a quest's end, a PvP win): each reward item is drawn by its drop chance and granted,
/// and a won egg hatches at once. The battle is over, so nothing it won is refused: a monster the box has no room
/// for waits in the present box. Called inside the transaction that marks the battle as ended, so what is drawn
/// and the end commit together.
/// </summary>
internal sealed class WonRewards
{
    public List<RewadItemModel> Rewards { get; } = [];

    public List<EggHatchResultModel> Hatches { get; } = [];

    public Grants.Changes Changes { get; } = new();

    public static WonRewards Draw(Db db, MasterData master, UserRow user, IEnumerable<int> rewardIds, UserMonsterObtainType obtain,
        long now, Random random)
    {
        var won = new WonRewards();
        foreach (var id in rewardIds.Where(master.RewardItems.ContainsKey))
        {
            var reward = master.RewardItems[id];
            if (reward.dropPpm > 0 && random.Next(1_000_000) >= reward.dropPpm)
            {
                continue;
            }

            won.Rewards.Add(reward);
            if (reward.gameObjectType == (int)ResourceType.Egg)
            {
                won.Hatches.Add(HatchEgg(db, master, user, reward.gameObjectId, now, random, won.Changes));
            }
            else
            {
                Grants.GiveOrKeep(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount, obtain, now,
                    random, won.Changes);
            }
        }

        return won;
    }

    /// <summary>A won egg hatches at once: what it holds is drawn from its lot and granted.</summary>
    private static EggHatchResultModel HatchEgg(Db db, MasterData master, UserRow user, int eggId, long now, Random random, Grants.Changes changes)
    {
        var reward = master.RewardItems[WorldTree.DrawReward(db, master, eggId, random)];
        var monster = new MonsterModel();
        var isNew = false;
        if (reward.gameObjectType == (int)ResourceType.Monster)
        {
            monster = master.Monsters[reward.gameObjectId];
            isNew = !Monsters.IsInBook(db, user.Id, monster.id);
        }

        Grants.GiveOrKeep(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount,
            UserMonsterObtainType.FromEgg, now, random, changes);
        Grants.CountPlay(db, master, user.Id, MissionActionType.GiveBirthMonster, 1, now);
        return new EggHatchResultModel { eggId = eggId, rewardItem = reward, monster = monster.isToken ? monster : new MonsterModel(), isNew = isNew };
    }
}
