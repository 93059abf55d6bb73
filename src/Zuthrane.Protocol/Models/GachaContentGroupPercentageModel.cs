/*
 * Gives the percentage for a content group and rarity.
 */
namespace Zuthrane.Protocol.Models;

public class GachaContentGroupPercentageModel
{
    public int gachaContentGroupId;
    public int rarity;
    public float gachaContentGroupPercentage;
}
