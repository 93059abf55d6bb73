using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App.Text;

/// <summary>Maps the game server's numeric error codes to the text keys of the error dialogs.</summary>
public class ErrorMessageManager : Singleton<ErrorMessageManager>
{
    // Ordered: a code is answered by the first key whose list holds it.
    private readonly List<KeyValuePair<string, int[]>> _errorTagList =
    [
        new("SYSTEM_MESSAGE35", [10000]),
        new("SYSTEM_MESSAGE9", [12001, 12002, 12003, 12004, 12005, 12006]),
        new("SYSTEM_MESSAGE10", [13001, 13002]),
        new("SYSTEM_MESSAGE36", [13004]),
        new("SYSTEM_MESSAGE11", [13006]),
        new("SYSTEM_MESSAGE37", [13007]),
        new("SYSTEM_MESSAGE38", [13008]),
        new("SYSTEM_MESSAGE39", [13009]),
        new("SYSTEM_MESSAGE40", [13010]),
        new("SYSTEM_MESSAGE41", [16001]),
        new("SYSTEM_MESSAGE42", [16008]),
        new("SYSTEM_MESSAGE49", [21006]),
        new("SYSTEM_MESSAGE43", [18001]),
        new("SYSTEM_MESSAGE44", [18002]),
        new("SYSTEM_MESSAGE45", [20001]),
        new("SYSTEM_MESSAGE46", [91001]),
    ];

    /// <summary>The text key of the code, or null when no list holds it (the caller then shows the server's message).</summary>
    public string? getErrorMessageTag(int code)
    {
        foreach (var (tag, codes) in _errorTagList)
        {
            if (Array.IndexOf(codes, code) >= 0)
            {
                return tag;
            }
        }
        return null;
    }
}
