using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Framework;

/// <summary>
/// The player's language. Only a cached <c>langType</c> of 1 means English; every other value, unknown ones and
/// no cached user included, counts as Japanese.
/// </summary>
public static class LanguageChecker
{
    /// <summary>Set once at start-up to the user data cache.</summary>
    public static IUserLanguageSource? Source { get; set; }

    public static LanguageType GetCurrentLanguageType() =>
        Source?.UserLangType == (int)LanguageType.En ? LanguageType.En : LanguageType.Ja;

    public static bool IsJapanese() => GetCurrentLanguageType() == LanguageType.Ja;

    public static bool IsEnglish() => GetCurrentLanguageType() == LanguageType.En;
}
