/*
 * Writes asset bundles in memory and reads them back, checking loading by name and kind, sharing
 * of bytes, unloading and the refusal of bad input. SampleBundle supplies a bundle with all the
 * kinds tested here, and most tests load it whole or damage it first. Damage and Refusals are
 * tables of cases: the first alters finished bytes for the reader, the second gives the writer
 * content it must reject. Patched makes the altered copies.
 */
using System.Buffers.Binary;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public class AssetBundleTests
{
    /// <summary>
    /// Idle has no clip and Grow plays "Pulse". The clip name must exist in Clips, or the writer
    /// refuses the controller.
    /// </summary>
    private static AnimatorControllerData Controller() => new()
    {
        Name = "Egg",
        Parameters = [new AnimatorParameterData { Name = "trgGrow", Type = AnimatorParameterType.Trigger }],
        Clips =
        [
            new AnimationClipData
            {
                Name = "Pulse",
                Length = 1f,
                Curves = [new AnimationCurveData { Property = AnimatedProperty.ScaleX, Keys = [new() { Time = 0, Value = 1 }, new() { Time = 1, Value = 2 }] }],
            },
        ],
        Layers = [new AnimatorLayerData { States = [new AnimatorStateData { Name = "Idle" }, new AnimatorStateData { Name = "Grow", Clip = "Pulse" }] }],
    };

    private static TimelineData Timeline() => new()
    {
        Name = "Attack",
        Tracks = [new TimelineTrackData { Name = "BattlePlayable", Kind = TimelineTrackKind.Signal, Clips = [new TimelineClipData { Start = 0.5f, Duration = 0.2f, Signal = "TakeEffect" }] }],
    };

    /// <summary>
    /// Holds seven entries under six names, because "hit" is both a sound and a text. The animation
    /// and the timeline are stored under the Name of their data, "Egg" and "Attack".
    /// </summary>
    private static byte[] SampleBundle() =>
        new AssetBundleWriter("skills/attack")
            .AddImage("icon_1", MediaFixtures.Png(3, 2))
            .AddAudioClip("hit", MediaFixtures.Wav(0.25f))
            .AddAudioClip("theme", MediaFixtures.OggVorbis(96000), streamed: true)
            .AddText("hit", "ヒット!")
            .AddJson("table", """{"a":[1,2]}""")
            .AddAnimation(Controller())
            .AddTimeline(Timeline())
            .ToBytes();

    [Fact]
    public void Round_trip_lists_and_loads_every_kind_by_name()
    {
        var bundle = AssetBundle.LoadFromMemory(SampleBundle());

        Assert.Equal("skills/attack", bundle.Name);
        // The shared name "hit" is listed once, in the place where it was first added.
        Assert.Equal(["icon_1", "hit", "theme", "table", "Egg", "Attack"], bundle.GetAllAssetNames());
        var image = bundle.LoadAsset<ImageAsset>("icon_1")!;
        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(MediaFixtures.Png(3, 2), image.PngBytes.ToArray());
        var hit = bundle.LoadAsset<AudioClip>("hit")!;
        Assert.Equal(0.25f, hit.Length, 3);
        Assert.False(hit.Streamed);
        var theme = bundle.LoadAsset<AudioClip>("theme")!;
        Assert.True(theme.Streamed);
        // The fixture's 96000 samples last 2 s, which makes 48000 a second.
        Assert.Equal(2f, theme.Length, 3);
        Assert.Equal("ヒット!", bundle.LoadAsset<TextAsset>("hit")!.Text);
        Assert.Equal([1, 2], bundle.LoadAsset<JsonAsset>("table")!.Deserialize<Dictionary<string, int[]>>()!["a"]);
        var controller = bundle.LoadAsset<AnimatorControllerData>("Egg")!;
        Assert.Equal(["Idle", "Grow"], controller.Layers[0].States.Select(s => s.Name));
        // Time 5 lies past the clip's last key at 1, so the curve gives that key's value.
        Assert.Equal(2f, controller.Clips[0].Curves[0].Evaluate(5f));
        Assert.Equal("TakeEffect", bundle.LoadAsset<TimelineData>("Attack")!.Tracks[0].Clips[0].Signal);

        // One object per entry, however often it is asked for; kind decides between equal names.
        Assert.Same(hit, bundle.LoadAsset<AudioClip>("hit"));
        // Asked for without a particular type, "hit" gives the sound, which was added before the
        // text.
        Assert.Same(hit, bundle.LoadAsset<object>("hit"));
        Assert.IsType<TextAsset>(bundle.LoadAsset("hit", AssetKind.Text));
        // A name that exists only in other kinds gives null, just like a name that is missing.
        Assert.Null(bundle.LoadAsset<ImageAsset>("hit"));
        Assert.Null(bundle.LoadAsset<AudioClip>("missing"));
        Assert.Equal(2, bundle.LoadAllAssets(AssetKind.Audio).Count);
    }

    [Fact]
    public void An_image_loads_as_a_texture_or_sprite_shared_by_every_user()
    {
        var bundle = AssetBundle.LoadFromMemory(SampleBundle());

        var sprite = bundle.LoadAsset<Zuthrane.Engine.UI.Sprite>("icon_1")!;
        var texture = bundle.LoadAsset<Zuthrane.Engine.UI.Texture>("icon_1")!;

        Assert.Same(texture, sprite.Texture);
        Assert.Same(sprite, bundle.LoadAsset<Zuthrane.Engine.UI.Sprite>("icon_1"));
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // Pixels holds the PNG file's bytes as stored, not decoded colours, while the width and
        // height are already known.
        Assert.Equal(MediaFixtures.Png(3, 2), texture.Pixels.ToArray());
        // "hit" exists, but not as an image, so there is no sprite to make from it.
        Assert.Null(bundle.LoadAsset<Zuthrane.Engine.UI.Sprite>("hit"));
    }

    [Fact]
    public void A_bundle_read_from_part_of_a_buffer_keeps_it_and_its_one_asset_shares_it()
    {
        // As a cached bundle file is read: a digest, then the bundle.
        var png = MediaFixtures.Png(5, 4);
        var bundleBytes = new AssetBundleWriter("pictures/title").AddImage("title", png).ToBytes();
        var file = new byte[32 + bundleBytes.Length];
        bundleBytes.CopyTo(file, 32);

        var bundle = AssetBundle.LoadFromMemory(file.AsMemory(32), "pictures/title");
        var image = bundle.LoadAsset<ImageAsset>("title")!;
        var texture = bundle.LoadAsset<Zuthrane.Engine.UI.Texture>("title")!;

        Assert.Equal(png, image.PngBytes.ToArray());
        // TryGetArray exposes the array behind the memory. Finding the caller's own array there
        // proves that nothing was copied, so writing to the buffer after loading would change the
        // image and the texture.
        Assert.True(System.Runtime.InteropServices.MemoryMarshal.TryGetArray(image.PngBytes, out var imageBytes));
        Assert.Same(file, imageBytes.Array);
        Assert.True(System.Runtime.InteropServices.MemoryMarshal.TryGetArray(texture.Pixels, out var textureBytes));
        Assert.Same(file, textureBytes.Array);
        // Image and texture also start at the same offset: one stretch of PNG bytes serves both.
        Assert.Equal(imageBytes.Offset, textureBytes.Offset);
    }

    [Fact]
    public void Assets_of_a_bundle_of_several_hold_copies_of_their_own()
    {
        var bytes = SampleBundle();
        var bundle = AssetBundle.LoadFromMemory(bytes);

        var image = bundle.LoadAsset<ImageAsset>("icon_1")!;
        var clip = bundle.LoadAsset<AudioClip>("hit")!;

        Assert.Equal(MediaFixtures.Png(3, 2), image.PngBytes.ToArray());
        Assert.Equal(MediaFixtures.Wav(0.25f), clip.Data.ToArray());
        Assert.True(System.Runtime.InteropServices.MemoryMarshal.TryGetArray(image.PngBytes, out var imageBytes));
        // The content is equal but the array is another one, unlike the bundle with a single asset
        // above. A small asset kept for long therefore does not keep the caller's buffer alive.
        Assert.NotSame(bytes, imageBytes.Array);
        Assert.True(System.Runtime.InteropServices.MemoryMarshal.TryGetArray(clip.Data, out var clipBytes));
        Assert.NotSame(bytes, clipBytes.Array);
    }

    [Fact]
    public void Unload_with_objects_marks_them_unloaded_and_without_keeps_them()
    {
        var bytes = SampleBundle();
        var withObjects = AssetBundle.LoadFromMemory(bytes);
        var image = withObjects.LoadAsset<ImageAsset>("icon_1")!;
        var released = new List<AssetObject>();
        image.Unloaded += released.Add;
        // Unload(true) marks the loaded objects and raises their Unloaded event once. After that
        // the bundle refuses to load anything, even an asset it had already handed out.
        withObjects.Unload(true);
        Assert.True(image.IsUnloaded);
        Assert.Equal([image], released);
        Assert.Throws<InvalidOperationException>(() => withObjects.LoadAsset<ImageAsset>("icon_1"));

        var withoutObjects = AssetBundle.LoadFromMemory(bytes);
        var clip = withoutObjects.LoadAsset<AudioClip>("hit")!;
        withoutObjects.Unload(false);
        // The first call decides: after Unload(false) the bundle has let go of its objects, so a
        // later Unload(true) no longer reaches the clip.
        withoutObjects.Unload(true);
        Assert.False(clip.IsUnloaded);
        Assert.True(withoutObjects.IsUnloaded);
    }

    /// <summary>
    /// The entries hold a label, a change to the sample's bytes and a part of the expected message.
    /// The offsets depend on the file layout: the magic starts at 0, the version is a 16-bit
    /// little-endian number at 4, and byte 24 belongs to a name in the table. The last bytes are
    /// payload, so cutting or changing the end spares the table. Moving any of these fields means
    /// changing the offsets here.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage() => new()
    {
        { "empty file", _ => [], "shorter than a bundle header" },
        { "wrong magic", b => Patched(b, 0, (byte)'X'), "wrong magic" },
        { "newer version", b => { var c = (byte[])b.Clone(); BinaryPrimitives.WriteUInt16LittleEndian(c.AsSpan(4), 2); return c; }, "format version 2" },
        { "truncated table", b => b[..30], "past the end" },
        { "truncated payload", b => b[..^10], "lies outside the file" },
        { "damaged name", b => Patched(b, 24, (byte)'z'), "table checksum mismatch" },
        { "damaged payload", b => Patched(b, b.Length - 3, 0x55), "checksum mismatch" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Corrupt_bundle_is_refused_with_a_clear_error(string what, Func<byte[], byte[]> damage, string message)
    {
        var bytes = damage(SampleBundle());
        // The name is passed in so that the error can give it even when the bytes cannot, as with
        // the empty file.
        var error = Assert.Throws<AssetBundleFormatException>(() => AssetBundle.LoadFromMemory(bytes, "skills/attack"));
        Assert.Contains("asset bundle 'skills/attack'", error.Message);
        Assert.Contains(message, error.Message);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void Damage_to_any_single_byte_is_caught()
    {
        var bytes = SampleBundle();
        // Tests offsets 0, 7, 14 and so on. XOR with a value other than zero changes the byte
        // whatever it was, so no round loads an undamaged bundle. Exactly
        // AssetBundleFormatException must come, not an index or parse error from deeper down.
        for (var i = 0; i < bytes.Length; i += 7)
        {
            var damaged = Patched(bytes, i, (byte)(bytes[i] ^ 0x41));
            Assert.Throws<AssetBundleFormatException>(() => AssetBundle.LoadFromMemory(damaged));
        }
    }

    /// <summary>
    /// The cases only add and never call ToBytes, so the refusal must come from the adding itself.
    /// The last one shows that the general Add checks the content against the kind as well.
    /// </summary>
    public static TheoryData<string, Action<AssetBundleWriter>> Refusals() => new()
    {
        { "not a PNG", w => w.AddImage("a", [1, 2, 3]) },
        { "not a sound", w => w.AddAudioClip("a", MediaFixtures.Png(1, 1)) },
        { "malformed JSON", w => w.AddJson("a", "{nope") },
        { "same name and kind twice", w => w.AddText("a", "x").AddText("a", "y") },
        { "unknown clip", w => w.AddAnimation(new AnimatorControllerData { Name = "c", Layers = [new() { States = [new() { Name = "S", Clip = "Missing" }] }] }) },
        { "signal without name", w => w.AddTimeline(new TimelineData { Name = "t", Tracks = [new() { Kind = TimelineTrackKind.Signal, Clips = [new()] }] }) },
        { "text as image", w => w.Add("a", AssetKind.Image, "hello"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Writer_refuses_what_the_game_could_not_read(string what, Action<AssetBundleWriter> add)
    {
        var writer = new AssetBundleWriter("b");
        // ThrowsAny also accepts types derived from ArgumentException. The label is shown if the
        // message turns out empty.
        var error = Assert.ThrowsAny<ArgumentException>(() => add(writer));
        Assert.False(string.IsNullOrEmpty(error.Message), what);
    }

    [Fact]
    public void Empty_bundle_round_trips()
    {
        // A bundle without entries is valid, unlike a file without bytes, which Damage expects to
        // be refused.
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("empty").ToBytes());
        Assert.Equal("empty", bundle.Name);
        Assert.Empty(bundle.GetAllAssetNames());
    }

    /// <summary>
    /// Works on a clone, because the loop over single bytes reuses the same original in each round.
    /// </summary>
    private static byte[] Patched(byte[] bytes, int index, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[index] = value;
        return copy;
    }
}
