using Zuthrane.Game.Api;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Info;

/// <summary>News rows and their detail, the same for the notification screen and the news dialog.</summary>
public static class NewsRows
{
    public const string UpdateType = "update";

    public static NewsListContentContext Row(NewsContentModel news)
    {
        var row = new NewsListContentContext
        {
            Title = news.title ?? "",
            Body = news.body ?? "",
            Time = ServerTimeText.NewsDate(news.publishAt),
            IsNew = ApiDataCache.Instance.NewsDataCache.GetUserNewsContentByNewsContentId(news.id) is { isNew: true },
            Id = news.id ?? "",
        };
        if (news is NewsContentOfUpdateModel update)
        {
            row.ImageUrl = update.imageUrl ?? "";
            row.HasImage = true;
            row.ImageAspectRatio = update.imageHeight == 0 ? 0f : (float)update.imageWidth / update.imageHeight;
        }

        return row;
    }

    /// <summary>Lays the row's body out into its blocks; pictures only from the configured asset host.</summary>
    public static void LayOut(NewsListContentContext row)
    {
        row.BodyContentGroup.Clear();
        var hosts = NotificationContentsManager.ConfiguredImageHosts(NetworkManager.Instance.Asset);
        foreach (var block in NotificationContentsManager.GetNotificationContents(row.Body, hosts))
        {
            var content = new NotificationBodyContentContext();
            if (block.IsImage)
            {
                content.IsImage = true;
                content.ImageUrl = block.ImageUrl ?? "";
            }
            else
            {
                content.Text = block.Text ?? "";
            }

            row.BodyContentGroup.Add(content);
        }
    }

    /// <summary>Tells the server the news was read; its answer clears the news's mark in the cache.</summary>
    public static System.Collections.IEnumerator Read(string id)
    {
        var api = new UserNotificationReadNewsContentApi();
        api.Request.newsContentIds = [id];
        yield return api.SendRequest((_, _) => { });
    }
}
