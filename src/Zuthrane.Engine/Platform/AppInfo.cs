using System.Reflection;

namespace Zuthrane.Engine.Platform;

// The app version comes from the build (Directory.Build.props stamps every assembly with "ZuthraneAppVersion"), so
// the game and the server can't disagree about it.
public static class AppInfo
{
    public const string VersionMetadataKey = "ZuthraneAppVersion";

    public static string Version { get; } = ReadVersion(typeof(AppInfo).Assembly);

    public static string ReadVersion(Assembly assembly) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == VersionMetadataKey)?.Value
        ?? throw new InvalidOperationException($"Assembly {assembly.GetName().Name} has no {VersionMetadataKey} metadata.");
}
