using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The band over the end screens: won or lost, the quest and the gold won (the sum of the gold rewards).</summary>
public class IngameResultHeadContext : Context
{
    [PropertyName] public Property<bool> IsWin { get; } = new(false);
    [PropertyName] public Property<string> QuestImageUrl { get; } = new("");
    [PropertyName] public Property<string> QuestTitle { get; } = new("");
    [PropertyName] public Property<int> QuestDifficulty { get; } = new(0);
    [PropertyName] public Property<int> Gold { get; } = new(0);
    [PropertyName] public Property<string> INGAME_TEXT4 { get; } = new("");
}
