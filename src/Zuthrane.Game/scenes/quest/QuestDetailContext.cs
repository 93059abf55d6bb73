/*
 * Holds what the quest detail view shows and passes its taps on to whoever handles them.
 * QuestStateDetail creates a new instance at each entry, sets the labels, adds its handlers and
 * binds the view before opening it. The numbers, flags and lists come later, when the server's
 * answer is filled in, so until then the view shows the defaults given here.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The quest detail: cost and stamina after it, enemies, rewards and what the quest can give.</summary>
public class QuestDetailContext : Context
{
    [PropertyName] public Property<int> QuestId { get; } = new();
    [PropertyName] public Property<int> DifficultyLevel { get; } = new();
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<int> NeedEnergy { get; } = new();
    [PropertyName] public Property<string> EndAt { get; } = new("");
    [PropertyName] public Property<bool> IsLimitedTime { get; } = new();
    /// <summary>
    /// Share of MaxStamina left after the cost, as a fraction: 20 left of 50 gives 0.4. It is 0
    /// when the maximum is 0, and goes above 1 when the stamina left exceeds the maximum.
    /// </summary>
    [PropertyName] public Property<float> StaminaRate { get; } = new();
    /// <summary>
    /// Clamped at 0, so it cannot tell an exact fit from too little stamina; IsCanQuest does that.
    /// </summary>
    [PropertyName] public Property<int> AfterStamina { get; } = new();
    [PropertyName] public Property<int> MaxStamina { get; } = new();
    /// <summary>
    /// Starts true, so the quest counts as affordable until the stamina has been worked out.
    /// </summary>
    [PropertyName] public Property<bool> IsCanQuest { get; } = new(true);
    [PropertyName] public Property<bool> HasEventMonster { get; } = new();
    [PropertyName] public Property<bool> HasRewards { get; } = new();
    [PropertyName] public Property<bool> HasFirstTimeLimitedRewards { get; } = new();
    /// <summary>
    /// Set once the token monsters have been listed: true when that list came out empty.
    /// </summary>
    [PropertyName] public Property<bool> IsNoRaremon { get; } = new();
    [PropertyName] public Property<bool> InAppleReview { get; } = new();
    [PropertyName] public Property<string> QUEST_TEXT3 { get; } = new("");
    /// <summary>
    /// Filled in two steps, as is QUEST_TEXT5: first the label with a colon, then the value
    /// appended when the answer arrives.
    /// </summary>
    [PropertyName] public Property<string> QUEST_TEXT4 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT5 { get; } = new("");
    /// <summary>
    /// The state finds this and other labels by property name, so renaming one means changing its
    /// OwnLabels list too.
    /// </summary>
    [PropertyName] public Property<string> QUEST_TEXT6 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT7 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT8 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT9 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT10 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT11 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT13 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT15 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT16 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT17 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT18 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT24 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT25 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT26 { get; } = new("");
    /// <summary>
    /// Shows the text stored under the key QUEST_TEXT33, not the one its own name suggests.
    /// </summary>
    [PropertyName] public Property<string> QUEST_TEXT27 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT_NEXT { get; } = new("");
    /// <summary>
    /// The lists are appended to and not cleared by the state; they start empty because each entry
    /// brings a new context.
    /// </summary>
    [PropertyName] public Collection<QuestDetailEnemyContext> Enemies { get; } = new();
    [PropertyName] public Collection<QuestRewardTokenMonsterContext> RewardTokenMonsters { get; } = new();
    [PropertyName] public Collection<QuestRewardEventMonsterContext> RewardEventMonsters { get; } = new();
    [PropertyName] public Collection<QuestRewardContext> Rewards { get; } = new();
    [PropertyName] public Collection<QuestRewardContext> FirstTimeLimitedRewards { get; } = new();

    /// <summary>
    /// Plain delegate fields: the state adds its handlers on entry and removes the same ones on
    /// exit. A tap without a handler does nothing.
    /// </summary>
    public Action? SelectBack;
    public Action? SelectNext;
    public Action? SelectMainMenu;
    public Action? SelectFormation;
    public Action? SelectMonsterBox;
    public Action? SelectOK;
    public Action? SelectLock;

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();

    [EventMethod] public void OnSelectMainMenu() => SelectMainMenu?.Invoke();

    [EventMethod] public void OnSelectFormation() => SelectFormation?.Invoke();

    [EventMethod] public void OnSelectMonsterBox() => SelectMonsterBox?.Invoke();

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();

    [EventMethod] public void OnSelectLock() => SelectLock?.Invoke();
}
