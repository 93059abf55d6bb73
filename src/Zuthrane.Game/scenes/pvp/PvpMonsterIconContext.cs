using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>One place of a party in the footer: its monster's icon, whether it fell, its first skill's charge.</summary>
public class PvpMonsterIconContext : Context
{
    [PropertyName] public Property<int> BattleId { get; } = new(-1);
    [PropertyName] public Property<bool> IsJoin { get; } = new();
    [PropertyName] public Property<bool> IsDead { get; } = new();
    [PropertyName] public Property<float> CastRate { get; } = new();
    [PropertyName] public Property<string> AssetName { get; } = new("");
}
