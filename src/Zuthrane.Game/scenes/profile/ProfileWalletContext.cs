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
    [PropertyName] public Property<string> PROFILE_TEXT19 { get; } = new("");

    public Action<ProfileWalletContext>? SelectCopy;
    public Action? SelectAddWallet;

    /// <summary>The player asks to make this wallet the main one.</summary>
    public Action<ProfileWalletContext>? SelectMakeMain;

    [EventMethod] public void OnSelectCopy() => SelectCopy?.Invoke(this);

    [EventMethod] public void OnSelectAddWallet() => SelectAddWallet?.Invoke();

    [EventMethod] public void OnSelectMakeMain() => SelectMakeMain?.Invoke(this);
}
