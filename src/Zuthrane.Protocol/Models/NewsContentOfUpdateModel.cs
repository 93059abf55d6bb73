/*
 * Adds a picture and its size to the common news fields.
 */
namespace Zuthrane.Protocol.Models;

// News about an update, with a picture.
public class NewsContentOfUpdateModel : NewsContentModel
{
    public string? imageUrl;
    public int imageWidth;
    public int imageHeight;

    public void Update(NewsContentOfUpdateModel other)
    {
        // Runs first because it also rejects null, before the picture fields are read.
        UpdateCommon(other);
        imageUrl = other.imageUrl;
        imageWidth = other.imageWidth;
        imageHeight = other.imageHeight;
    }
}
