using Zuthrane.Protocol.Text;

namespace Zuthrane.Protocol.Tests.Models;

// A small text table; a key it does not hold answers with the key in brackets, so a wrong key shows in a result.
internal sealed class FixtureTexts : ITextLookup
{
    private readonly Dictionary<string, string> _texts = new()
    {
        ["FORMATION_TYPE_VANGUARD"] = "Vanguard",
        ["FORMATION_TYPE_REARGUARD"] = "Rearguard",
        ["FORMATION_BUFF_ATTACK"] = "ATK",
        ["FORMATION_BUFF_DEFENSE"] = "DEF",
    };

    public string GetText(string key) => _texts.TryGetValue(key, out var text) ? text : $"[{key}]";
}
