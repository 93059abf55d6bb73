/*
 * Registers one state object for each login step and keeps the data that outlives a single state.
 * The states talk through these properties rather than to each other: one writes a value, changes
 * state, and the next reads it. Create has to run before a state can be entered.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The login scene's state machine. It holds what the states share: the scene's views and documents, the view
/// model each state made last, the language the scene shows and reports, the step number and the road taken.
/// </summary>
public class LoginStateManager : StateManager<LoginStateManager, LoginStateType>
{
    /// <summary>
    /// The views may be null; the states then skip the bind and still run on their view models.
    /// </summary>
    public ContextBehaviour? LoginMenu { get; set; }

    public ContextBehaviour? LoginNewAccountMenu { get; set; }

    public ContextBehaviour? LoginImportMenu { get; set; }

    public ContextBehaviour? LoginConfirmImportMenu { get; set; }

    public ContextBehaviour? LoginWelcomeMenu { get; set; }

    public ContextBehaviour? TermsOfServiceDialog { get; set; }

    public ContextBehaviour? PrivacyPolicyDialog { get; set; }

    public string TermsOfServiceEn { get; set; } = "";

    public string TermsOfServiceJa { get; set; } = "";

    public string PrivacyPolicyEn { get; set; } = "";

    public string PrivacyPolicyJa { get; set; } = "";

    public LoginContext LoginContext { get; set; } = new();

    public LoginNewAccountContext LoginNewAccountContext { get; set; } = new();

    /// <summary>
    /// A state replaces this on entry, so the initial instance only keeps it non-null until then.
    /// </summary>
    public LoginAccountImportContext LoginAccountImportContext { get; set; } = new();

    public LoginConfirmAccountImportContext LoginConfirmAccountImportContext { get; set; } = new();

    public LoginWelcomeContext LoginWelcomeContext { get; set; } = new();

    public TermsOfServiceDialogContext TermsOfServiceDialogContext { get; set; } = new();

    public PrivacyPolicyDialogContext PrivacyPolicyDialogContext { get; set; } = new();

    /// <summary>
    /// The start state loads this from the preferences, and the welcome state sends it to the
    /// server as a number.
    /// </summary>
    public LanguageType Language { get; set; } = LanguageType.En;

    public int SectionNumber { get; set; }

    /// <summary>
    /// Set when the player picks a way in, before agreeing to the documents; it later selects the
    /// welcome message.
    /// </summary>
    public bool IsNewAccount { get; set; }

    public override void Create()
    {
        base.Create();
        Register(LoginStateType.Init, new LoginStateInit(this));
        Register(LoginStateType.CreateAccount, new LoginStateCreateAccount(this));
        Register(LoginStateType.Import, new LoginStateImport(this));
        Register(LoginStateType.ConfirmImport, new LoginStateConfirmImport(this));
        Register(LoginStateType.Welcome, new LoginStateWelcome(this));
        Register(LoginStateType.Exit, new LoginStateExit(this));
    }
}
