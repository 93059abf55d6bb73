/*
 * Groups the token monsters of one wallet under its heading values, forming the middle level
 * between a screen's context and the single monster entries.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>One wallet's section: its name, address and token monsters.</summary>
public class WalletSeparatorContext : Context
{
    [PropertyName] public Property<bool> IsMain { get; } = new();
    [PropertyName] public Property<int> WalletNumber { get; } = new();
    [PropertyName] public Property<string> Address { get; } = new("");
    [PropertyName] public Property<string> WalletName { get; } = new("");
    [PropertyName] public Collection<WalletContentContext> Monsters { get; } = new();
    [PropertyName] public Property<bool> IsEmpty { get; } = new();
    [PropertyName] public Property<string> WALLET_TEXT8 { get; } = new("");
    [PropertyName] public Property<string> WALLET_TEXT9 { get; } = new("");

    /// <summary>
    /// Carries no argument, so a handler is not told which section was tapped.
    /// </summary>
    public Action? OnSelectAboutTokenEvent;

    [EventMethod] public void OnSelectAboutToken() => OnSelectAboutTokenEvent?.Invoke();
}
