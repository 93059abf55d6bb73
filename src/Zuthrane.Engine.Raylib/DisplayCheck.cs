using System.Runtime.InteropServices;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened before raylib tries: raylib aborts the process when no display is
/// reachable, so the executable and the window tests ask here first and report a clear reason instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is reachable, otherwise the reason it is not.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run).";
        if (string.IsNullOrEmpty(x11)) return null; // Wayland only: raylib's GLFW speaks it through XWayland or natively.
        try
        {
            lock (Gate)
            {
                if (_probe != IntPtr.Zero) return null;
                IntPtr display = XOpenDisplay(x11);
                if (display == IntPtr.Zero) return $"No display: the X server at DISPLAY={x11} cannot be opened.";
                // Kept open for the life of the process: an X server whose last client disconnects resets itself
                // (Xvfb does by default), and a window opened during that reset fails, so closing the probe
                // would make the very next window fail at random.
                _probe = display;
                return null;
            }
        }
        catch (DllNotFoundException)
        {
            return "No display: libX11 is not installed.";
        }
    }

    public static bool Available => Problem() is null;

    private static readonly object Gate = new();
    private static IntPtr _probe;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);
}
