namespace Zuthrane.Protocol.Models;

// A notice: the common news fields only.
public class NewsContentOfNoticeModel : NewsContentModel
{
    public void Update(NewsContentOfNoticeModel other) => UpdateCommon(other);
}
