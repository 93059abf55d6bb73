/*
 * Runs the notification screen's list: the tab, paging, row and Back events of one
 * NotificationListContext end in a refill of its rows, in the detail view or in a scene change.
 * News tabs fill at once from the local cache, while the notifications tab runs a coroutine that
 * asks the server. Both paths clear all three lists first and share _isUpdating, which turns tab
 * and page presses away until the refill is done.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Info;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Notification;

/// <summary>The three tabs: news pages from the cache, the player's notifications from the server; a news opens its detail.</summary>
public sealed class NotificationStateMain(NotificationStateManager owner) : StateBase<NotificationStateManager>(owner)
{
    /// <summary>
    /// Set by a tab or page handler before it starts a refill and cleared at the end of FillNews or
    /// FillNotifications. A new path that sets it must reach one of those ends, or the tabs and
    /// paging stop responding.
    /// </summary>
    private bool _isUpdating;
    /// <summary>
    /// Set on the first Back press so that further presses during the fade don't load the scene
    /// again; OnEnter clears it.
    /// </summary>
    private bool _leaving;

    public bool IsUpdating => _isUpdating;

    /// <summary>
    /// Valid only once OnEnter has stored a context on the owner; the helpers and handlers below
    /// rely on that.
    /// </summary>
    private NotificationListContext Context => Owner.NotificationListContext!;

    private static NewsDataCache News => ApiDataCache.Instance.NewsDataCache;

    public override void OnEnter(object? argument)
    {
        var context = new NotificationListContext();
        Owner.NotificationListContext = context;
        // The page limits are set before FillNews, which reads PageNum to pick the page.
        context.PageMax = News.GetMaxPageNumOfUpdate();
        context.PageNum = 1;
        FillNews(NotificationType.NewsUpdate);
        context.SelectNotifications += OnNotifications;
        context.SelectNewsUpdate += OnNewsUpdate;
        context.SelectNewsNotice += OnNewsNotice;
        context.SelectBack += OnBack;
        context.SelectNext += OnNext;
        context.SelectPrev += OnPrev;
        var texts = TextStringManager.Instance;
        context.NOTIFICATION_TEXT1 = texts.GetText("NOTIFICATION_TEXT1");
        context.NOTIFICATION_TEXT3 = texts.GetText("NOTIFICATION_TEXT3");
        context.NOTIFICATION_TEXT4 = texts.GetText("NOTIFICATION_TEXT4");
        // Binding comes after the rows and texts are in place, and Open follows it so that the
        // view is already attached to the context.
        Owner.NotificationList?.Bind(context);
        context.Open();
        _leaving = false;
    }

    /// <summary>
    /// Takes off the same handlers that OnEnter added, so the old context no longer calls into this
    /// state.
    /// </summary>
    public override void OnExit()
    {
        var context = Context;
        foreach (var row in context.Notifications)
        {
            row.SelectNotificationListContent = null;
        }

        context.SelectNotifications -= OnNotifications;
        context.SelectNewsUpdate -= OnNewsUpdate;
        context.SelectNewsNotice -= OnNewsNotice;
        context.SelectBack -= OnBack;
        context.SelectNext -= OnNext;
        context.SelectPrev -= OnPrev;
    }

    /// <summary>
    /// Shows one page of a news tab from the cache, without waiting. The caller sets PageNum, and
    /// PageMax when the tab changes, beforehand; the method then clears the busy flag itself.
    /// </summary>
    private void FillNews(NotificationType tab)
    {
        var context = Context;
        var rows = tab == NotificationType.NewsUpdate ? context.NewsUpdate : context.NewsNotice;
        // Only the shown tab holds rows, so its list alone shows.
        ClearAll();
        context.NotificationType = tab;
        NewsContentModel[] page = tab == NotificationType.NewsUpdate
            ? News.GetNewsContentsOfUpdate(context.PageNum)
            : News.GetNewsContentsOfNotice(context.PageNum);
        foreach (var news in page)
        {
            var row = NewsRows.Row(news);
            row.SelectNewsListContent = OnOpen;
            // The row is also the detail view's context, so the detail's Back button arrives here:
            // the row closes, then the view lets go of it.
            row.SelectBack = () =>
            {
                row.Close();
                Owner.NotificationNewsContentDetail?.Unbind();
            };
            rows.Add(row);
        }

        _isUpdating = false;
    }

    /// <summary>
    /// Asks the server for page PageNum and adds a row for each notification it returns. The lists
    /// are cleared before the request, so the tab is empty while waiting and stays empty if the
    /// request fails.
    /// </summary>
    private IEnumerator FillNotifications()
    {
        var context = Context;
        ClearAll();
        context.NotificationType = NotificationType.Notifications;
        var api = new UserNotificationListApi();
        api.Request.pageNum = context.PageNum;
        yield return api.SendRequest((status, response) =>
        {
            // On failure only the rows are skipped: the coroutine still goes on to clear the busy
            // flag, and PageNum and PageMax keep their values.
            if (status != StatusCode.Success || response is null)
            {
                return;
            }

            // The server's answer decides the page shown, even if it differs from the one
            // requested.
            context.PageNum = response.currentPageNum;
            context.PageMax = response.maxPageNum;
            // The language picks the title: Ja takes titleJP, En takes titleEN and other languages
            // take title. A null title becomes an empty string.
            var language = ApiDataCache.Instance.User.User.CastLangType;
            foreach (var notification in response.userNotifications ?? [])
            {
                context.Notifications.Add(new NotificationListContentContext
                {
                    Title = (language switch
                    {
                        LanguageType.Ja => notification.titleJP,
                        LanguageType.En => notification.titleEN,
                        _ => notification.title,
                    }) ?? "",
                    Id = (int)notification.id,
                    Url = notification.contentUrl ?? "",
                    AssetPath = notification.imageUrl ?? "",
                    // A notification opens nothing yet: it carries its address for a later web view.
                    SelectNotificationListContent = _ => { },
                });
            }
        });
        // Runs after the request has been waited for, so a second tab or page press can't start a
        // refill that mixes with this one.
        _isUpdating = false;
    }

    private void ClearAll()
    {
        Context.NewsUpdate.Clear();
        Context.NewsNotice.Clear();
        Context.Notifications.Clear();
    }

    private void OnNewsUpdate()
    {
        if (_isUpdating)
        {
            return;
        }

        _isUpdating = true;
        AnalyticsEvents.SelectGameNews();
        Context.PageMax = News.GetMaxPageNumOfUpdate();
        Context.PageNum = 1;
        FillNews(NotificationType.NewsUpdate);
    }

    private void OnNewsNotice()
    {
        if (_isUpdating)
        {
            return;
        }

        _isUpdating = true;
        AnalyticsEvents.SelectGameNews();
        Context.PageMax = News.GetMaxPageNumOfNotice();
        Context.PageNum = 1;
        FillNews(NotificationType.NewsNotice);
    }

    /// <summary>
    /// Starts at page 1 and leaves PageMax alone, because the maximum is known only from the
    /// response.
    /// </summary>
    private void OnNotifications()
    {
        if (_isUpdating)
        {
            return;
        }

        _isUpdating = true;
        Context.PageNum = 1;
        GlobalRoutineRunner.Instance!.Run(FillNotifications());
    }

    private void OnNext() => Page(+1);

    private void OnPrev() => Page(-1);

    /// <summary>
    /// Moves one page forward or back within the shown tab. At page 3 of 3, +1 stops because 3
    /// &gt;= 3; at page 1, -1 stops because 1 &lt;= 1. With a PageMax of 0, page 1 can't move
    /// either way.
    /// </summary>
    private void Page(int by)
    {
        var context = Context;
        if (_isUpdating || (by > 0 ? context.PageNum >= context.PageMax : context.PageNum <= 1))
        {
            return;
        }

        _isUpdating = true;
        context.PageNum += by;
        switch (context.NotificationType)
        {
            case NotificationType.NewsUpdate:
            case NotificationType.NewsNotice:
                FillNews(context.NotificationType);
                break;
            // The notifications tab: its pages come from the server, so the refill runs as a
            // coroutine and clears the busy flag later.
            default:
                GlobalRoutineRunner.Instance!.Run(FillNotifications());
                break;
        }
    }

    private void OnOpen(NewsListContentContext row)
    {
        // Reported before IsNew is cleared below, so the event carries the state the player saw.
        AnalyticsEvents.SelectNewsContent(1, row.Id, row.IsNew, row.HasImage ? 0 : 1);
        // The row itself serves as the detail's context; it is bound and laid out before Open is
        // raised on it.
        Owner.NotificationNewsContentDetail?.Bind(row);
        GlobalRoutineRunner.Instance!.Run(NewsRows.Read(row.Id));
        row.IsNew = false;
        NewsRows.LayOut(row);
        row.Open();
    }

    private void OnBack()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        // Only a visit from the PvP menu returns there; any other origin, such as Quest, leads to
        // the main menu.
        var target = Owner.fromSceneType == SceneType.PvPMainMenu ? SceneType.PvPMainMenu : SceneType.MainMenu;
        SystemServices.FadeOut(SystemManager.FadeDuration, true, () => SceneLoader.Instance?.LoadScene(target, null, true));
    }
}
