using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zuthrane.Engine.Animation;

/// <summary>The one JSON shape of animation and timeline descriptions: camelCase members, enums by name.</summary>
internal static class MediaJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(), new Vector2JsonConverter() },
        AllowTrailingCommas = false,
        // Descriptions come from bundles; a deep or endless nesting is refused rather than followed.
        MaxDepth = 32,
    };
}
