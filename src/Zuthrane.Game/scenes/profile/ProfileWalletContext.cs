using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>One entry of the wallet list: a further wallet with its token count, or the entry that opens the import.</summary>
public class ProfileWalletContext : Context
{
    [PropertyName] public Property<int> Index { get; } = new();
    [PropertyName] public Property<string> WalletName { get; } = new("");
    [PropertyName] public Property<string> Address { get; } = new("");
    [PropertyName] public Property<int> TokenCount { get; } = new();
    [PropertyName] public Property<bool> IsAdd { get; } = new();
    [PropertyName] public Property<string> PROFILE_TEXT12 { get; } = new("");

    public Action<ProfileWalletContext>? SelectCopy;
    public Action? SelectAddWallet;

    [EventMethod] public void OnSelectCopy() => SelectCopy?.Invoke(this);

    [EventMethod] public void OnSelectAddWallet() => SelectAddWallet?.Invoke();
}
