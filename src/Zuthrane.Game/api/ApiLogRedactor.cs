using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zuthrane.Game.Api;

/// <summary>
/// Makes request and answer texts safe for the log by field name, for every call alike: the login token, the client
/// key, ownership proofs, private keys, the push token, purchase receipts and user records never reach a log line.
/// </summary>
public static class ApiLogRedactor
{
    public const string Mask = "***";

    private static readonly HashSet<string> SecretNames = new(StringComparer.Ordinal)
    {
        "token", "Token", "clientKey", "ClientKey",
        "addressKey", "mainAddressKey", "newAddressKey",
        "privateKey", "privateKeys", "PrivateKey", "PrivateKeys",
        "fcmRegistrationToken", "receipt",
        "user", "User", "matchingUser",
    };

    private static readonly JsonSerializerOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static bool IsSecret(string fieldName) => SecretNames.Contains(fieldName);

    /// <summary>The JSON text with the value of every secret field, at any depth, replaced by the mask.</summary>
    public static string RedactJson(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            // Anything could be in text we cannot read field by field; say only what it was.
            return "(not JSON, " + Encoding.UTF8.GetByteCount(json) + " bytes)";
        }

        Redact(root);
        return root?.ToJsonString(WriteOptions) ?? "null";
    }

    /// <summary>The URL with the value of every secret query parameter replaced by the mask.</summary>
    public static string RedactUrl(string url)
    {
        var mark = url.IndexOf('?');
        if (mark < 0)
        {
            return url;
        }

        var parts = url[(mark + 1)..].Split('&');
        for (var i = 0; i < parts.Length; i++)
        {
            var equals = parts[i].IndexOf('=');
            var name = Uri.UnescapeDataString(equals < 0 ? parts[i] : parts[i][..equals]);
            if (IsSecret(name))
            {
                parts[i] = parts[i][..(equals < 0 ? parts[i].Length : equals)] + "=" + Mask;
            }
        }

        return url[..(mark + 1)] + string.Join('&', parts);
    }

    private static void Redact(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var name in obj.Select(p => p.Key).ToList())
                {
                    if (IsSecret(name))
                    {
                        obj[name] = Mask;
                    }
                    else
                    {
                        Redact(obj[name]);
                    }
                }

                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    Redact(item);
                }

                break;
        }
    }
}
