using System.Text.Json;

namespace Zuthrane.Game.Framework;

public static class ObjectExtensions
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
    };

    /// <summary>
    /// A deep copy through JSON: the graph is written to a buffer and read back as the same type. What JSON cannot
    /// carry (cycles, members without a public setter or constructor parameter) fails with the serializer's error.
    /// </summary>
    public static T DeepClone<T>(this T src)
    {
        using var stream = new MemoryStream();
        JsonSerializer.Serialize(stream, src, Options);
        stream.Position = 0;
        return JsonSerializer.Deserialize<T>(stream, Options)!;
    }
}
