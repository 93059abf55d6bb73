/*
 * Holds the bindable state of one present row and passes its receive tap outward. Each public
 * property reads and writes the Value of a Property field, so the row keeps no second copy of its
 * data. Whoever fills the row sets the values and assigns SelectReceive; OnSelectReceive then
 * calls that delegate with the row itself, which lets one handler serve many rows.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Info;

/// <summary>One present of the box: what it gives, its message and expiry.</summary>
public class PresentContext : Context
{
    [PropertyName("UserPresentId")] private readonly Property<int> _userPresentId = new();
    [PropertyName("IconPathName")] private readonly Property<string> _iconPathName = new("");
    [PropertyName("Amount")] private readonly Property<int> _amount = new();
    [PropertyName("Message")] private readonly Property<string> _message = new("");
    /// <summary>
    /// Set separately from ExpiredAt: nothing here derives one from the other, so code that fills a
    /// row must keep the flag and the text in step.
    /// </summary>
    [PropertyName("IsExistExpiredAt")] private readonly Property<bool> _isExistExpiredAt = new();
    [PropertyName("ExpiredAt")] private readonly Property<string> _expiredAt = new("");
    [PropertyName("IsNotReceived")] private readonly Property<bool> _isNotReceived = new();
    [PropertyName("NOT_RECEIVED")] private readonly Property<string> _notReceived = new("");

    /// <summary>
    /// While this is null, a tap on receive does nothing.
    /// </summary>
    public Action<PresentContext>? SelectReceive;

    public int UserPresentId { get => _userPresentId.Value; set => _userPresentId.Value = value; }
    public string IconPathName { get => _iconPathName.Value; set => _iconPathName.Value = value; }
    public int Amount { get => _amount.Value; set => _amount.Value = value; }
    public string Message { get => _message.Value; set => _message.Value = value; }
    public bool IsExistExpiredAt { get => _isExistExpiredAt.Value; set => _isExistExpiredAt.Value = value; }
    public string ExpiredAt { get => _expiredAt.Value; set => _expiredAt.Value = value; }
    public bool IsNotReceived { get => _isNotReceived.Value; set => _isNotReceived.Value = value; }
    public string NOT_RECEIVED { get => _notReceived.Value; set => _notReceived.Value = value; }

    /// <summary>The row's receive button; the box's list raises its receive callback with this row.</summary>
    [EventMethod]
    public void OnSelectReceive() => SelectReceive?.Invoke(this);
}
