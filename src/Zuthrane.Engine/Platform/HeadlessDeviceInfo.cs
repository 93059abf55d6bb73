/*
 * Holds its answers in plain properties, with defaults that don't depend on the machine's
 * language, network or hardware.
 */
namespace Zuthrane.Engine.Platform;

// A device whose every answer a test can set.
public sealed class HeadlessDeviceInfo : IDeviceInfo
{
    /// <summary>
    /// Has the form DesktopDeviceInfo stores, but is new for each instance.
    /// </summary>
    public string UniqueId { get; set; } = Guid.NewGuid().ToString("N");
    public string Model { get; set; } = "Headless";
    public string OperatingSystem { get; set; } = "Headless test host";
    public string SystemLanguage { get; set; } = "en";
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalArea;
    public string AppVersion { get; set; } = AppInfo.Version;
}
