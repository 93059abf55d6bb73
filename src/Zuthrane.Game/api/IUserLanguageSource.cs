namespace Zuthrane.Game.Api;

/// <summary>Where the player's language is read from: the cached user record's <c>langType</c>.</summary>
public interface IUserLanguageSource
{
    /// <summary>The cached user's <c>langType</c>, or none while no user is cached.</summary>
    int? UserLangType { get; }
}
