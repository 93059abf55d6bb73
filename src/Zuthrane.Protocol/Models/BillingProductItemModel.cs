/*
 * Holds one billing product with its texts in two languages and lets a newer record overwrite it
 * in place, so code holding the reference sees the new values.
 */
namespace Zuthrane.Protocol.Models;

public class BillingProductItemModel
{
    public int id;
    public string? nameJP;
    public string? nameEN;
    public string? descriptionJP;
    public string? descriptionEN;
    public int productType;
    public string? productTypeParameter;

    /// <summary>
    /// Copies all the fields, nulls included; a null other throws before anything changes.
    /// </summary>
    public void Update(BillingProductItemModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        descriptionJP = other.descriptionJP;
        descriptionEN = other.descriptionEN;
        productType = other.productType;
        productTypeParameter = other.productTypeParameter;
    }
}
