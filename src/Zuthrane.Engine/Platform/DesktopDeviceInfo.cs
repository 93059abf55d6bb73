/*
 * Describes the desktop machine to the game through IDeviceInfo. The model is read once at
 * construction, and the id is loaded or created on the first read of UniqueId, then kept. Language
 * and reachability are asked of the system at each read, so they can change while the game runs.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Zuthrane.Engine.Platform;

public sealed class DesktopDeviceInfo : IDeviceInfo
{
    const string IdFile = "device-id";
    /// <summary>
    /// Lazy runs the factory once even when several threads ask at the same time, so they can't
    /// create competing ids.
    /// </summary>
    readonly Lazy<string> uniqueId;

    public DesktopDeviceInfo(DataRoot root) => uniqueId = new Lazy<string>(() => LoadOrCreateId(root.DataPath(IdFile)));

    public string UniqueId => uniqueId.Value;
    public string Model { get; } = ReadModel();
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string AppVersion => AppInfo.Version;

    public string SystemLanguage
    {
        get
        {
            var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            // The invariant culture (no LANG set) reports "iv".
            return code is "iv" or "" ? "en" : code;
        }
    }

    /// <summary>
    /// Any available network counts as local area; ReachableViaCarrier is never reported here.
    /// </summary>
    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable;

    // A random id kept in the user's data folder: stable for the user, different for each user and each data root,
    // and it reveals nothing about the machine.
    static string LoadOrCreateId(string path)
    {
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            // Matches what Guid's "N" format writes below: 32 hexadecimal digits without dashes.
            // Changing one without the other would replace the id at every start.
            if (stored.Length == 32 && stored.All(Uri.IsHexDigit))
            {
                return stored;
            }
            Log.Warning("The stored device id was malformed and was replaced.");
        }
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id);
        return id;
    }

    static string ReadModel()
    {
        try
        {
            const string dmi = "/sys/devices/virtual/dmi/id/";
            if (File.Exists(dmi + "product_name"))
            {
                var vendor = File.Exists(dmi + "sys_vendor") ? File.ReadAllText(dmi + "sys_vendor").Trim() : "";
                var product = File.ReadAllText(dmi + "product_name").Trim();
                // The outer Trim drops the space left by an empty part: an empty vendor and
                // product "X1" give "X1".
                var model = $"{vendor} {product}".Trim();
                if (model.Length > 0)
                {
                    return model;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        // Reached when the DMI files are absent, blank or unreadable; gives for example "Desktop
        // X64".
        return $"Desktop {RuntimeInformation.OSArchitecture}";
    }
}
