/*
 * Describes one gacha: texts in two languages, kind, banner and period. Its content groups, prices
 * and picked-up contents are named by id lists kept as text, so a reader must split them before
 * looking anything up.
 */
namespace Zuthrane.Protocol.Models;

public class GachaModel
{
    public int id;
    public string? nameJP;
    public string? nameEN;
    public string? descriptionJP;
    public string? descriptionEN;
    public int priority;
    /// <summary>
    /// Typed as the enum, but a C# enum can still hold an undefined number, so a switch needs a
    /// default case.
    /// </summary>
    public GachaType gachaType;
    public string? gachaContentGroupIds;
    public string? gachaPriceIds;
    public string? bannerAssetName;
    public string? pickUpGachaContentIds;
    public string? startAt;
    public string? endAt;

    /// <summary>
    /// Copies all the fields; a null id list in other clears the one held here.
    /// </summary>
    public void Update(GachaModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        descriptionJP = other.descriptionJP;
        descriptionEN = other.descriptionEN;
        priority = other.priority;
        gachaType = other.gachaType;
        gachaContentGroupIds = other.gachaContentGroupIds;
        gachaPriceIds = other.gachaPriceIds;
        bannerAssetName = other.bannerAssetName;
        pickUpGachaContentIds = other.pickUpGachaContentIds;
        startAt = other.startAt;
        endAt = other.endAt;
    }
}
