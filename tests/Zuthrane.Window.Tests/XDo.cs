using System.Diagnostics;

namespace Zuthrane.Window.Tests;

/// <summary>Drives the X server's real mouse through xdotool, so input reaches the window the way a player's does.</summary>
internal static class XDo
{
    public static void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started");
        if (!p.WaitForExit(10_000)) { p.Kill(); throw new TimeoutException("xdotool did not finish"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
    }
}
