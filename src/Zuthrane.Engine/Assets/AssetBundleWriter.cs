/*
 * Collects checked payloads in memory and lays them out as header, entry table and payload bytes,
 * the layout AssetBundleReader reads. The typed Add methods check or serialize their input, then
 * all go through the general Add, which test-reads the payload and records it. ToBytes computes
 * offsets and checksums from the recorded entries and leaves them unchanged, so more can be added
 * and the bundle built again. Entries keep the order in which they were added, both in the table
 * and in the data.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// Builds a bundle file for the content builder. Every payload is checked the way the game will read it, so a
/// bundle that was written can be loaded: pictures must be PNG, sounds WAV or Ogg Vorbis, JSON well-formed,
/// descriptions valid. An asset is named by its bare file name; a name may appear once per kind.
/// </summary>
public sealed class AssetBundleWriter
{
    /// <summary>
    /// Holds the caller's arrays, not copies: bytes changed after Add end up in the file with a
    /// matching checksum but without having been checked again.
    /// </summary>
    private readonly List<(string Name, AssetKind Kind, AssetEntryFlags Flags, byte[] Payload)> _entries = [];
    private readonly HashSet<(string, AssetKind)> _keys = [];

    public AssetBundleWriter(string bundleName)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        CheckName(bundleName, "bundle name");
        BundleName = bundleName;
    }

    public string BundleName { get; }

    public int Count => _entries.Count;

    /// <summary>
    /// Reads only the signature and size from the PNG header; the pixel data is not decoded.
    /// Checking here, before Add, lets the error point at the png argument.
    /// </summary>
    public AssetBundleWriter AddImage(string name, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        try
        {
            ImageAsset.ReadPngSize(png);
        }
        catch (FormatException e)
        {
            throw new ArgumentException($"image '{name}': {e.Message}", nameof(png), e);
        }
        return Add(name, AssetKind.Image, png);
    }

    /// <param name="streamed">True for music: the game streams it rather than decoding it whole.</param>
    public AssetBundleWriter AddAudioClip(string name, byte[] wavOrOgg, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(wavOrOgg);
        try
        {
            // The clip is thrown away; parsing it is the check.
            AudioClip.FromBytes(name, wavOrOgg);
        }
        catch (FormatException e)
        {
            throw new ArgumentException($"audio clip '{name}': {e.Message}", nameof(wavOrOgg), e);
        }
        return Add(name, AssetKind.Audio, wavOrOgg, streamed ? AssetEntryFlags.Streamed : AssetEntryFlags.None);
    }

    public AssetBundleWriter AddText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Add(name, AssetKind.Text, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Parsing uses the default options, so comments and trailing commas are refused. The text is
    /// stored as given, not reformatted.
    /// </summary>
    public AssetBundleWriter AddJson(string name, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using (JsonDocument.Parse(json))
            {
            }
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON asset '{name}' is malformed: {e.Message}", nameof(json), e);
        }
        return Add(name, AssetKind.Json, Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Adds a controller under its own name.</summary>
    public AssetBundleWriter AddAnimation(AnimatorControllerData controller) => AddAnimation(controller.Name, controller);

    /// <summary>
    /// The given name becomes the entry's key in the bundle and may differ from the controller's
    /// own name.
    /// </summary>
    public AssetBundleWriter AddAnimation(string name, AnimatorControllerData controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var json = controller.ToJson();
        // Round-trip through the reader's path so that a description the game would refuse is refused here.
        Wrap(name, () => AnimatorControllerData.FromJson(json));
        return Add(name, AssetKind.Animation, Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Adds a timeline under its own name.</summary>
    public AssetBundleWriter AddTimeline(TimelineData timeline) => AddTimeline(timeline.Name, timeline);

    public AssetBundleWriter AddTimeline(string name, TimelineData timeline)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        var json = timeline.ToJson();
        Wrap(name, () => TimelineData.FromJson(json));
        return Add(name, AssetKind.Timeline, Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Adds bytes as they are, checked as the reader of <paramref name="kind"/> will read them.</summary>
    public AssetBundleWriter Add(string name, AssetKind kind, byte[] payload, AssetEntryFlags flags = AssetEntryFlags.None)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(payload);
        CheckName(name, "asset name");
        if (!Enum.IsDefined(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown asset kind");
        }
        // Runs before anything is recorded, so a refused payload leaves the writer as it was and
        // the name can be added again.
        Wrap(name, () => AssetPayload.Read(name, kind, flags, payload));
        if (!_keys.Add((name, kind)))
        {
            throw new ArgumentException($"bundle '{BundleName}' already has a {kind} asset named '{name}'", nameof(name));
        }
        _entries.Add((name, kind, flags, payload));
        return this;
    }

    /// <summary>
    /// Needs two passes, because offsets count from the start of the file and the first payload
    /// lies behind the whole table. Bundle "ui" with one entry "logo" has a table of (2 + 2) + (4 +
    /// 24) = 32 bytes, so its payload starts at HeaderLength + 32.
    /// </summary>
    public byte[] ToBytes()
    {
        var table = new MemoryStream();
        WriteString(table, BundleName);
        var tableLength = table.Length;
        foreach (var e in _entries)
        {
            // MinEntryLength covers everything but the name's bytes: 2 for its length, 2 for kind
            // and flags, 20 for the numbers.
            tableLength += Encoding.UTF8.GetByteCount(e.Name) + AssetBundleFormat.MinEntryLength;
        }
        long offset = AssetBundleFormat.HeaderLength + tableLength;
        // Offset 8, length 8, checksum 4. The buffer is reused, as each Write copies it into the
        // table.
        Span<byte> numbers = stackalloc byte[20];
        foreach (var e in _entries)
        {
            WriteString(table, e.Name);
            table.WriteByte((byte)e.Kind);
            table.WriteByte((byte)e.Flags);
            BinaryPrimitives.WriteInt64LittleEndian(numbers, offset);
            BinaryPrimitives.WriteInt64LittleEndian(numbers[8..], e.Payload.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(numbers[16..], Crc32.Compute(e.Payload));
            table.Write(numbers);
            offset += e.Payload.Length;
        }
        var tableBytes = table.ToArray();
        // The offsets already written rest on the predicted length. If the entry layout changes
        // without MinEntryLength, this stops a file whose offsets are all shifted. The header also
        // stores the length in 32 bits.
        if (tableBytes.Length != tableLength || tableLength > uint.MaxValue)
        {
            throw new InvalidOperationException("bundle table length mismatch");
        }

        // By now offset has moved past the last payload and equals the file's full size, so the
        // stream need not grow.
        var output = new MemoryStream((int)Math.Min(int.MaxValue, offset));
        Span<byte> header = stackalloc byte[AssetBundleFormat.HeaderLength];
        AssetBundleFormat.Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], AssetBundleFormat.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(header[8..], (uint)_entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], (uint)tableBytes.Length);
        // Covers the table only; each payload has its own checksum inside the table.
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], Crc32.Compute(tableBytes));
        output.Write(header);
        output.Write(tableBytes);
        // Must follow the same order as the loop that assigned the offsets.
        foreach (var e in _entries)
        {
            output.Write(e.Payload);
        }
        return output.ToArray();
    }

    public void WriteTo(Stream stream) => stream.Write(ToBytes());

    /// <summary>
    /// The bytes are built before the file is opened, so a failing build leaves an existing file
    /// untouched.
    /// </summary>
    public void WriteTo(string path) => File.WriteAllBytes(path, ToBytes());

    /// <summary>
    /// Turns only a FormatException into an ArgumentException that names bundle and asset; others
    /// pass through unchanged.
    /// </summary>
    private void Wrap(string name, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException e)
        {
            throw new ArgumentException($"bundle '{BundleName}', asset '{name}': {e.Message}", nameof(name), e);
        }
    }

    /// <summary>
    /// The limit is in UTF-8 bytes, not characters: "é" counts as two.
    /// </summary>
    private static void CheckName(string name, string what)
    {
        if (Encoding.UTF8.GetByteCount(name) > AssetBundleFormat.MaxNameBytes)
        {
            throw new ArgumentException($"{what} is longer than {AssetBundleFormat.MaxNameBytes} bytes");
        }
        if (name.Any(char.IsControl))
        {
            throw new ArgumentException($"{what} '{name}' holds a control character");
        }
    }

    /// <summary>
    /// Mirrors the reader's ReadString. The cast would wrap at 65,536 bytes, so names must have
    /// passed CheckName first.
    /// </summary>
    private static void WriteString(Stream stream, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)bytes.Length);
        stream.Write(length);
        stream.Write(bytes);
    }
}
