namespace Zuthrane.Engine.Platform;

// A clipboard inside the process: headless runs, and the desktop when no system clipboard tool answers. The window
// back-end replaces it with the window's clipboard.
public sealed class MemoryClipboard : IClipboard
{
    string text = "";

    public string GetText() => text;
    public void SetText(string value) => text = value ?? "";
}
