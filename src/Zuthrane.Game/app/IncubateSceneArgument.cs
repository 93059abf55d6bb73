using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App;

/// <summary>What the incubation scene expects to be opened with.</summary>
public class IncubateSceneArgument
{
    public int EggRarity { get; set; }

    public string EggAssetName { get; set; } = "";

    public ulong UserMonsterIncubatorId { get; set; }

    public UserMonsterModel? UserMonster { get; set; }

    public MonsterModel? Monster { get; set; }
}
