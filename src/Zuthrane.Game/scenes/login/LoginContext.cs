/*
 * Keeps the login menu's bindable values and turns its named taps into calls on subscribed
 * handlers. A tap's event name selects an EventMethod method, which invokes the Action property of
 * the matching name. The class decides nothing about the login itself: it opens no documents,
 * switches no language and changes no state on a tap, so the subscriber does that and writes the
 * result back. The one rule kept here is agreement, which the two read flags derive between them.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The login screen: the two ways in, the agreement panel with its two ticks, the language switch and the links.
/// Each tap raises its event for whoever the state subscribed; nothing happens while nobody is.
/// </summary>
public class LoginContext : Context
{
    /// <summary>
    /// EventMethod registers the tap under this exact text, "SelectNewAcount", which is not spelled
    /// like the constant. Anything that raises the event by a literal has to use the same spelling,
    /// so prefer the constant.
    /// </summary>
    public const string SelectNewAccountEventName = "SelectNewAcount";
    public const string SelectImportEventName = "SelectImport";
    public const string SelectTermsOfServiceEventName = "SelectTermsOfService";
    public const string SelectPrivacyPolicyEventName = "SelectPrivacyPolicy";
    public const string ConfirmTermsOfServiceEventName = "ConfirmTermsOfService";
    public const string ConfirmPrivacyPolicyEventName = "ConfirmPrivacyPolicy";
    public const string SelectYesEventName = "SelectYes";
    public const string SelectNoEventName = "SelectNo";
    public const string SelectDisabledEventName = "SelectDisabled";
    public const string SelectChangeToJapaneseEventName = "SelectChangeToJapanese";
    public const string SelectChangeToEnglishEventName = "SelectChangeToEnglish";
    public const string SelectContactEventName = "SelectContact";
    public const string SelectTwitterEventName = "SelectTwitter";
    public const string SelectMediumEventName = "SelectMedium";

    [PropertyName("ShowPrivacyPolicy")] private readonly Property<bool> _showPrivacyPolicy = new(false);
    [PropertyName("IsReadTermsOfService")] private readonly Property<bool> _isReadTermsOfService = new(false);
    [PropertyName("IsReadPrivacyPolicy")] private readonly Property<bool> _isReadPrivacyPolicy = new(false);
    /// <summary>
    /// Written only through the private IsAgree setter; writing it directly would let it drift from
    /// the two read flags.
    /// </summary>
    [PropertyName("IsAgree")] private readonly Property<bool> _isAgree = new(false);
    [PropertyName("IsCaution")] private readonly Property<bool> _isCaution = new(false);
    /// <summary>
    /// Starts true, so the screen counts as Japanese until the owner assigns the language in use.
    /// </summary>
    [PropertyName("IsInJapanese")] private readonly Property<bool> _isInJapanese = new(true);
    [PropertyName("AppVersion")] private readonly Property<string?> _appVersion = new("");

    /// <summary>
    /// The texts start empty and nothing here looks them up. Whoever owns the context fills them,
    /// and has to assign them again when the language changes.
    /// </summary>
    [PropertyName] public Property<string?> LOGIN_TEXT1 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT2 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT3 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT4 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT5 { get; } = new("");
    [PropertyName] public Property<string?> LOGIN_TEXT18 { get; } = new("");
    [PropertyName] public Property<string?> AGREE { get; } = new("");
    [PropertyName] public Property<string?> DISAGREE { get; } = new("");
    [PropertyName] public Property<string?> COPYRIGHT_PELMOR { get; } = new("");
    [PropertyName] public Property<string?> COPYRIGHT_VORNHELM { get; } = new("");
    [PropertyName] public Property<string?> CONTACT { get; } = new("");
    [PropertyName] public Property<string?> TITLE_SOCIAL { get; } = new("");
    [PropertyName] public Property<string?> TITLE_BLOG { get; } = new("");

    /// <summary>
    /// These are plain delegate properties, not C# events: += adds a handler, while = replaces
    /// every handler already there. A subscriber should remove its own with -= when it leaves.
    /// </summary>
    public Action? OnSelectNewAccountEvent { get; set; }
    public Action? OnSelectImportEvent { get; set; }
    public Action? OnSelectTermsOfServiceEvent { get; set; }
    public Action? OnSelectPrivacyPolicyEvent { get; set; }
    public Action? OnConfirmTermsOfServiceEvent { get; set; }
    public Action? OnConfirmPrivacyPolicyEvent { get; set; }
    public Action? OnSelectYesEvent { get; set; }
    public Action? OnSelectNoEvent { get; set; }
    public Action? OnSelectDisabledEvent { get; set; }
    public Action? OnSelectChangeToJapaneseEvent { get; set; }
    public Action? OnSelectChangeToEnglishEvent { get; set; }
    public Action? OnSelectContactEvent { get; set; }
    public Action? OnSelectTwitterEvent { get; set; }
    public Action? OnSelectMediumEvent { get; set; }

    public bool ShowPrivacyPolicy { get => _showPrivacyPolicy.Value; set => _showPrivacyPolicy.Value = value; }

    /// <summary>
    /// Either flag's setter recomputes IsAgree, so the order of ticking doesn't matter. Terms first
    /// gives true &amp;&amp; false = false; privacy next gives true &amp;&amp; true = true;
    /// clearing the terms again gives false at once.
    /// </summary>
    public bool IsReadTermsOfService
    {
        get => _isReadTermsOfService.Value;
        set
        {
            _isReadTermsOfService.Value = value;
            IsAgree = value && IsReadPrivacyPolicy;
        }
    }

    /// <summary>
    /// Mirrors the setter above. It combines the new value with the stored terms flag, so a change
    /// to the agreement rule has to be made in both setters.
    /// </summary>
    public bool IsReadPrivacyPolicy
    {
        get => _isReadPrivacyPolicy.Value;
        set
        {
            _isReadPrivacyPolicy.Value = value;
            IsAgree = IsReadTermsOfService && value;
        }
    }

    /// <summary>Both documents are ticked; Agree is offered only then.</summary>
    public bool IsAgree { get => _isAgree.Value; private set => _isAgree.Value = value; }

    public bool IsCaution { get => _isCaution.Value; set => _isCaution.Value = value; }

    /// <summary>
    /// Changes the flag alone; the texts above keep their old language until they are assigned
    /// again.
    /// </summary>
    public bool IsInJapanese { get => _isInJapanese.Value; set => _isInJapanese.Value = value; }

    public string? AppVersion { get => _appVersion.Value; set => _appVersion.Value = value; }

    /// <summary>
    /// Each handler below runs synchronously inside the tap, and ?. makes the call do nothing when
    /// no handler is subscribed.
    /// </summary>
    [EventMethod(SelectNewAccountEventName)] public void OnSelectNewAccount() => OnSelectNewAccountEvent?.Invoke();
    [EventMethod(SelectImportEventName)] public void OnSelectImport() => OnSelectImportEvent?.Invoke();
    [EventMethod(SelectTermsOfServiceEventName)] public void OnSelectTermsOfService() => OnSelectTermsOfServiceEvent?.Invoke();
    [EventMethod(SelectPrivacyPolicyEventName)] public void OnSelectPrivacyPolicy() => OnSelectPrivacyPolicyEvent?.Invoke();
    /// <summary>
    /// Confirming a document doesn't tick it here. The subscriber has to set IsReadTermsOfService,
    /// and that setter then updates IsAgree.
    /// </summary>
    [EventMethod(ConfirmTermsOfServiceEventName)] public void OnConfirmTermsOfService() => OnConfirmTermsOfServiceEvent?.Invoke();
    [EventMethod(ConfirmPrivacyPolicyEventName)] public void OnConfirmPrivacyPolicy() => OnConfirmPrivacyPolicyEvent?.Invoke();
    [EventMethod(SelectYesEventName)] public void OnSelectYes() => OnSelectYesEvent?.Invoke();
    [EventMethod(SelectNoEventName)] public void OnSelectNo() => OnSelectNoEvent?.Invoke();
    /// <summary>
    /// Raised apart from Yes and leaves IsAgree and IsCaution as they are; any reaction on screen
    /// comes from the subscriber.
    /// </summary>
    [EventMethod(SelectDisabledEventName)] public void OnSelectDisabled() => OnSelectDisabledEvent?.Invoke();
    [EventMethod(SelectChangeToJapaneseEventName)] public void OnSelectChangeToJapanese() => OnSelectChangeToJapaneseEvent?.Invoke();
    [EventMethod(SelectChangeToEnglishEventName)] public void OnSelectChangeToEnglish() => OnSelectChangeToEnglishEvent?.Invoke();
    [EventMethod(SelectContactEventName)] public void OnSelectContact() => OnSelectContactEvent?.Invoke();
    [EventMethod(SelectTwitterEventName)] public void OnSelectTwitter() => OnSelectTwitterEvent?.Invoke();
    [EventMethod(SelectMediumEventName)] public void OnSelectMedium() => OnSelectMediumEvent?.Invoke();
}
