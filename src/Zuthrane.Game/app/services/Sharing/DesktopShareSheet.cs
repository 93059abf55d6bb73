using Zuthrane.Engine;
using Zuthrane.Engine.Platform;

namespace Zuthrane.Game.App.Services.Sharing;

/// <summary>
/// A desktop has no share sheet. The text and the link go to the clipboard, ready to paste into any network, and
/// when a share address is set (with "{text}" and "{url}" in it) that page opens in the browser with both filled in,
/// escaped. The screenshot stays in the data folder for the player to attach.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    private readonly IClipboard _clipboard;
    private readonly IUrlOpener _browser;
    private readonly string _intentUrl;

    public DesktopShareSheet(IClipboard clipboard, IUrlOpener browser, string intentUrl = "")
    {
        _clipboard = clipboard;
        _browser = browser;
        _intentUrl = intentUrl;
    }

    public void Share(string text, string url, string imagePath)
    {
        _clipboard.SetText(url.Length == 0 ? text : text + "\n" + url);
        Log.Info($"Share text and link copied to the clipboard; the picture is {imagePath}");
        if (_intentUrl.Length == 0)
        {
            return;
        }
        var page = _intentUrl
            .Replace("{text}", Uri.EscapeDataString(text), StringComparison.Ordinal)
            .Replace("{url}", Uri.EscapeDataString(url), StringComparison.Ordinal);
        if (!_browser.Open(page))
        {
            Log.Warning("The share page could not be opened.");
        }
    }
}
