/*
 * Models the login bonus screen as three nested levels: a LoginBonusContext holds the dialogs,
 * each dialog holds its texts and its rewards, and each reward holds its amount and state. Whoever
 * fills them adds the children to the collections and uses IsShow to pick the dialog on screen.
 * The OK press comes back through the SelectOK callback of the dialog it belongs to, which is the
 * point at which a caller can move on to the next one.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The login bonus dialogs of one login, shown one at a time.</summary>
public class LoginBonusContext : Context
{
    /// <summary>
    /// Created once with the context and exposed without a setter, so change its contents instead
    /// of replacing it.
    /// </summary>
    [PropertyName("LoginBonusDialogs")] private readonly Collection<LoginBonusDialogContext> _loginBonusDialogs = new();

    public Collection<LoginBonusDialogContext> LoginBonusDialogs => _loginBonusDialogs;
}

/// <summary>One login bonus campaign and its rewards.</summary>
public class LoginBonusDialogContext : Context
{
    /// <summary>
    /// Starts empty; a dialog has no rewards until the caller adds them.
    /// </summary>
    [PropertyName("LoginBonusContents")] private readonly Collection<LoginBonusContentContext> _loginBonusContents = new();
    [PropertyName("Title")] private readonly Property<string?> _title = new("");
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new("");
    /// <summary>
    /// Start and end are plain strings that are not parsed or compared here, so the caller supplies
    /// them ready for display.
    /// </summary>
    [PropertyName("StartAt")] private readonly Property<string?> _startAt = new("");
    [PropertyName("EndAt")] private readonly Property<string?> _endAt = new("");
    [PropertyName("Text")] private readonly Property<string?> _text = new("");
    /// <summary>
    /// False on a new dialog. Setting it does not touch the other dialogs, so the caller must clear
    /// the previous one to keep a single dialog on screen.
    /// </summary>
    [PropertyName("IsShow")] private readonly Property<bool> _isShow = new();

    /// <summary>
    /// Belongs to this dialog alone, so each dialog needs its own handler. While it is null,
    /// OnSelectOK does nothing.
    /// </summary>
    public Action? SelectOK;

    public Collection<LoginBonusContentContext> LoginBonusContents => _loginBonusContents;

    public string? Title { get => _title.Value; set => _title.Value = value; }

    public string? AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    public string? StartAt { get => _startAt.Value; set => _startAt.Value = value; }

    public string? EndAt { get => _endAt.Value; set => _endAt.Value = value; }

    public string? Text { get => _text.Value; set => _text.Value = value; }

    /// <summary>This dialog is the one on screen.</summary>
    public bool IsShow { get => _isShow.Value; set => _isShow.Value = value; }

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}

/// <summary>One reward of a login bonus campaign.</summary>
public class LoginBonusContentContext : Context
{
    [PropertyName("ObjectAssetName")] private readonly Property<string?> _objectAssetName = new("");
    [PropertyName("Amount")] private readonly Property<int> _amount = new();
    /// <summary>
    /// Independent of the two flags below; marking a reward as current does not mark it as
    /// received.
    /// </summary>
    [PropertyName("IsReceived")] private readonly Property<bool> _isReceived = new();
    [PropertyName("IsCurrentReceive")] private readonly Property<bool> _isCurrentReceive = new();
    [PropertyName("IsShowTips")] private readonly Property<bool> _isShowTips = new();
    [PropertyName("StartTrigger")] private readonly Property<string?> _startTrigger = new("");
    [PropertyName("TipText")] private readonly Property<string?> _tipText = new("");

    public string? ObjectAssetName { get => _objectAssetName.Value; set => _objectAssetName.Value = value; }

    public int Amount { get => _amount.Value; set => _amount.Value = value; }

    /// <summary>Received at an earlier login.</summary>
    public bool IsReceived { get => _isReceived.Value; set => _isReceived.Value = value; }

    /// <summary>Received with this login.</summary>
    public bool IsCurrentReceive { get => _isCurrentReceive.Value; set => _isCurrentReceive.Value = value; }

    /// <summary>The reward of the next login, marked with a tip.</summary>
    public bool IsShowTips { get => _isShowTips.Value; set => _isShowTips.Value = value; }

    public string? StartTrigger { get => _startTrigger.Value; set => _startTrigger.Value = value; }

    public string? TipText { get => _tipText.Value; set => _tipText.Value = value; }
}
