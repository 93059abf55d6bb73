/*
 * Carries the wallet list's rows and texts to the view and its taps back to
 * ProfileStateWalletList, which fills a new instance on each entry.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The wallet list: the further wallets, then the add entry.</summary>
public class ProfileWalletListContext : Context
{
    /// <summary>
    /// The import entry is added last, so two further wallets give three rows.
    /// </summary>
    [PropertyName] public Collection<ProfileWalletContext> Wallets { get; } = new();
    [PropertyName] public Property<string> PROFILE_TEXT11 { get; } = new("");
    [PropertyName] public Property<string> PROFILE_TEXT12 { get; } = new("");

    public Action? SelectBack;
    public Action? SelectAddWallet;

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectAddWallet() => SelectAddWallet?.Invoke();
}
