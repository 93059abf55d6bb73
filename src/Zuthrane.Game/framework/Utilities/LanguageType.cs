namespace Zuthrane.Game.Framework;

/// <summary>The player's language as the server's user record keeps it.</summary>
public enum LanguageType
{
    En = 1,
    Ja = 2,
}
