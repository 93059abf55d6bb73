using Zuthrane.Protocol.Text;

namespace Zuthrane.Protocol.Models;

public static class ParameterTypeExtensions
{
    // The localised name of a boosted parameter; a parameter without a name gives the empty text.
    public static string ToTextString(this ParameterType type, ITextLookup texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return type switch
        {
            ParameterType.Attack => texts.GetText("FORMATION_BUFF_ATTACK"),
            ParameterType.Defense => texts.GetText("FORMATION_BUFF_DEFENSE"),
            _ => string.Empty,
        };
    }
}
