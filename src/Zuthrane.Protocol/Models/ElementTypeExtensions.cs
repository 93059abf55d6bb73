namespace Zuthrane.Protocol.Models;

// The element affinities: water beats fire, fire beats grass, grass beats water, and light and dark beat each
// other. Any value outside the five elements, None included, maps to itself.
public static class ElementTypeExtensions
{
    public static int ToIndex(this ElementType type) => (int)type;

    public static ElementType GetStrongType(this ElementType type) => type switch
    {
        ElementType.Water => ElementType.Fire,
        ElementType.Fire => ElementType.Grass,
        ElementType.Grass => ElementType.Water,
        ElementType.Light => ElementType.Dark,
        ElementType.Dark => ElementType.Light,
        _ => type,
    };

    public static ElementType GetWeekType(this ElementType type) => type switch
    {
        ElementType.Water => ElementType.Grass,
        ElementType.Fire => ElementType.Water,
        ElementType.Grass => ElementType.Fire,
        ElementType.Light => ElementType.Dark,
        ElementType.Dark => ElementType.Light,
        _ => type,
    };

    public static bool IsStrongType(this ElementType type, ElementType target) => target == type.GetStrongType();

    public static bool IsWeakType(this ElementType type, ElementType target) => target == type.GetWeekType();
}
