/*
 * Carries the question, its two button labels and the two answers between the dialog's view and
 * ProfileStateMain. That state makes a new instance for each question and removes its handlers
 * when the dialog closes.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The question asked before a private key is shown.</summary>
public class ProfilePrivateKeyConfirmDialogContext : Context
{
    [PropertyName("PROFILE_TEXT15")]
    private readonly Property<string> _pROFILE_TEXT15 = new("");

    [PropertyName("PROFILE_TEXT16")]
    private readonly Property<string> _pROFILE_TEXT16 = new("");

    [PropertyName("YES")]
    private readonly Property<string> _yES = new("");

    [PropertyName("NO")]
    private readonly Property<string> _nO = new("");

    /// <summary>
    /// An answer only calls its delegate; the dialog stays open until the handler closes it.
    /// </summary>
    public Action? SelectOK;
    public Action? SelectCancel;

    public string PROFILE_TEXT15
    {
        get => _pROFILE_TEXT15.Value;
        set => _pROFILE_TEXT15.Value = value;
    }

    public string PROFILE_TEXT16
    {
        get => _pROFILE_TEXT16.Value;
        set => _pROFILE_TEXT16.Value = value;
    }

    /// <summary>
    /// The label of a button and not an answer; the answers arrive through OnSelectOK and
    /// OnSelectCancel.
    /// </summary>
    public string YES
    {
        get => _yES.Value;
        set => _yES.Value = value;
    }

    public string NO
    {
        get => _nO.Value;
        set => _nO.Value = value;
    }

    [EventMethod]
    public void OnSelectOK() => SelectOK?.Invoke();

    [EventMethod]
    public void OnSelectCancel() => SelectCancel?.Invoke();
}
