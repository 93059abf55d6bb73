/*
 * Selects how an asset's rendered bytes are written into its bundle.
 */
namespace Zuthrane.Content.Build;

public enum ContentAssetKind
{
    Image,
    Sound,
    Music,
    Timeline,
}
