/*
 * Groups percentages by content group and by single content; either array may be null.
 */
namespace Zuthrane.Protocol.Models;

public class GachaPercentageModel
{
    public GachaContentGroupPercentageModel[]? gachaContentGroupPercentages;
    public GachaContentPercentageModel[]? gachaContentPercentages;
}
