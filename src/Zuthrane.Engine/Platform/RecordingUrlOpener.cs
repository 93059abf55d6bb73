namespace Zuthrane.Engine.Platform;

// Headless stand-in for the browser: remembers what was opened.
public sealed class RecordingUrlOpener : IUrlOpener
{
    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!DesktopUrlOpener.IsAllowed(url))
        {
            return false;
        }
        opened.Add(url);
        return true;
    }
}
