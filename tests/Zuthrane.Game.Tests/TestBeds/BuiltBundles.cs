using System.Collections;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Game.App.Assets;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>The asset bundles the build made from the content ("content-assets" beside the tests), read without the asset system.</summary>
internal static class BuiltBundles
{
    /// <summary>The file a bundle is built into, whether or not it was built.</summary>
    public static string FileOf(string bundle) =>
        Path.Combine(Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "content-assets", "assets")).Single(), "Android",
            bundle.ToLowerInvariant());

    /// <summary>An asset of a built bundle; null where the bundle was not built or holds no such asset.</summary>
    public static T? Load<T>(string bundle, string asset)
        where T : class
    {
        var file = FileOf(bundle);
        return File.Exists(file) ? AssetBundle.LoadFromMemory(File.ReadAllBytes(file)).LoadAsset<T>(asset) : null;
    }

    /// <summary>A skill's timeline, as the asset system would hand it over: "not found" where its bundle was not built.</summary>
    public static IEnumerator Timeline(string bundle, string asset, Action<ErrorCode, TimelineData?> done)
    {
        done(File.Exists(FileOf(bundle)) ? ErrorCode.None : ErrorCode.FileNotFound, Load<TimelineData>(bundle, asset));
        yield break;
    }
}
