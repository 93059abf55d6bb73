using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>One cell of the result grid: a monster or an item, new or picked up; an empty cell keeps the grid's gap.</summary>
public class ResultContentContext : Context
{
    [PropertyName] public Property<bool> IsEmpty { get; } = new(false);
    [PropertyName] public Property<ResultContentType> ResultContentType { get; } = new(Gacha.ResultContentType.Monster);
    [PropertyName] public Property<bool> IsPickedUp { get; } = new(false);
    [PropertyName] public Property<string?> MonsterAssetName { get; } = new("");
    [PropertyName] public Property<string?> ItemAssetName { get; } = new("");
    [PropertyName] public Property<int> Rarity { get; } = new(0);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    [PropertyName] public Property<int> Amount { get; } = new(0);
    [PropertyName] public Property<bool> IsOne { get; } = new(false);
    [PropertyName] public Property<bool> IsItem { get; } = new(false);
}
