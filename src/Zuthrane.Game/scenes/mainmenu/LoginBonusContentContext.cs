/*
 * Describes one reward cell of a login bonus dialog, with each public property passing straight
 * through to a bindable field. The view knows the values by the PropertyName strings, so those
 * must stay in step with the view's bindings even if the C# members are renamed.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>One reward of a login bonus campaign.</summary>
public class LoginBonusContentContext : Context
{
    /// <summary>
    /// Starts as an empty string, not null, as do the trigger and the tip text; the setters still
    /// accept null.
    /// </summary>
    [PropertyName("ObjectAssetName")] private readonly Property<string?> _objectAssetName = new("");
    [PropertyName("Amount")] private readonly Property<int> _amount = new();
    /// <summary>
    /// The three flags below are stored independently and nothing here keeps them consistent, so
    /// the code that fills a reward must set each one to suit its state.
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

    /// <summary>
    /// Holds only the name of a trigger; setting it here starts nothing by itself.
    /// </summary>
    public string? StartTrigger { get => _startTrigger.Value; set => _startTrigger.Value = value; }

    public string? TipText { get => _tipText.Value; set => _tipText.Value = value; }
}
