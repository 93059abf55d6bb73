/*
 * Checks the news dialog of the main menu and the splitting of a news body into text and picture
 * blocks. The town call has to run first, because it brings the news that the dialog lists.
 * ShowAtMainMenuStart then decides from the game's clock whether to open, and reports unread news
 * through a callback that the test stores in a local badge. Moving the clock over UTC midnight
 * makes the dialog due again. The body test calls the parser directly and needs no server.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Info;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tests.Front;

namespace Zuthrane.Game.Tests.Info;

[Collection(FrontDoorCollection.Name)]
public sealed class NewsDialogTests(GameContentFixture content)
{
    /// <summary>
    /// The callback is empty because the tests read the news from the shared cache and not from the
    /// call's response.
    /// </summary>
    private static void LoadTown(InfoBed bed)
    {
        var town = new TownGetInfoApi();
        bed.Run(town.SendRequest((_, _) => { }));
    }

    [Fact]
    public void The_unread_news_show_once_per_UTC_day_and_reading_the_last_clears_the_badge()
    {
        // Late in the UTC day, so that the next start a few minutes later falls on the next day.
        using var bed = new InfoBed(content, new DateTime(2026, 3, 10, 23, 58, 0, DateTimeKind.Utc));
        bed.Register();
        LoadTown(bed);
        var news = bed.System.Manager.NewsDialog;
        var dialog = news.Context;
        var badge = false;
        news.ShowAtMainMenuStart(badge, b => badge = b);
        Assert.True(news.IsOpen);
        Assert.True(badge);
        Assert.Equal("News", dialog.NoticeText);
        // Newest first, with updates and notices mixed in one list.
        Assert.Equal(["update-2", "notice-2", "update-1", "notice-1"], dialog.NewsList.Select(r => r.Id));
        var update = dialog.NewsList.Single(r => r.Id == "update-2");
        Assert.Equal(("2026/02/01", true, true), (update.Time, update.HasImage, update.IsNew));
        Assert.False(dialog.NewsList.Single(r => r.Id == "notice-2").HasImage);
        ViewBindingCheck.AssertBindsCleanly(bed.System.Manager.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.NewsDialogName, StringComparison.Ordinal)), dialog, bed.Host);

        // Tapping a row reads it on the server and lays its body out.
        bed.Host.Step(3);
        // The view's name is matched by its prefix, so anything that follows the constant in the
        // object's name does no harm.
        var newsRows = bed.System.Manager.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.NewsDialogName, StringComparison.Ordinal)).Owner.FindChild("List/Rows")!;
        Assert.NotNull(bed.Host.ClickAt(UIGeometry.ScreenCenter(newsRows.Children[0].Box)));
        // The click returns before the server has answered, so the read mark is awaited in the
        // cache.
        Assert.True(bed.RunUntil(() => ApiDataCache.Instance.NewsDataCache.GetUserNewsContentByNewsContentId("update-2") is { isNew: false }), "the read did not reach the cache");
        var text = Assert.Single(update.BodyContentGroup);
        Assert.StartsWith("<size=40><b>Missions\n</b></size>", text.Text, StringComparison.Ordinal);
        Assert.Contains("<size=32><b>Daily missions\n</b></size>", text.Text, StringComparison.Ordinal);
        update.OnSelectBack();
        dialog.OnSelectClose();
        Assert.False(news.IsOpen);

        // The same UTC day: the badge is set, no dialog.
        badge = false;
        // 23:58 plus one minute is 23:59, still 10 March.
        bed.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        news.ShowAtMainMenuStart(badge, b => badge = b);
        Assert.True(badge);
        Assert.False(news.IsOpen);

        // The next UTC day, three minutes later: the dialog again, with what is still unread.
        bed.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        news.ShowAtMainMenuStart(false, b => badge = b);
        Assert.True(news.IsOpen);
        // update-2 was read above and is gone; the other three keep their order.
        Assert.Equal(["notice-2", "update-1", "notice-1"], dialog.NewsList.Select(r => r.Id));
        // Iterates over a snapshot, since reading a row may change the list while the loop runs.
        foreach (var row in dialog.NewsList.ToList())
        {
            row.OnSelectNewsListContent();
            bed.Host.Step(2);
        }

        // The badge falls through the callback given to the last ShowAtMainMenuStart, when the
        // server's answers leave nothing unread.
        Assert.True(bed.RunUntil(() => !badge), "reading the last unread news did not clear the badge");
        dialog.OnSelectClose();
        bed.Host.Clock.Advance(TimeSpan.FromDays(1));
        badge = false;
        // A new day alone is not enough: with nothing unread the dialog stays closed and the badge
        // unset.
        news.ShowAtMainMenuStart(false, b => badge = b);
        Assert.False(news.IsOpen);
        Assert.False(badge);
    }

    [Theory]
    [InlineData("![a](//images.zuthrane.test/a.png)\n", true)]
    [InlineData("![a](//images.evil.example/a.png)\n", false)]
    [InlineData("![a](//imageshost/a.png)\n", false)]
    public void A_body_picture_stands_alone_only_from_a_configured_asset_host(string body, bool picture)
    {
        // The host is taken out of the asset URL, here images.zuthrane.test. A picture from
        // another host stays ordinary text with its markup unchanged, as the last two cases show.
        var hosts = NotificationContentsManager.ConfiguredImageHosts("https://images.zuthrane.test/assets/");
        var blocks = NotificationContentsManager.GetNotificationContents(body, hosts);
        var block = Assert.Single(blocks);
        Assert.Equal(picture, block.IsImage);
        if (!picture)
        {
            Assert.Equal(body, block.Text);
        }
    }
}
