using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App;

/// <summary>What the incubation scene expects to be opened with.</summary>
public class IncubateSceneArgument
{
    public int EggRarity { get; set; }

    public string EggAssetName { get; set; } = "";

    // 64-bit and signed like every id the server sends, so it goes into the incubation call as it came.
    public long UserMonsterIncubatorId { get; set; }

    public UserMonsterModel? UserMonster { get; set; }

    public MonsterModel? Monster { get; set; }
}
