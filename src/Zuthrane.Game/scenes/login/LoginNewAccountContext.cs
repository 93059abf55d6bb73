/*
 * Backs the new-account screen that LoginStateCreateAccount drives. An edit of the name reaches
 * that state through the attached handler, which writes back the colour and the suitability flag;
 * a Next tap goes through the Action property and starts the registration. The state creates a new
 * instance on each entry and detaches its handlers on exit.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The new-account screen: the typed name, its colour, whether it may be sent, and the running registration.</summary>
public class LoginNewAccountContext : Context
{
    public const string SelectNextEventName = "SelectNext";
    public const string SelectBackEventName = "SelectBack";

    [PropertyName("SectionNumber")] private readonly Property<int> _sectionNumber = new(0);
    [PropertyName("UserName")] private readonly Property<string?> _userName = new("");
    /// <summary>
    /// Fully transparent until the state assigns its neutral colour on entry.
    /// </summary>
    [PropertyName("UserNameColor")] private readonly Property<Color> _userNameColor = new(new Color(0f, 0f, 0f, 0f));
    [PropertyName("IsConnecting")] private readonly Property<bool> _isConnecting = new(false);
    [PropertyName("IsSuitableName")] private readonly Property<bool> _isSuitableName = new(false);

    [PropertyName] public Property<string?> LOGIN_TEXT7 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT8 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT9 { get; } = new("");
    [PropertyName] public Property<string?> SYSTEM_MESSAGE1 { get; } = new("");
    [PropertyName] public Property<string?> NEXT { get; } = new("");

    /// <summary>
    /// The state removes its handler on the first tap, so further taps on Next do nothing until one
    /// is subscribed again.
    /// </summary>
    public Action? OnSelectNextEvent { get; set; }
    public Action? OnSelectBackEvent { get; set; }

    public int SectionNumber { get => _sectionNumber.Value; set => _sectionNumber.Value = value; }

    public string? UserName { get => _userName.Value; set => _userName.Value = value; }

    public Color UserNameColor { get => _userNameColor.Value; set => _userNameColor.Value = value; }

    /// <summary>
    /// Comes on only after the key exists and the record is saved, just before the call is sent; a
    /// failed registration turns it off.
    /// </summary>
    public bool IsConnecting { get => _isConnecting.Value; set => _isConnecting.Value = value; }

    /// <summary>
    /// Stays false until an edit is judged, even though the colour is already neutral by then.
    /// </summary>
    public bool IsSuitableName { get => _isSuitableName.Value; set => _isSuitableName.Value = value; }

    /// <summary>Calls <paramref name="handler"/> with the new name on every change of <see cref="UserName"/>.</summary>
    public void AttachOnChangeFormValue(Action<object?> handler) => RegisterPropertyEvent("UserName", handler);

    /// <summary>
    /// Pass the handler that was attached; the state does this on exit.
    /// </summary>
    public void DettachOnChangeFormValue(Action<object?> handler) => UnregisterPropertyEvent("UserName", handler);

    [EventMethod(SelectNextEventName)] public void OnSelectNext() => OnSelectNextEvent?.Invoke();
    [EventMethod(SelectBackEventName)] public void OnSelectBack() => OnSelectBackEvent?.Invoke();
}
