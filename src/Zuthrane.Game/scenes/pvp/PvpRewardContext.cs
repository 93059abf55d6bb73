using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Quest;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The rewards of a won match (the granted ones and the hatched monsters and items) and the new rate; its button leads back to the lobby.</summary>
public class PvpRewardContext : Context
{
    [PropertyName] public Property<bool> IsWin { get; } = new();
    [PropertyName] public Property<string> ToPvpMainMenuText { get; } = new("");
    [PropertyName] public Property<string> RewardTitleText { get; } = new("");
    [PropertyName] public Property<string> PLAYER_RATE_TEXT { get; } = new("");
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<int> RateDiff { get; } = new();
    [PropertyName] public Property<bool> IsRateDiffAnimationFinished { get; } = new();
    [PropertyName] public Collection<QuestRewardContext> Rewards { get; } = new();
    [PropertyName] public Collection<IngameRewardEggMonsterContext> RewardEggMonsters { get; } = new();

    public Action? SelectClick;

    [EventMethod] public void OnSelectClick() => SelectClick?.Invoke();
}
