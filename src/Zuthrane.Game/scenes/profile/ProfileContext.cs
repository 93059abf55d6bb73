/*
 * Carries the profile screen's values to its view and its taps and typing back to
 * ProfileStateMain. Each value is a private bindable field with a public property around it, so
 * the state works with plain strings, colours and flags. Taps reach the state through the Select
 * delegates, while typing in the name field takes a second path: the change event of the field
 * goes to the handlers attached with AttachOnChangeFormValue. A handler should be detached when
 * the state leaves, as ProfileStateMain does.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The profile view: the player's name, mail and main wallet, and the ways to the key, the wallets and the name's change.</summary>
public class ProfileContext : Context
{
    /// <summary>
    /// The attribute spells out the public name because the private field is named differently; the
    /// same holds for the fields below.
    /// </summary>
    [PropertyName("UserName")]
    private readonly Property<string> _userName = new("");

    [PropertyName("UserNameColor")]
    private readonly Property<Color> _userNameColor = new();

    [PropertyName("MailAddress")]
    private readonly Property<string> _mailAddress = new("");

    [PropertyName("MailAddressColor")]
    private readonly Property<Color> _mailAddressColor = new();

    /// <summary>
    /// The text being edited, kept apart from UserName, so a rejected edit does not overwrite the
    /// name the screen was opened with.
    /// </summary>
    [PropertyName("NewUserName")]
    private readonly Property<string> _newUserName = new("");

    [PropertyName("IsSuitableName")]
    private readonly Property<bool> _isSuitableName = new();

    [PropertyName("IsSaved")]
    private readonly Property<bool> _isSaved = new();

    [PropertyName("WalletAddress")]
    private readonly Property<string> _walletAddress = new("");

    [PropertyName("TokenCount")]
    private readonly Property<int> _tokenCount = new();

    [PropertyName("InAppleReview")]
    private readonly Property<bool> _inAppleReview = new();

    [PropertyName("PROFILE_TEXT1")]
    private readonly Property<string> _pROFILE_TEXT1 = new("");

    [PropertyName("PROFILE_TEXT2")]
    private readonly Property<string> _pROFILE_TEXT2 = new("");

    [PropertyName("PROFILE_TEXT3")]
    private readonly Property<string> _pROFILE_TEXT3 = new("");

    [PropertyName("PROFILE_TEXT4")]
    private readonly Property<string> _pROFILE_TEXT4 = new("");

    [PropertyName("PROFILE_TEXT5")]
    private readonly Property<string> _pROFILE_TEXT5 = new("");

    // The label of the wallet list button.
    [PropertyName("PROFILE_TEXT11")]
    private readonly Property<string> _pROFILE_TEXT11 = new("");

    [PropertyName("PROFILE_TEXT18")]
    private readonly Property<string> _pROFILE_TEXT18 = new("");

    /// <summary>
    /// Null until the first handler is attached, which is why it is invoked with a null check.
    /// </summary>
    private Action<string>? _formValueChanged;

    /// <summary>
    /// Subscribes once for the life of the context and forwards to whatever handlers are attached
    /// at that moment, so attaching and detaching never touches the property itself. A value that
    /// is null or not a string arrives at the handlers as an empty string.
    /// </summary>
    public ProfileContext() => _newUserName.OnValueChangedEvent += value => _formValueChanged?.Invoke(value as string ?? "");

    public Action? SelectPrivateKey;
    public Action? SelectAddWallet;
    public Action? SelectWalletList;
    public Action? SelectBack;
    public Action? SelectSave;
    public Action? SelectCopy;

    /// <summary>
    /// Filled when the profile state is entered; a successful rename updates the user record and
    /// not this value.
    /// </summary>
    public string UserName
    {
        get => _userName.Value;
        set => _userName.Value = value;
    }

    public Color UserNameColor
    {
        get => _userNameColor.Value;
        set => _userNameColor.Value = value;
    }

    public string MailAddress
    {
        get => _mailAddress.Value;
        set => _mailAddress.Value = value;
    }

    public Color MailAddressColor
    {
        get => _mailAddressColor.Value;
        set => _mailAddressColor.Value = value;
    }

    public string NewUserName
    {
        get => _newUserName.Value;
        set => _newUserName.Value = value;
    }

    /// <summary>
    /// The verdict on the latest edit, and the switch that decides whether the name is sent on
    /// leaving. It starts false, so a name nobody edited is not sent.
    /// </summary>
    public bool IsSuitableName
    {
        get => _isSuitableName.Value;
        set => _isSuitableName.Value = value;
    }

    public bool IsSaved
    {
        get => _isSaved.Value;
        set => _isSaved.Value = value;
    }

    public string WalletAddress
    {
        get => _walletAddress.Value;
        set => _walletAddress.Value = value;
    }

    public int TokenCount
    {
        get => _tokenCount.Value;
        set => _tokenCount.Value = value;
    }

    public bool InAppleReview
    {
        get => _inAppleReview.Value;
        set => _inAppleReview.Value = value;
    }

    public string PROFILE_TEXT1
    {
        get => _pROFILE_TEXT1.Value;
        set => _pROFILE_TEXT1.Value = value;
    }

    public string PROFILE_TEXT2
    {
        get => _pROFILE_TEXT2.Value;
        set => _pROFILE_TEXT2.Value = value;
    }

    /// <summary>
    /// Has two uses: ProfileStateMain first puts the current user name here, and replaces it with
    /// the PROFILE_TEXT3 text at the first edit.
    /// </summary>
    public string PROFILE_TEXT3
    {
        get => _pROFILE_TEXT3.Value;
        set => _pROFILE_TEXT3.Value = value;
    }

    public string PROFILE_TEXT4
    {
        get => _pROFILE_TEXT4.Value;
        set => _pROFILE_TEXT4.Value = value;
    }

    public string PROFILE_TEXT5
    {
        get => _pROFILE_TEXT5.Value;
        set => _pROFILE_TEXT5.Value = value;
    }

    public string PROFILE_TEXT11
    {
        get => _pROFILE_TEXT11.Value;
        set => _pROFILE_TEXT11.Value = value;
    }

    public string PROFILE_TEXT18
    {
        get => _pROFILE_TEXT18.Value;
        set => _pROFILE_TEXT18.Value = value;
    }

    [EventMethod]
    public void OnSelectPrivateKey() => SelectPrivateKey?.Invoke();

    [EventMethod]
    public void OnSelectAddWallet() => SelectAddWallet?.Invoke();

    [EventMethod]
    public void OnSelectWalletList() => SelectWalletList?.Invoke();

    [EventMethod]
    public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod]
    public void OnSelectSave() => SelectSave?.Invoke();

    [EventMethod]
    public void OnSelectCopy() => SelectCopy?.Invoke();

    /// <summary>Calls <paramref name="handler"/> with every new value the player types as the name.</summary>
    public void AttachOnChangeFormValue(Action<string> handler) => _formValueChanged += handler;

    /// <summary>
    /// Pass the same method of the same object that was attached; removing a handler that is not
    /// attached does nothing.
    /// </summary>
    public void DettachOnChangeFormValue(Action<string> handler) => _formValueChanged -= handler;
}
