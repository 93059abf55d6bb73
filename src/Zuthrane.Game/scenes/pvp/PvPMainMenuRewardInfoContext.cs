/*
 * Carries the reward list, the crown color and two texts to the reward view: PvPMainMenuStateInit
 * sets the texts and PvPMainMenuStateMain.Fill the rest. HasRewards is stored apart from Rewards,
 * so whoever changes the list must set it again.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Quest;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The season's rewards as the lobby's show-top answer lists them.</summary>
public class PvPMainMenuRewardInfoContext : Context
{
    [PropertyName] public Collection<QuestRewardContext> Rewards { get; } = new();
    [PropertyName] public Property<bool> HasRewards { get; } = new();
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<string> REWARD_INFO_TITLE_TEXT { get; } = new("");
    [PropertyName] public Property<string> REWARD_TIPS_TEXT { get; } = new("");

    public Action? SelectBackEvent;

    [EventMethod] public void OnSelectBack() => SelectBackEvent?.Invoke();
}
