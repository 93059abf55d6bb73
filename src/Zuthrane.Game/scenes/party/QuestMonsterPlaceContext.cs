using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>One of a party's five places: empty, active (the next chosen monster goes here) or occupied.</summary>
public class QuestMonsterPlaceContext : Context
{
    [PropertyName] public Property<int> MonsterPlaceIndex { get; } = new();
    [PropertyName] public Property<bool> IsExist { get; } = new();
    [PropertyName] public Property<bool> IsEmpty { get; } = new();
    [PropertyName] public Property<bool> IsActive { get; } = new();
    [PropertyName] public Property<bool> IsSelected { get; } = new();
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<ElementType> ElementType { get; } = new();
    [PropertyName] public Property<string> BP { get; } = new("");
    [PropertyName] public Property<int> FormationBuffType { get; } = new();
    [PropertyName] public Property<int> Rarity { get; } = new();

    /// <summary>The placed monster; kept after removal, meaningful only while <see cref="IsExist"/>.</summary>
    public UserMonsterModel? UserMonster { get; set; }

    /// <summary>Where a tap on this entry goes: the list's own selection, set when the entry is listed.</summary>
    public Action<QuestMonsterPlaceContext>? Selected { get; set; }

    [EventMethod] public void OnSelectMonsterView() => Selected?.Invoke(this);
}
