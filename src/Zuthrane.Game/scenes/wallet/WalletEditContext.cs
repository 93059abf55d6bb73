/*
 * Carries the selection screen's values to its view and the view's taps back to WalletStateEdit,
 * which creates a new one on each entry. It derives straight from Context and declares its own
 * page, help and label members, so a change to those in WalletListContext does not reach it. A tap
 * without a subscriber does nothing.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The selection screen: the same sections with the monsters chosen for the box.</summary>
public class WalletEditContext : Context
{
    [PropertyName] public Collection<WalletSeparatorContext> Monsters { get; } = new();
    [PropertyName] public Property<int> PageNum { get; } = new();
    [PropertyName] public Property<int> PageMax { get; } = new();
    [PropertyName] public Property<bool> IsHelp { get; } = new();
    [PropertyName] public Property<bool> IsEmpty { get; } = new();
    [PropertyName] public Property<int> InBoxCount { get; } = new();
    /// <summary>
    /// WalletStateEdit sets this to the number of token monsters the user has, not to the capacity
    /// of the monster box.
    /// </summary>
    [PropertyName] public Property<int> BoxFullNumber { get; } = new();
    [PropertyName] public Property<string> WALLET_TITLE { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT1 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT2 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT3 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT5 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT10 { get; } = new("");
    [PropertyName] public Property<string> DONE { get; } = new("");

    public Action? OnSelectBackEvent;
    public Action? OnSelectPrevEvent;
    public Action? OnSelectNextEvent;
    public Action? OnSelectShowHelpEvent;
    public Action? OnSelectHideHelpEvent;
    public Action? OnSelectUpdateTokenMonsterEvent;
    public Action<WalletContentContext>? OnSelectMonsterEvent;

    [EventMethod] public void OnSelectBack() => OnSelectBackEvent?.Invoke();
    [EventMethod] public void OnSelectPrev() => OnSelectPrevEvent?.Invoke();
    [EventMethod] public void OnSelectNext() => OnSelectNextEvent?.Invoke();
    [EventMethod] public void OnSelectShowHelp() => OnSelectShowHelpEvent?.Invoke();
    [EventMethod] public void OnSelectHideHelp() => OnSelectHideHelpEvent?.Invoke();
    [EventMethod] public void OnSelectUpdateTokenMonster() => OnSelectUpdateTokenMonsterEvent?.Invoke();
    /// <summary>
    /// Takes the tapped entry as its argument. WalletStateEdit attaches the same handler here and
    /// to the entries' own event, so one tap must arrive by one route only: two calls would flip
    /// the choice and flip it back.
    /// </summary>
    [EventMethod] public void OnSelectMosnter(WalletContentContext content) => OnSelectMonsterEvent?.Invoke(content);
}
