namespace Zuthrane.Protocol.Models;

public static class LangaugeTypeExtensions
{
    // 1 English, 2 Japanese: the index of the language in per-language tables.
    public static int ToIndex(this LanguageType type) => (int)type;
}
