/*
 * Describes a single block of a news body, which NewsRows.LayOut creates and adds to the row's
 * block list in reading order.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Info;

/// <summary>One block of a news body: rich text, or a picture by its address.</summary>
public class NotificationBodyContentContext : Context
{
    [PropertyName("ImageUrl")] private readonly Property<string> _imageUrl = new("");
    [PropertyName("Text")] private readonly Property<string> _text = new("");
    /// <summary>
    /// Tells which of Text and ImageUrl counts. False by default, so a text block needs only its
    /// Text set.
    /// </summary>
    [PropertyName("IsImage")] private readonly Property<bool> _isImage = new();
    [PropertyName("ImageAspectRatio")] private readonly Property<float> _imageAspectRatio = new();

    public string ImageUrl { get => _imageUrl.Value; set => _imageUrl.Value = value; }
    public string Text { get => _text.Value; set => _text.Value = value; }
    public bool IsImage { get => _isImage.Value; set => _isImage.Value = value; }
    public float ImageAspectRatio { get => _imageAspectRatio.Value; set => _imageAspectRatio.Value = value; }

    /// <summary>
    /// Turns the block back into an empty text block.
    /// </summary>
    public void Clear()
    {
        ImageUrl = "";
        Text = "";
        IsImage = false;
    }
}
