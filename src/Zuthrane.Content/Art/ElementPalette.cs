namespace Zuthrane.Content.Art;

/// <summary>Body, shade and accent colours per element, indexed by the element's integer value (0 = none … 5 = dark).</summary>
public static class ElementPalette
{
    private static readonly (uint Body, uint Accent, uint Belly)[] Colours =
    [
        (0x9AA0A8, 0x5E6670, 0xD8DCE0), // none
        (0x3C8FE0, 0x1F4F9A, 0xBFE3FF), // water
        (0xE8542E, 0xFFB02E, 0xFFE0B0), // fire
        (0x4CB450, 0x2A7030, 0xD6F5C0), // grass
        (0xF5D04A, 0xFFFFFF, 0xFFF6C8), // light
        (0x7A4AB8, 0x2E1A50, 0xCDB8F0), // dark
    ];

    public static int Count => Colours.Length;

    public static Rgba Body(int element) => Rgba.FromHex(Colours[Index(element)].Body);
    public static Rgba Accent(int element) => Rgba.FromHex(Colours[Index(element)].Accent);
    public static Rgba Belly(int element) => Rgba.FromHex(Colours[Index(element)].Belly);

    private static int Index(int element) => (uint)element < (uint)Colours.Length ? element : 0;
}
