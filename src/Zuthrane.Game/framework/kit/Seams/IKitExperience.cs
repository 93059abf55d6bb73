using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>The experience tables the kit's gauges read from the game's master data.</summary>
public interface IKitExperience
{
    MonsterLevelModel? GetMonsterLevel(int level, int growType);

    PlayerRankModel? GetPlayerRank(int rank);
}
