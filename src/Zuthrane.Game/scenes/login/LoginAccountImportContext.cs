/*
 * Carries the import form's values and taps between a bound view and the login states. Values sit
 * in named Property fields; taps arrive by event name and leave through the two Action properties.
 * Listeners on the key and the typed name can judge each edit and set the two suitability flags,
 * whose setters recompute IsSuitableInput. LoginStateConfirmImport later reads the key and the
 * matched name from this same object, so both must stay intact after the form closes.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The import form: the typed key and name, and the account's name once the server's matched the typed one.</summary>
public class LoginAccountImportContext : Context
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the names are const and EventMethod
    /// below can share them.
    /// </summary>
    public const string SelectNextEventName = "SelectNext";
    public const string SelectBackEventName = "SelectBack";

    [PropertyName("SectionNumber")] private readonly Property<int> _sectionNumber = new(0);
    [PropertyName("PrivateKey")] private readonly Property<string?> _privateKey = new("");
    [PropertyName("EnteredUserName")] private readonly Property<string?> _enteredUserName = new("");
    [PropertyName("UserName")] private readonly Property<string?> _userName = new("");
    [PropertyName("IsConnecting")] private readonly Property<bool> _isConnecting = new(false);
    [PropertyName("IsSuitablePrivateKey")] private readonly Property<bool> _isSuitablePrivateKey = new(false);
    [PropertyName("IsSuitableUserName")] private readonly Property<bool> _isSuitableUserName = new(false);
    [PropertyName("IsSuitableInput")] private readonly Property<bool> _isSuitableInput = new(false);

    [PropertyName] public Property<string?> LOGIN_TEXT6 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT20 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT21 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT22 { get; } = new("");
    [PropertyName] public Property<string?> SYSTEM_MESSAGE1 { get; } = new("");
    [PropertyName] public Property<string?> NEXT { get; } = new("");

    public Action? OnSelectNextEvent { get; set; }
    public Action? OnSelectBackEvent { get; set; }

    public int SectionNumber { get => _sectionNumber.Value; set => _sectionNumber.Value = value; }

    /// <summary>The key as typed: it is the account itself, so it is never logged.</summary>
    public string? PrivateKey { get => _privateKey.Value; set => _privateKey.Value = value; }

    public string? EnteredUserName { get => _enteredUserName.Value; set => _enteredUserName.Value = value; }

    /// <summary>
    /// The confirm step shows this value, not EnteredUserName, so it has to be filled before that
    /// state is entered.
    /// </summary>
    public string? UserName { get => _userName.Value; set => _userName.Value = value; }

    public bool IsConnecting { get => _isConnecting.Value; set => _isConnecting.Value = value; }

    /// <summary>
    /// Setting either flag recomputes IsSuitableInput. With the name still unsuitable, true here
    /// gives true &amp;&amp; false = false; when the name flag then turns true, its own setter
    /// gives true &amp;&amp; true = true.
    /// </summary>
    public bool IsSuitablePrivateKey
    {
        get => _isSuitablePrivateKey.Value;
        set
        {
            _isSuitablePrivateKey.Value = value;
            IsSuitableInput = value && IsSuitableUserName;
        }
    }

    public bool IsSuitableUserName
    {
        get => _isSuitableUserName.Value;
        set
        {
            _isSuitableUserName.Value = value;
            IsSuitableInput = IsSuitablePrivateKey && value;
        }
    }

    /// <summary>
    /// The private setter leaves the two flags as the only way to change this, so it can't disagree
    /// with them.
    /// </summary>
    public bool IsSuitableInput { get => _isSuitableInput.Value; private set => _isSuitableInput.Value = value; }

    /// <summary>
    /// The text must equal the PropertyName given to _privateKey; rename both together.
    /// </summary>
    public void AttachOnChangeFormValueForPrivateKey(Action<object?> handler) => RegisterPropertyEvent("PrivateKey", handler);

    public void DettachOnChangeFormValueForPrivateKey(Action<object?> handler) => UnregisterPropertyEvent("PrivateKey", handler);

    public void AttachOnChangeFormValueForUserName(Action<object?> handler) => RegisterPropertyEvent("EnteredUserName", handler);

    public void DettachOnChangeFormValueForUserName(Action<object?> handler) => UnregisterPropertyEvent("EnteredUserName", handler);

    [EventMethod(SelectNextEventName)] public void OnSelectNext() => OnSelectNextEvent?.Invoke();
    [EventMethod(SelectBackEventName)] public void OnSelectBack() => OnSelectBackEvent?.Invoke();
}
