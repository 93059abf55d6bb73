/*
 * Holds one news entry for both its list row and its detail view. NewsRows.Row fills the plain
 * values, the owner sets the two callbacks, and NewsRows.LayOut later splits Body into
 * BodyContentGroup when the row is opened.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Info;

/// <summary>A news row and, once opened, its detail with the laid-out blocks of its body.</summary>
public class NewsListContentContext : Context
{
    [PropertyName("Id")] private readonly Property<string> _id = new("");
    [PropertyName("Title")] private readonly Property<string> _title = new("");
    [PropertyName("Body")] private readonly Property<string> _body = new("");
    [PropertyName("Time")] private readonly Property<string> _time = new("");
    [PropertyName("IsNew")] private readonly Property<bool> _isNew = new();
    [PropertyName("HasImage")] private readonly Property<bool> _hasImage = new();
    [PropertyName("ImageUrl")] private readonly Property<string> _imageUrl = new("");
    /// <summary>
    /// Width divided by height: a 1200 by 600 picture gives 2. It is 0 for news without a picture
    /// and when the height is given as 0.
    /// </summary>
    [PropertyName("ImageAspectRatio")] private readonly Property<float> _imageAspectRatio = new();
    /// <summary>
    /// Empty until the row is laid out, and cleared again before each new layout so that reopening
    /// does not double the blocks.
    /// </summary>
    [PropertyName("BodyContentGroup")] private readonly Collection<NotificationBodyContentContext> _bodyContentGroup = new();

    /// <summary>
    /// Receives the row itself, so one handler can serve the whole list.
    /// </summary>
    public Action<NewsListContentContext>? SelectNewsListContent;
    public Action? SelectBack;

    public string Id { get => _id.Value; set => _id.Value = value; }
    public string Title { get => _title.Value; set => _title.Value = value; }
    public string Body { get => _body.Value; set => _body.Value = value; }
    public string Time { get => _time.Value; set => _time.Value = value; }
    public bool IsNew { get => _isNew.Value; set => _isNew.Value = value; }
    public bool HasImage { get => _hasImage.Value; set => _hasImage.Value = value; }
    public string ImageUrl { get => _imageUrl.Value; set => _imageUrl.Value = value; }
    public float ImageAspectRatio { get => _imageAspectRatio.Value; set => _imageAspectRatio.Value = value; }
    public Collection<NotificationBodyContentContext> BodyContentGroup => _bodyContentGroup;

    [EventMethod] public void OnSelectNewsListContent() => SelectNewsListContent?.Invoke(this);
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
}
