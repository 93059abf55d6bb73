/*
 * Walks once through the notification screen: updates, one news detail, notices, notifications and
 * back to the main menu. The town call runs before the scene opens, because the news tabs are
 * filled from what it caches. One list context serves the three tabs, and changing tab fills one
 * of its collections and empties the one before.
 */
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Notification;
using Zuthrane.Game.Tests.Front;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Info;

[Collection(FrontDoorCollection.Name)]
public sealed class NotificationSceneTests(GameContentFixture content)
{
    [Fact]
    public void The_three_tabs_show_updates_notices_and_notifications_and_a_news_opens_read_and_laid_out()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        var town = new TownGetInfoApi();
        bed.Run(town.SendRequest((_, _) => { }));
        bed.Load(SceneType.Notification);
        var scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<NotificationScene>()).Single(s => s is not null)!;
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is NotificationStateMain));
        var list = scene.Manager.NotificationListContext!;
        // Two updates fit on one page, so the page count is 1.
        Assert.Equal((NotificationType.NewsUpdate, 1, 1), (list.NotificationType, list.PageNum, list.PageMax));
        Assert.Equal(["update-2", "update-1"], list.NewsUpdate.Select(r => r.Id));
        Assert.All(list.NewsUpdate, r => Assert.True(r.HasImage && r.IsNew));
        ViewBindingCheck.AssertBindsCleanly(scene.Manager.NotificationList!, list, bed.Host);

        var update = list.NewsUpdate[0];
        update.OnSelectNewsListContent();
        // The row is marked read within the tap, while the cached news changes only once the call
        // has been answered, hence the wait below.
        Assert.False(update.IsNew);
        Assert.NotEmpty(update.BodyContentGroup);
        Assert.True(bed.RunUntil(() => ApiDataCache.Instance.NewsDataCache.GetUserNewsContentByNewsContentId("update-2") is { isNew: false }), "the read did not reach the server");
        ViewBindingCheck.AssertBindsCleanly(scene.Manager.NotificationNewsContentDetail!, update, bed.Host);
        update.OnSelectBack();

        bed.Click("NotificationScene/NotificationList/Notices");
        // No wait is needed after the click: the notices are already in the cache.
        Assert.Equal(NotificationType.NewsNotice, list.NotificationType);
        Assert.Equal(["notice-2", "notice-1"], list.NewsNotice.Select(r => r.Id));
        Assert.Empty(list.NewsUpdate);
        Assert.All(list.NewsNotice, r => Assert.False(r.HasImage));

        bed.Click("NotificationScene/NotificationList/Notifications");
        // Unlike the news tabs, this one is filled by a server call of its own.
        Assert.True(bed.RunUntil(() => list.Notifications.Count > 0), "the notifications did not load");
        Assert.Equal(["Presents for new players", "Welcome"], list.Notifications.Select(n => n.Title));
        Assert.Empty(list.NewsNotice);

        bed.Click("NotificationScene/NotificationList/Back");
        // The scene was loaded without an argument, so Back falls to the main menu.
        Assert.True(bed.RunUntil(() => bed.Host.World.Scenes.ActiveScene.Name == GetSceneName(SceneType.MainMenu)), "Back did not lead home");
    }
}
