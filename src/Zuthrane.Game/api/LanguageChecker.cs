using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

/// <summary>
/// The player's language. Only a cached <c>langType</c> of 1 means English; every other value, unknown ones and
/// no cached user included, counts as Japanese.
/// </summary>
public static class LanguageChecker
{
    /// <summary>The cached user data of the current world's caches, unless another source is set (tools, tests).</summary>
    public static IUserLanguageSource? Source
    {
        get => World.Current.Services.Find<IUserLanguageSource>() ?? ApiDataCache.Instance.User;
        set => World.Current.Services.Set(value);
    }

    public static LanguageType GetCurrentLanguageType() =>
        Source?.UserLangType == (int)LanguageType.En ? LanguageType.En : LanguageType.Ja;

    public static bool IsJapanese() => GetCurrentLanguageType() == LanguageType.Ja;

    public static bool IsEnglish() => GetCurrentLanguageType() == LanguageType.En;
}
