using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The gacha screens' small text rules: the text table, the player's language and server times.</summary>
public static class GachaText
{
    public static string Get(string key) => TextStringManager.Instance.GetText(key);

    /// <summary>The header's title from the text table.</summary>
    public static void HeaderTitle(string key)
    {
        if (App.SystemManager.Instance?.Header is { } header)
        {
            header.Title = Get(key);
        }
    }

    public static string Format(string key, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), arguments);

    public static bool IsJapanese => ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja;

    /// <summary>The JP text for a Japanese player, the EN text for everyone else.</summary>
    public static string ByLanguage(string? ja, string? en) => (IsJapanese ? ja : en) ?? "";

    /// <summary>
    /// A server time as the player reads it: for a Japanese player 9 hours later, written "yyyy/MM/dd HH:mm:ss"; for
    /// others the server's text as it came. An empty or unreadable time is shown as it came.
    /// </summary>
    public static string ServerTime(string? utc)
    {
        if (string.IsNullOrEmpty(utc) || !IsJapanese || !TryParseUtc(utc, out var time))
        {
            return utc ?? "";
        }
        return time.AddHours(9).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    public static bool TryParseUtc(string? text, out DateTime utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);

    /// <summary>A percentage in the general format (at most seven significant digits) with its sign.</summary>
    public static string Percent(float value) => value.ToString(CultureInfo.InvariantCulture) + "%";
}
