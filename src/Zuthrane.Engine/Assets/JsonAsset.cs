using System.Text.Json;

namespace Zuthrane.Engine.Assets;

/// <summary>JSON data taken from a bundle; the text was checked to be well-formed when it was loaded.</summary>
public sealed class JsonAsset : AssetObject
{
    public JsonAsset(string name, string json)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(json);
        using (JsonDocument.Parse(json))
        {
        }
        Json = json;
    }

    public override AssetKind Kind => AssetKind.Json;

    public string Json { get; }

    /// <summary>Maps the JSON onto <typeparamref name="T"/> with the given options (the serializer's defaults when none).</summary>
    public T? Deserialize<T>(JsonSerializerOptions? options = null) => JsonSerializer.Deserialize<T>(Json, options);
}
