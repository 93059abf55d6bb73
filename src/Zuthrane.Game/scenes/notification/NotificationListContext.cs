/*
 * Holds the state of the notification screen: the chosen tab, one collection for each of its three
 * lists, the page numbers and the texts. Presses arrive at the OnSelect methods, which only invoke
 * the matching callback. The owner's handlers must do the rest, such as switching the tab,
 * refilling a list or changing the page.
 */
using Zuthrane.Game.App.Info;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Notification;

/// <summary>The notification screen: the updates, the notices and the player's notifications, a page at a time.</summary>
public class NotificationListContext : Context
{
    /// <summary>
    /// The updates tab is the starting one. Writing another value does not load or clear a list.
    /// </summary>
    [PropertyName("NotificationType")] private readonly Property<NotificationType> _notificationType = new(NotificationType.NewsUpdate);
    [PropertyName("Notifications")] private readonly Collection<NotificationListContentContext> _notifications = new();
    [PropertyName("NewsUpdate")] private readonly Collection<NewsListContentContext> _newsUpdate = new();
    [PropertyName("NewsNotice")] private readonly Collection<NewsListContentContext> _newsNotice = new();
    /// <summary>
    /// Pages count from 1, so a fresh screen reads as page 1 of 1. Neither setter checks PageNum
    /// against PageMax.
    /// </summary>
    [PropertyName("PageNum")] private readonly Property<int> _pageNum = new(1);
    [PropertyName("PageMax")] private readonly Property<int> _pageMax = new(1);
    [PropertyName("NOTIFICATION_TEXT1")] private readonly Property<string> _text1 = new("");
    [PropertyName("NOTIFICATION_TEXT3")] private readonly Property<string> _text3 = new("");
    [PropertyName("NOTIFICATION_TEXT4")] private readonly Property<string> _text4 = new("");

    /// <summary>
    /// Plain delegates that may stay null, in which case the press is ignored. Assigning with =
    /// replaces an earlier handler.
    /// </summary>
    public Action? SelectNotifications;
    public Action? SelectNewsUpdate;
    public Action? SelectNewsNotice;
    public Action? SelectBack;
    public Action? SelectNext;
    public Action? SelectPrev;

    public NotificationType NotificationType { get => _notificationType.Value; set => _notificationType.Value = value; }
    public Collection<NotificationListContentContext> Notifications => _notifications;
    public Collection<NewsListContentContext> NewsUpdate => _newsUpdate;
    public Collection<NewsListContentContext> NewsNotice => _newsNotice;
    public int PageNum { get => _pageNum.Value; set => _pageNum.Value = value; }
    public int PageMax { get => _pageMax.Value; set => _pageMax.Value = value; }
    public string NOTIFICATION_TEXT1 { get => _text1.Value; set => _text1.Value = value; }
    public string NOTIFICATION_TEXT3 { get => _text3.Value; set => _text3.Value = value; }
    public string NOTIFICATION_TEXT4 { get => _text4.Value; set => _text4.Value = value; }

    [EventMethod] public void OnSelectNotifications() => SelectNotifications?.Invoke();
    [EventMethod] public void OnSelectNewsUpdate() => SelectNewsUpdate?.Invoke();
    [EventMethod] public void OnSelectNewsNotice() => SelectNewsNotice?.Invoke();
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
    /// <summary>
    /// Leaves PageNum as it is; the handler has to stop at PageMax, and the one for OnSelectPrev at
    /// 1.
    /// </summary>
    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();
    [EventMethod] public void OnSelectPrev() => SelectPrev?.Invoke();
}
