using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One chosen growth material: its species and the player's monster.</summary>
public sealed record SelectedData(MonsterModel monster, UserMonsterModel userMonster);
