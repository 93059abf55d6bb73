/*
 * Holds one campaign's texts, its reward list and the OK callback for the view to bind. The caller
 * fills the rewards and texts, sets SelectOK and then turns on IsShow; the view's OK command
 * returns through OnSelectOK.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>One login bonus campaign and its rewards.</summary>
public class LoginBonusDialogContext : Context
{
    /// <summary>
    /// The list object is fixed for the life of the dialog; add to it or clear it through the
    /// getter.
    /// </summary>
    [PropertyName("LoginBonusContents")] private readonly Collection<LoginBonusContentContext> _loginBonusContents = new();
    [PropertyName("Title")] private readonly Property<string?> _title = new("");
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new("");
    /// <summary>
    /// Kept as text, with no date check or order check against EndAt.
    /// </summary>
    [PropertyName("StartAt")] private readonly Property<string?> _startAt = new("");
    [PropertyName("EndAt")] private readonly Property<string?> _endAt = new("");
    [PropertyName("Text")] private readonly Property<string?> _text = new("");
    /// <summary>
    /// Starts false, so a new dialog is not marked as shown until the caller sets it. OnSelectOK
    /// does not reset it; hiding the dialog is left to the handler.
    /// </summary>
    [PropertyName("IsShow")] private readonly Property<bool> _isShow = new();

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
