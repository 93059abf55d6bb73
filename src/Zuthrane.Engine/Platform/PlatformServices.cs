namespace Zuthrane.Engine.Platform;

// What the game asks of the machine it runs on. Each service is an interface with a desktop implementation; the
// headless set answers from memory so tests touch nothing outside their data root.
public sealed class PlatformServices
{
    public PlatformServices(DataRoot dataRoot, IDeviceInfo device, IClipboard clipboard, IUrlOpener browser, IKeyStore keyStore)
    {
        DataRoot = dataRoot;
        Device = device;
        Clipboard = clipboard;
        Browser = browser;
        KeyStore = keyStore;
    }

    public DataRoot DataRoot { get; }
    public IDeviceInfo Device { get; set; }
    public IClipboard Clipboard { get; set; }
    public IUrlOpener Browser { get; set; }
    public IKeyStore KeyStore { get; set; }

    public string PersistentDataPath => DataRoot.DataFolder;
    public string TemporaryCachePath => DataRoot.CacheFolder;

    // Set by the window back-end; writes the current frame as a PNG to the path and tells whether it did.
    public Func<string, bool>? ScreenshotHandler { get; set; }

    // The operating system's warning that memory runs short. Desktops never send one; it exists for the code that
    // listens to it.
    public event Action? LowMemory;

    public bool OpenUrl(string url) => Browser.Open(url);

    public bool CaptureScreenshot(string path)
    {
        if (ScreenshotHandler is null)
        {
            Log.Warning("No screen to capture: there is no window.");
            return false;
        }
        return ScreenshotHandler(path);
    }

    public void RaiseLowMemory() => LowMemory?.Invoke();

    public static PlatformServices CreateDesktop(DataRoot root) => new(
        root,
        new DesktopDeviceInfo(root),
        new DesktopClipboard(),
        new DesktopUrlOpener(),
        new FileKeyStore(root.DataPath("keys")));

    public static PlatformServices CreateHeadless(DataRoot root) => new(
        root,
        new HeadlessDeviceInfo(),
        new MemoryClipboard(),
        new RecordingUrlOpener(),
        new FileKeyStore(root.DataPath("keys")));
}
