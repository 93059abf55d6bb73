/*
 * Checks how ResourceRegistry finds an asset by path without extension plus the requested type,
 * among registered objects and files in added folders. Each test writes its files below a
 * temporary root, adds a folder to the current world's registry and loads from it. Whatever cannot
 * be delivered, be it missing, of another type, outside the folder or unreadable, comes back as
 * null and not as an exception.
 */
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public sealed class ResourceRegistryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// empty directory, and Dispose removes it with its contents.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("zuthrane-res-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void Registered_objects_and_folder_files_load_by_path_and_type()
    {
        using var host = new HeadlessHost();
        var registry = ResourceRegistry.Current;
        var cutin = SceneObject.CreateTemplate("ActiveSkill");
        registry.Register("Cutin/ActiveSkill", cutin);
        Write("Ingame/icon.png", MediaFixtures.Png(4, 4));
        // Shares its path with icon.png. The type asked for decides which of the two files is
        // loaded.
        Write("Ingame/icon.json", """{"frames":2}"""u8.ToArray());
        Write("Sounds/tap.wav", MediaFixtures.Wav(0.1f));
        Write("Sounds/title.ogg", MediaFixtures.OggVorbis(48000));
        Write("Texts/terms.txt", "利用規約"u8.ToArray());
        Write("Anim/egg.animator.json", System.Text.Encoding.UTF8.GetBytes(new AnimatorControllerData { Name = "egg", Layers = [new() { States = [new() { Name = "Idle" }] }] }.ToJson()));
        Write("Anim/skill.timeline.json", """{"name":"skill","tracks":[]}"""u8.ToArray());
        registry.AddFolder(_root);

        Assert.Same(cutin, Resources.Load<SceneObject>("Cutin/ActiveSkill"));
        Assert.Equal(4, registry.Load<ImageAsset>("Ingame/icon")!.Width);
        Assert.Equal("{\"frames\":2}", registry.Load<JsonAsset>("Ingame/icon")!.Json);
        // Both slash styles lead to the same entry, and a second load returns the same object
        // instead of reading the file again.
        Assert.Same(registry.Load<ImageAsset>("Ingame/icon"), registry.Load<ImageAsset>("Ingame\\icon"));
        // The WAV is held in memory, whereas the Ogg file is streamed.
        Assert.False(registry.Load<AudioClip>("Sounds/tap")!.Streamed);
        Assert.True(registry.Load<AudioClip>("Sounds/title")!.Streamed);
        Assert.Equal("利用規約", registry.Load<TextAsset>("Texts/terms")!.Text);
        Assert.Equal("egg", registry.Load<AnimatorControllerData>("Anim/egg")!.Name);
        Assert.Equal("skill", registry.Load<TimelineData>("Anim/skill")!.Name);
        // A file ending in .animator.json is offered only as a controller under the shorter path,
        // not as plain JSON under its longer name.
        Assert.Null(registry.Load<JsonAsset>("Anim/egg.animator"));
        Assert.Null(registry.Load<ImageAsset>("Cutin/ActiveSkill"));
        Assert.Null(registry.Load<ImageAsset>("Ingame/missing"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Ingame/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:secret")]
    [InlineData("")]
    public void A_path_never_leaves_its_folder(string path)
    {
        using var host = new HeadlessHost();
        // The added folder is a subfolder of the root, and secret.txt is written beside it.
        // "../secret" would therefore reach a real file if the registry followed it, so null is
        // not just the result of a missing file.
        var inner = Path.Combine(_root, "res");
        Directory.CreateDirectory(inner);
        Write("secret.txt", "no"u8.ToArray());
        var registry = ResourceRegistry.Current;
        registry.AddFolder(inner);

        Assert.Null(registry.Load<TextAsset>(path));
    }

    [Fact]
    public void A_broken_file_is_logged_and_missing_and_each_world_has_its_own_registry()
    {
        using var host = new HeadlessHost();
        // Three bytes are too short even for the PNG signature.
        Write("bad.png", [1, 2, 3]);
        ResourceRegistry.Current.AddFolder(_root);
        // The capture starts after AddFolder, so the error found below was logged by the load
        // itself and not by adding the folder.
        using var log = Log.Capture();

        Assert.Null(Resources.Load<ImageAsset>("bad"));
        Assert.True(log.Contains("\"bad.png\" cannot be read", LogLevel.Error));
        Assert.NotSame(ResourceRegistry.Of(new World()), ResourceRegistry.Current);
    }
}
