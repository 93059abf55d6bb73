using System.Text;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Assets;

/// <summary>Turns an entry's bytes into the object of its kind; the writer uses the same path to check payloads.</summary>
internal static class AssetPayload
{
    // Texts in bundles are UTF-8; a damaged byte sequence is an error, not a replacement character.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static object Read(string name, AssetKind kind, AssetEntryFlags flags, ReadOnlyMemory<byte> payload)
    {
        try
        {
            return kind switch
            {
                AssetKind.Image => ImageAsset.FromPng(name, payload),
                AssetKind.Audio => AudioClip.FromBytes(name, payload, flags.HasFlag(AssetEntryFlags.Streamed)),
                AssetKind.Text => new TextAsset(name, Decode(payload.Span)),
                AssetKind.Json => new JsonAsset(name, Decode(payload.Span)),
                AssetKind.Animation => AnimatorControllerData.FromJson(Decode(payload.Span)),
                AssetKind.Timeline => TimelineData.FromJson(Decode(payload.Span)),
                AssetKind.Manifest => AssetBundleManifest.FromJson(WithoutByteOrderMark(payload.Span)),
                _ => throw new FormatException($"unknown asset kind {(int)kind}"),
            };
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new FormatException($"{kind} asset '{name}' is not well-formed JSON: {e.Message}", e);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException($"{kind} asset '{name}' is not valid UTF-8", e);
        }
    }

    private static string Decode(ReadOnlySpan<byte> payload) => StrictUtf8.GetString(WithoutByteOrderMark(payload));

    // Tolerate a byte-order mark from editors that write one.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> payload) =>
        payload.StartsWith(Encoding.UTF8.Preamble) ? payload[3..] : payload;

    /// <summary>A picture asked for as a texture or sprite is handed out as the image's own one.</summary>
    public static object? Convert(object? value, Type wanted) => value switch
    {
        ImageAsset image when wanted == typeof(UI.Texture) => image.Texture,
        ImageAsset image when wanted == typeof(UI.Sprite) => image.Sprite,
        _ => value,
    };

    /// <summary>The kind whose objects are of type <typeparamref name="T"/>, or none when T covers every kind.</summary>
    public static AssetKind? KindOf<T>() => KindOf(typeof(T));

    public static AssetKind? KindOf(Type type)
    {
        if (type == typeof(ImageAsset) || type == typeof(UI.Texture) || type == typeof(UI.Sprite))
        {
            return AssetKind.Image;
        }
        if (type == typeof(AudioClip))
        {
            return AssetKind.Audio;
        }
        if (type == typeof(TextAsset))
        {
            return AssetKind.Text;
        }
        if (type == typeof(JsonAsset))
        {
            return AssetKind.Json;
        }
        if (type == typeof(AnimatorControllerData))
        {
            return AssetKind.Animation;
        }
        if (type == typeof(TimelineData))
        {
            return AssetKind.Timeline;
        }
        if (type == typeof(AssetBundleManifest))
        {
            return AssetKind.Manifest;
        }
        return null;
    }
}
