/*
 * Carries a user name, a wallet address and its private key to the view, with flags for the cover,
 * the copy button and the copy notice. The flags are independent values: the event methods only
 * invoke delegates, and the handlers have to change the flags. The text form is overridden to name
 * the address alone, so new secret values must be kept out of it as well.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The private-key view: the key stays covered until the player uncovers it, and a copy shows a notice for a while.</summary>
public class ProfilePrivateKeyContext : Context
{
    [PropertyName("UserName")]
    private readonly Property<string> _userName = new("");

    [PropertyName("Address")]
    private readonly Property<string> _address = new("");

    [PropertyName("PrivateKey")]
    private readonly Property<string> _privateKey = new("");

    /// <summary>
    /// No timer runs here; the code that turns the notice on also has to turn it off again.
    /// </summary>
    [PropertyName("ActiveCopyText")]
    private readonly Property<bool> _activeCopyText = new();

    /// <summary>
    /// Starts false like the other flags, so the code that opens the view has to set the state it
    /// wants before showing it.
    /// </summary>
    [PropertyName("IsOnFilter")]
    private readonly Property<bool> _isOnFilter = new();

    [PropertyName("IsOnCopyButton")]
    private readonly Property<bool> _isOnCopyButton = new();

    [PropertyName("PROFILE_TEXT1")]
    private readonly Property<string> _pROFILE_TEXT1 = new("");

    [PropertyName("PROFILE_TEXT6")]
    private readonly Property<string> _pROFILE_TEXT6 = new("");

    [PropertyName("PROFILE_TEXT7")]
    private readonly Property<string> _pROFILE_TEXT7 = new("");

    [PropertyName("PROFILE_TEXT8")]
    private readonly Property<string> _pROFILE_TEXT8 = new("");

    [PropertyName("PROFILE_TEXT9")]
    private readonly Property<string> _pROFILE_TEXT9 = new("");

    [PropertyName("PROFILE_TEXT10")]
    private readonly Property<string> _pROFILE_TEXT10 = new("");

    /// <summary>
    /// SelectCopy and SelectCopyAddress are separate requests without arguments; each handler reads
    /// the value it needs from the context.
    /// </summary>
    public Action? SelectBack;
    public Action? SelectCopy;
    public Action? SelectHide;
    public Action? SelectCopyAddress;

    public string UserName
    {
        get => _userName.Value;
        set => _userName.Value = value;
    }

    /// <summary>
    /// This value appears in ToString, so it must hold the address and nothing confidential.
    /// </summary>
    public string Address
    {
        get => _address.Value;
        set => _address.Value = value;
    }

    /// <summary>
    /// The getter returns the whole key whatever IsOnFilter says. The cover is a matter of the
    /// view, so code that reads this property must not write the result to a log.
    /// </summary>
    public string PrivateKey
    {
        get => _privateKey.Value;
        set => _privateKey.Value = value;
    }

    public bool ActiveCopyText
    {
        get => _activeCopyText.Value;
        set => _activeCopyText.Value = value;
    }

    public bool IsOnFilter
    {
        get => _isOnFilter.Value;
        set => _isOnFilter.Value = value;
    }

    public bool IsOnCopyButton
    {
        get => _isOnCopyButton.Value;
        set => _isOnCopyButton.Value = value;
    }

    public string PROFILE_TEXT1
    {
        get => _pROFILE_TEXT1.Value;
        set => _pROFILE_TEXT1.Value = value;
    }

    public string PROFILE_TEXT6
    {
        get => _pROFILE_TEXT6.Value;
        set => _pROFILE_TEXT6.Value = value;
    }

    public string PROFILE_TEXT7
    {
        get => _pROFILE_TEXT7.Value;
        set => _pROFILE_TEXT7.Value = value;
    }

    public string PROFILE_TEXT8
    {
        get => _pROFILE_TEXT8.Value;
        set => _pROFILE_TEXT8.Value = value;
    }

    public string PROFILE_TEXT9
    {
        get => _pROFILE_TEXT9.Value;
        set => _pROFILE_TEXT9.Value = value;
    }

    public string PROFILE_TEXT10
    {
        get => _pROFILE_TEXT10.Value;
        set => _pROFILE_TEXT10.Value = value;
    }

    [EventMethod]
    public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod]
    public void OnSelectCopy() => SelectCopy?.Invoke();

    /// <summary>
    /// Leaves IsOnFilter as it is; the handler has to change it.
    /// </summary>
    [EventMethod]
    public void OnSelectHide() => SelectHide?.Invoke();

    [EventMethod]
    public void OnSelectCopyAddress() => SelectCopyAddress?.Invoke();

    /// <summary>The key is not part of what the context shows in logs or in its text form.</summary>
    public override string ToString() => nameof(ProfilePrivateKeyContext) + " { Address = " + Address + " }";
}
