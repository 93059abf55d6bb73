/*
 * Carries the list screen's sections, page numbers and labels to the view, and turns the view's
 * event calls into plain delegates that a state can subscribe to. It knows nothing of paging or
 * scene changes itself: a tap only invokes its delegate, and is dropped when nobody has
 * subscribed.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The wallet list screen and the base of the selection screen: sections, page fields, help and labels.</summary>
public class WalletListContext : Context
{
    /// <summary>
    /// One entry per wallet section, each with its own nested collection of monsters, so the view
    /// binds two levels of lists.
    /// </summary>
    [PropertyName] public Collection<WalletSeparatorContext> Monsters { get; } = new();
    [PropertyName] public Property<int> PageNum { get; } = new();
    [PropertyName] public Property<int> PageMax { get; } = new();
    [PropertyName] public Property<bool> IsHelp { get; } = new();
    [PropertyName] public Property<bool> IsNothing { get; } = new();
    [PropertyName] public Property<string> WALLET_TITLE { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT1 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT2 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT3 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT10 { get; } = new("");

    public Action? OnSelectBackEvent;
    public Action? OnSelectPrevEvent;
    public Action? OnSelectNextEvent;
    public Action? OnSelectShowHelpEvent;
    public Action? OnSelectHideHelpEvent;
    /// <summary>
    /// Separate from OnSelectNextEvent, so moving on and turning to the next page can have
    /// different handlers.
    /// </summary>
    public Action? OnSelectMoveNextEvent;

    [EventMethod] public void OnSelectBack() => OnSelectBackEvent?.Invoke();
    [EventMethod] public void OnSelectPrev() => OnSelectPrevEvent?.Invoke();
    [EventMethod] public void OnSelectNext() => OnSelectNextEvent?.Invoke();
    [EventMethod] public void OnSelectShowHelp() => OnSelectShowHelpEvent?.Invoke();
    [EventMethod] public void OnSelectHideHelp() => OnSelectHideHelpEvent?.Invoke();
    [EventMethod] public void OnSelectMoveNext() => OnSelectMoveNextEvent?.Invoke();
}
