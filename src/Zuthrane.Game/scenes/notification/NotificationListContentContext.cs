/*
 * Holds one notification's bound values and reports a press on it through a callback that the
 * owner of the list assigns.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Notification;

/// <summary>One notification of the player's: its title in the player's language, its address and picture.</summary>
public class NotificationListContentContext : Context
{
    [PropertyName("Id")] private readonly Property<int> _id = new();
    [PropertyName("Title")] private readonly Property<string> _title = new("");
    [PropertyName("Url")] private readonly Property<string> _url = new("");
    [PropertyName("AssetPath")] private readonly Property<string> _assetPath = new("");

    public Action<NotificationListContentContext>? SelectNotificationListContent;

    public int Id { get => _id.Value; set => _id.Value = value; }
    public string Title { get => _title.Value; set => _title.Value = value; }
    public string Url { get => _url.Value; set => _url.Value = value; }
    public string AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    /// <summary>
    /// Passes this row itself, so one handler can serve many rows and read Id or Url from its
    /// argument. Without a handler the press does nothing.
    /// </summary>
    [EventMethod] public void OnSelectNotificationListContent() => SelectNotificationListContent?.Invoke(this);
}
