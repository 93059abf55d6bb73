using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>One row of the providing ratios: a rarity or a content on the left, its chance on the right.</summary>
public class GachaProvidingRatioContentContext : Context
{
    [PropertyName] public Property<string?> LeftText { get; } = new("");
    [PropertyName] public Property<string?> RightText { get; } = new("");
    [PropertyName] public Property<bool> IsRarity { get; } = new(false);
}
