/*
 * Carries the welcome screen's message, step number and button text to the bound view, and passes
 * the button's event back to the state through a delegate.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The welcome screen after a new or moved account, with its Done button.</summary>
public class LoginWelcomeContext : Context
{
    /// <summary>
    /// The view's Done button is built with this same constant, which ties it to OnSelectNext
    /// below.
    /// </summary>
    public const string SelectNextEventName = "SelectNext";

    [PropertyName("Message")] private readonly Property<string?> _message = new("");
    [PropertyName("SectionNumber")] private readonly Property<int> _sectionNumber = new(0);

    [PropertyName] public Property<string?> DONE { get; } = new("");

    public Action? OnSelectNextEvent { get; set; }

    public string? Message { get => _message.Value; set => _message.Value = value; }

    public int SectionNumber { get => _sectionNumber.Value; set => _sectionNumber.Value = value; }

    [EventMethod(SelectNextEventName)] public void OnSelectNext() => OnSelectNextEvent?.Invoke();
}
