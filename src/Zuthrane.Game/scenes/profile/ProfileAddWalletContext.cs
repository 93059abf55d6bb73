/*
 * Passes the typed key, the busy flag and the labels between the import view and
 * ProfileStateAddWallet, which does all checking and sending.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The wallet import: the key the player enters and the veil while the import is under way.</summary>
public class ProfileAddWalletContext : Context
{
    /// <summary>
    /// Holds the text exactly as typed, untrimmed. Not to be confused with PRIVATE_KEY below, which
    /// is a label and differs only in letter case.
    /// </summary>
    [PropertyName("PrivateKey")] private readonly Property<string> _privateKey = new("");
    [PropertyName("IsConnecting")] private readonly Property<bool> _isConnecting = new();
    [PropertyName] public Property<string> PRIVATE_KEY { get; } = new("");
    [PropertyName] public Property<string> PROFILE_TEXT13 { get; } = new("");
    [PropertyName] public Property<string> PROFILE_TEXT14 { get; } = new("");
    [PropertyName] public Property<string> SYSTEM_MESSAGE1 { get; } = new("");

    public Action? SelectDecide;
    public Action? SelectBack;

    public string PrivateKey
    {
        get => _privateKey.Value;
        set => _privateKey.Value = value;
    }

    /// <summary>
    /// Only a flag: setting it does not block OnSelectDecide in this class.
    /// </summary>
    public bool IsConnecting
    {
        get => _isConnecting.Value;
        set => _isConnecting.Value = value;
    }

    [EventMethod] public void OnSelectDecide() => SelectDecide?.Invoke();

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
}
