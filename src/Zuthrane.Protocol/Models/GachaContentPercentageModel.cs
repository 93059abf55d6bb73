/*
 * The id is 64-bit, like GachaContentModel.id, which it matches in type.
 */
namespace Zuthrane.Protocol.Models;

public class GachaContentPercentageModel
{
    public long gachaContentId;
    public float gachaContentPercentage;
}
