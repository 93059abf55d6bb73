namespace Zuthrane.Engine.Platform;

// The English names of system languages, as the contact form and similar reports expect them ("Japanese",
// "English", "French"). A fixed table rather than the culture data, so the names do not depend on the machine's
// globalization data.
public static class LanguageNames
{
    public const string Unknown = "Unknown";

    static readonly Dictionary<string, string> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sh"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["sr"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish",
        ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    // The name of an ISO 639-1 code such as "ja"; a region after it ("pt-BR", "en_US") is ignored.
    public static string EnglishName(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            return Unknown;
        }
        var end = code.IndexOfAny(['-', '_']);
        var language = end < 0 ? code : code[..end];
        return names.TryGetValue(language, out var name) ? name : Unknown;
    }
}
