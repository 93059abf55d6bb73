using System.Text;
using System.Text.Json;

namespace Zuthrane.Game.Api;

/// <summary>
/// The query of a GET call, made from the request's JSON object: its members in order, each key and value
/// percent-encoded, so that no text in a field can add a parameter or change another.
/// </summary>
public static class ApiQuery
{
    public static string FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new ArgumentException("A request record serialises to a JSON object.", nameof(json));
        }

        var query = new StringBuilder();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (query.Length > 0)
            {
                query.Append('&');
            }

            query.Append(Uri.EscapeDataString(member.Name)).Append('=').Append(Uri.EscapeDataString(ValueText(member.Value)));
        }

        return query.ToString();
    }

    /// <summary>Strings bare, numbers and booleans as written, null as nothing, arrays and objects as their JSON.</summary>
    private static string ValueText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.Null or JsonValueKind.Undefined => "",
        _ => value.GetRawText(),
    };
}
