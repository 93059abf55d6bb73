using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The last screen of a won quest: the eggs with what hatched from them, the items, and the ways on.</summary>
public class IngameResultMonsterContext : Context
{
    public Action? SelectQuest { get; set; }
    public Action? SelectRetry { get; set; }

    [PropertyName] public Collection<IContext> RewardEggMonsters { get; } = new();
    [PropertyName] public Property<bool> HasZuthrpass { get; } = new(false);
    [PropertyName] public Property<string> INGAME_TEXT6 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT8 { get; } = new("");

    [EventMethod] public void OnSelectQuest() => SelectQuest?.Invoke();

    [EventMethod] public void OnSelectRetry() => SelectRetry?.Invoke();
}
