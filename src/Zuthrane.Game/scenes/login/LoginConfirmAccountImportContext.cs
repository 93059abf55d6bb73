/*
 * Holds what the import confirmation shows and passes its Yes and Back taps to
 * LoginStateConfirmImport. That state makes a new instance on each entry, fills the texts,
 * subscribes, binds the menu and opens it, then closes and unsubscribes on exit.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The question before an account moves to this device, with the account's name between its two halves.</summary>
public class LoginConfirmAccountImportContext : Context
{
    public const string SelectYesEventName = "SelectYes";
    public const string SelectBackEventName = "SelectBack";

    [PropertyName("IsConnecting")] private readonly Property<bool> _isConnecting = new(false);
    [PropertyName("UserName")] private readonly Property<string?> _userName = new("");
    [PropertyName("SectionNumber")] private readonly Property<int> _sectionNumber = new(0);

    [PropertyName] public Property<string?> LOGIN_MESSAGE1 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_MESSAGE2 { get; } = new("");
    /// <summary>
    /// Filled from UserName once on entry; a later change of UserName doesn't reach it.
    /// </summary>
    [PropertyName] public Property<string?> LOGIN_MESSAGE_NAME { get; } = new("");
    [PropertyName] public Property<string?> SYSTEM_MESSAGE1 { get; } = new("");
    [PropertyName] public Property<string?> YES { get; } = new("");

    public Action? OnSelectYesEvent { get; set; }
    public Action? OnSelectBackEvent { get; set; }

    /// <summary>
    /// Turned on just before the inherit call is sent and off again only when the answer is an
    /// error; success leaves the screen with it on.
    /// </summary>
    public bool IsConnecting { get => _isConnecting.Value; set => _isConnecting.Value = value; }

    public string? UserName { get => _userName.Value; set => _userName.Value = value; }

    public int SectionNumber { get => _sectionNumber.Value; set => _sectionNumber.Value = value; }

    [EventMethod(SelectYesEventName)] public void OnSelectYes() => OnSelectYesEvent?.Invoke();
    [EventMethod(SelectBackEventName)] public void OnSelectBack() => OnSelectBackEvent?.Invoke();
}
