using Zuthrane.Engine.Platform;

namespace Zuthrane.Game.App.Services.Review;

/// <summary>The application's version text, as the build stamps it: sent with every call and used in the per-version configuration keys.</summary>
public static class VersionManager
{
    public static string AppVersion { get; } = AppInfo.Version;
}
