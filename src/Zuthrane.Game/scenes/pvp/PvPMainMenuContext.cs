/*
 * Holds the values the PvP lobby shows as bindable properties and hands its button taps on as
 * plain delegates. A tap reaches an OnSelect method, which invokes the matching delegate, or does
 * nothing when no handler is attached. The free-battle button alone chooses between two delegates,
 * by the energy flag. Nothing here is calculated, so whoever fills the context must keep gauges,
 * flags and texts in step.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP lobby: the running seasons' energy, the player's rate and crown, the banner and the buttons.</summary>
public class PvPMainMenuContext : Context
{
    [PropertyName] public Property<bool> IsActivateFreeBattle { get; } = new();
    [PropertyName] public Property<bool> IsActivateEventBattle { get; } = new();
    [PropertyName] public Property<float> FreeBattleEnergyGauge { get; } = new();
    [PropertyName] public Property<float> EventBattleEnergyGauge { get; } = new();
    [PropertyName] public Property<int> FreeBattleMaxEnergy { get; } = new();
    /// <summary>
    /// Not derived from the gauge or the maximum; when the energy changes, this flag has to be set
    /// along with them.
    /// </summary>
    [PropertyName] public Property<bool> IsNotfullFreeBattleEnergy { get; } = new();
    [PropertyName] public Property<bool> IsNotFullEventBattleEnergy { get; } = new();
    /// <summary>
    /// Steers OnSelectFreeBattle, so it must be current before the player taps: a stale true raises
    /// the empty-energy event although energy is left.
    /// </summary>
    [PropertyName] public Property<bool> IsFreeEnergyEmpty { get; } = new();
    [PropertyName] public Property<bool> IsEventEnergyEmpty { get; } = new();
    [PropertyName] public Property<string> FREE_BATTLE_RECOVERY_AT { get; } = new("");
    [PropertyName] public Property<string> EVENT_BATTLE_RECOVERY_AT { get; } = new("");
    [PropertyName] public Property<string> FREE_GAUGE_TEXT { get; } = new("");
    [PropertyName] public Property<string> EVENT_GAUGE_TEXT { get; } = new("");
    [PropertyName] public Property<string> BannerAssetPath { get; } = new("");
    [PropertyName] public Property<string> SeasonName { get; } = new("");
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<int> Season { get; } = new();
    /// <summary>
    /// Takes finished text, so formatting the rate is left to the code that sets it.
    /// </summary>
    [PropertyName] public Property<string> PLAYER_RATE_TEXT { get; } = new("");
    [PropertyName] public Property<string> FreeBattleText { get; } = new("");
    [PropertyName] public Property<string> PartyText { get; } = new("");
    [PropertyName] public Property<string> RankingText { get; } = new("");
    [PropertyName] public Property<string> RewardInfoText { get; } = new("");
    [PropertyName] public Property<string> HomeText { get; } = new("");
    [PropertyName] public Property<string> FormationText { get; } = new("");
    [PropertyName] public Property<string> BeginnerText { get; } = new("");
    [PropertyName] public Property<string> DictionaryText { get; } = new("");
    [PropertyName] public Property<string> MissionText { get; } = new("");
    [PropertyName] public Property<string> NotificationText { get; } = new("");
    [PropertyName] public Property<string> EventBattleText { get; } = new("");

    /// <summary>
    /// These are plain delegate fields, not events: attach with += and detach with -=, since a bare
    /// assignment drops the handlers already there.
    /// </summary>
    public Action? SelectRankingEvent;
    public Action? SelectRewardInfoEvent;
    public Action? SelectRewardEvent;
    public Action? SelectHomeEvent;
    public Action? SelectEventBattle;
    public Action? SelectFreeBattle;
    /// <summary>
    /// Raised in place of SelectFreeBattle, never together with it for one tap.
    /// </summary>
    public Action? SelectFreeBattleEmptyEnergy;
    public Action? SelectFormationEvent;
    public Action? SelectPartyEvent;
    public Action? SelectBeginnerEvent;
    public Action? SelectDictionaryEvent;
    public Action? SelectMissionEvent;
    public Action? SelectNotificationEvent;
    public Action? SelectDisableButtonEvent;

    [EventMethod] public void OnSelectRanking() => SelectRankingEvent?.Invoke();

    [EventMethod] public void OnSelectRewardInfo() => SelectRewardInfoEvent?.Invoke();

    [EventMethod] public void OnSelectReward() => SelectRewardEvent?.Invoke();

    [EventMethod] public void OnSelectHome() => SelectHomeEvent?.Invoke();

    /// <summary>
    /// Raised whatever IsEventEnergyEmpty holds, so the subscriber has to look at the energy
    /// itself.
    /// </summary>
    [EventMethod] public void OnSelectEventBattle() => SelectEventBattle?.Invoke();

    /// <summary>The free-battle button: with no energy left it asks about energy items instead.</summary>
    [EventMethod]
    public void OnSelectFreeBattle()
    {
        // Read at the moment of the tap, so a value changed after binding counts.
        if (IsFreeEnergyEmpty.Value)
        {
            SelectFreeBattleEmptyEnergy?.Invoke();
        }
        else
        {
            SelectFreeBattle?.Invoke();
        }
    }

    [EventMethod] public void OnSelectFormation() => SelectFormationEvent?.Invoke();

    [EventMethod] public void OnSelectParty() => SelectPartyEvent?.Invoke();

    [EventMethod] public void OnSelectBeginner() => SelectBeginnerEvent?.Invoke();
    [EventMethod] public void OnSelectDictionary() => SelectDictionaryEvent?.Invoke();

    [EventMethod] public void OnSelectMission() => SelectMissionEvent?.Invoke();

    [EventMethod] public void OnSelectNotification() => SelectNotificationEvent?.Invoke();

    /// <summary>
    /// Passes no argument, so the subscriber cannot tell from the call which button was tapped.
    /// </summary>
    [EventMethod] public void OnSelectDisableButton() => SelectDisableButtonEvent?.Invoke();
}
