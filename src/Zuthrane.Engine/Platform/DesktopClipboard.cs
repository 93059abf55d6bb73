/*
 * Moves text to and from the system clipboard by starting a small external program for each call.
 * GetText and SetText walk the candidates from PasteTools or CopyTools in order and stop at the
 * first one for which Run reports success. SetText also stores the text in the in-process
 * clipboard, which GetText reads only after every candidate has failed.
 */
using System.Diagnostics;

namespace Zuthrane.Engine.Platform;

// The system clipboard through the usual command-line tools (wl-copy/wl-paste, xclip, xsel, pbcopy/pbpaste), with
// an in-process clipboard when none is there. The window back-end may replace this with the window's own clipboard.
public sealed class DesktopClipboard : IClipboard
{
    readonly MemoryClipboard fallback = new();

    public string GetText()
    {
        foreach (var (tool, args) in PasteTools())
        {
            if (Run(tool, args, input: null, out var output))
            {
                return output;
            }
        }
        return fallback.GetText();
    }

    public void SetText(string text)
    {
        // Stored before any tool is tried, so the text can still be pasted within the process when
        // every tool fails.
        fallback.SetText(text);
        foreach (var (tool, args) in CopyTools())
        {
            if (Run(tool, args, text, out _))
            {
                return;
            }
        }
    }

    /// <summary>
    /// The environment picks the candidates, and the order is the preference: with both
    /// WAYLAND_DISPLAY and DISPLAY set, wl-copy is tried first, then xclip, then xsel. With neither
    /// set outside macOS the sequence is empty and only the in-process clipboard serves. Keep
    /// PasteTools in step, so both directions reach the same clipboard.
    /// </summary>
    static IEnumerable<(string, string[])> CopyTools()
    {
        if (OperatingSystem.IsMacOS())
        {
            yield return ("pbcopy", []);
            yield break;
        }
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            yield return ("wl-copy", []);
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            yield return ("xclip", ["-selection", "clipboard"]);
            yield return ("xsel", ["--clipboard", "--input"]);
        }
    }

    static IEnumerable<(string, string[])> PasteTools()
    {
        if (OperatingSystem.IsMacOS())
        {
            yield return ("pbpaste", []);
            yield break;
        }
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            // Without this option wl-paste may append a line break that was never copied.
            yield return ("wl-paste", ["--no-newline"]);
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            yield return ("xclip", ["-selection", "clipboard", "-o"]);
            yield return ("xsel", ["--clipboard", "--output"]);
        }
    }

    /// <summary>
    /// A null input means paste: standard output is captured. Otherwise the input is fed to the
    /// tool, and output stays empty.
    /// </summary>
    static bool Run(string tool, string[] args, string? input, out string output)
    {
        output = "";
        try
        {
            var start = new ProcessStartInfo(tool)
            {
                UseShellExecute = false,
                RedirectStandardInput = input is not null,
                RedirectStandardOutput = input is null,
                RedirectStandardError = false,
            };
            foreach (var a in args)
            {
                start.ArgumentList.Add(a);
            }
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }
            if (input is not null)
            {
                process.StandardInput.Write(input);
                // Closing the pipe signals end of input; the copy tools read until then and would
                // otherwise keep waiting.
                process.StandardInput.Close();
            }
            else
            {
                output = process.StandardOutput.ReadToEnd();
            }
            // A clipboard owner that never answers must not freeze the game.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A tool that isn't installed makes Process.Start throw Win32Exception; false sends
            // the caller on to the next candidate.
            return false;
        }
    }
}
