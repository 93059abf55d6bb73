using System.Globalization;

namespace Zuthrane.Protocol.Text;

/// <summary>
/// The rule a player name follows, shared by the game's forms and the server: something visible to show, at most
/// <see cref="MaxLength"/> UTF-16 code units as typed, and no control characters.
/// </summary>
/// <remarks>
/// A name of zero-width spaces, direction overrides or byte-order marks looks empty wherever it is shown, and one
/// name of them would pass for another, so such characters count as blank just as white space does.
/// </remarks>
public static class UserNameRule
{
    public const int MaxLength = 10;

    /// <summary>True when nothing of the name would show: null, empty, or only white space and invisible characters.</summary>
    public static bool IsBlank(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return true;
        }

        foreach (var c in name)
        {
            if (!IsInvisible(c))
            {
                return false;
            }
        }

        return true;
    }

    public static bool IsTooLong(string? name) => name is not null && name.Length > MaxLength;

    /// <summary>The whole rule, as the server applies it.</summary>
    public static bool IsValid(string? name) =>
        !IsBlank(name) && !IsTooLong(name) && !name!.Any(char.IsControl);

    /// <summary>White space, format characters (zero-width, joiners, direction marks and overrides, byte-order mark) and the fillers that draw nothing.</summary>
    public static bool IsInvisible(char c)
    {
        if (char.IsWhiteSpace(c))
        {
            return true;
        }

        switch (CharUnicodeInfo.GetUnicodeCategory(c))
        {
            case UnicodeCategory.Format:
            case UnicodeCategory.Control:
                return true;
        }

        return c switch
        {
            '\u034F' => true, // combining grapheme joiner
            '\u115F' or '\u1160' or '\u3164' or '\uFFA0' => true, // Hangul fillers
            '\u2800' => true, // blank braille pattern
            >= '\uFE00' and <= '\uFE0F' => true, // variation selectors
            _ => false,
        };
    }
}
