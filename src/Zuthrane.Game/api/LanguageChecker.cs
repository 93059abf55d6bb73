using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

/// <summary>
/// The player's language. Only a cached <c>langType</c> of 1 means English; every other value, unknown ones and
/// no cached user included, counts as Japanese.
/// </summary>
public static class LanguageChecker
{
    private static IUserLanguageSource? _source;

    /// <summary>The cached user data of the client caches, unless another source is set (tools, tests).</summary>
    public static IUserLanguageSource? Source
    {
        get => _source ?? ApiDataCache.Instance.User;
        set => _source = value;
    }

    public static LanguageType GetCurrentLanguageType() =>
        Source?.UserLangType == (int)LanguageType.En ? LanguageType.En : LanguageType.Ja;

    public static bool IsJapanese() => GetCurrentLanguageType() == LanguageType.Ja;

    public static bool IsEnglish() => GetCurrentLanguageType() == LanguageType.En;
}
