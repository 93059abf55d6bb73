using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

public static class MonsterGrowInfoModelExtensions
{
    // The level cap of a monster after limit over, with the limit-over rule of the game's master data.
    public static int GetMaxLevel(this MonsterGrowInfoModel growInfo, MonsterModel monster, int limitOverMonsterCount) =>
        ApiDataCache.Instance.Master.GetMaxLevel(growInfo, monster, limitOverMonsterCount);
}
