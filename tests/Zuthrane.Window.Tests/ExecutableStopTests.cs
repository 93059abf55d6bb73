/*
 * Starts the built game as a separate process and checks how it and its server child end. Start
 * launches it on the test's data folder and collects both output streams; ServerOf waits until the
 * server listens and returns its process id. A test then sends a signal, closes the window or
 * plants a broken database, and looks at the exit code, output, server process or database files.
 * The checks rely on /proc, libc, libX11 and xdotool, so they need Linux with an X display.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Zuthrane.Window.Tests;

/// <summary>The desktop executable as a player runs it: stopped by a signal, refused a damaged database, quiet without sound.</summary>
public sealed class ExecutableStopTests : IDisposable
{
    private const int SigInt = 2;
    private const int SigTerm = 15;
    private const int SigKill = 9;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each run has a data folder, and with it a
    /// server database, of its own.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("zuthrane-exe-stop-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private sealed class Run(Process process, StringBuilder output) : IDisposable
    {
        public Process Process { get; } = process;

        public string Output
        {
            get
            {
                // The stream handlers append from other threads while a test polls, and
                // StringBuilder is not thread-safe, so both sides lock the same builder.
                lock (output) return output.ToString();
            }
        }

        public void Dispose()
        {
            // The game still runs here when an assertion failed midway; the whole tree is killed
            // so that the server goes too. Process.Dispose by itself would only release the
            // handle.
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }

    private Run Start(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zuthrane"))
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var a in args.Concat(["--data-root", _data])) start.ArgumentList.Add(a);
        var output = new StringBuilder();
        var process = new Process { StartInfo = start };
        DataReceivedEventHandler keep = (_, e) =>
        {
            if (e.Data is null) return;
            lock (output) output.AppendLine(e.Data);
        };
        process.OutputDataReceived += keep;
        process.ErrorDataReceived += keep;
        process.Start();
        // Reading goes on in the background, which also keeps the pipes from filling up and
        // blocking the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new Run(process, output);
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan limit) => LocalServerProcessTests.WaitFor(condition, limit);

    /// <summary>The game's local server: its one child process, once it listens.</summary>
    private static int ServerOf(Run run)
    {
        // An early exit ends the wait as well: the next assertion then fails at once with the
        // game's output instead of after three minutes.
        Assert.True(WaitFor(() => run.Output.Contains("[server] info: listening", StringComparison.Ordinal) || run.Process.HasExited,
            TimeSpan.FromMinutes(3)), "the game did not start its server");
        Assert.False(run.Process.HasExited, run.Output);
        var children = LocalServerProcessTests.ChildrenOf(run.Process.Id);
        Assert.Single(children);
        // The only child must also carry the server's argument on its command line, which shows
        // that it is the server.
        Assert.Contains(LocalServerProcess.Argument, File.ReadAllText($"/proc/{children[0]}/cmdline"));
        return children[0];
    }

    [WindowTheory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_signal_ends_the_game_and_its_server_cleanly(int signal)
    {
        using var run = Start();
        var server = ServerOf(run);
        // The frame loop is running when the window has drawn a few frames; the signal must end it either way.
        Thread.Sleep(500);

        Assert.Equal(0, kill(run.Process.Id, signal));

        Assert.True(run.Process.WaitForExit(60_000), "the game did not end after the signal:\n" + run.Output);
        // WaitForExit with a limit can return while redirected lines are still arriving; the call
        // without one waits for the end of both streams, which the checks for absent text depend
        // on.
        run.Process.WaitForExit(); // the output is complete
        // A SIGTERM left to its default action would show as 128 + 15 = 143, so 0 shows that the
        // game handled the signal itself.
        Assert.Equal(0, run.Process.ExitCode);
        Assert.DoesNotContain("   at ", run.Output);
        // Checked without waiting: the server must be gone by the time the game itself has exited.
        Assert.False(LocalServerProcessTests.ProcessRuns(server), "the server outlived the game");
        // The server closed its database: SQLite folds the log back into the file on the last close.
        Assert.False(File.Exists(Path.Combine(_data, "server", "zuthrane-server.db-wal")), "the server's database was not closed");

        // Without a sound card the console holds one line about sound, none of the audio library's own.
        if (run.Output.Contains("No audio device", StringComparison.Ordinal))
        {
            Assert.Single(run.Output.Split('\n'), l => l.Contains("No audio device: sound is off.", StringComparison.Ordinal));
            Assert.DoesNotContain("ALSA lib", run.Output);
            Assert.DoesNotContain("AUDIO:", run.Output);
        }
    }

    [WindowFact]
    public void Closing_the_window_ends_the_game_and_its_server_cleanly()
    {
        using var run = Start("--no-audio");
        var server = ServerOf(run);
        string? window = null;
        // The condition stores the window id as it tests for it. If the game exited instead, the
        // next assertion fails, so window is set when it is parsed.
        Assert.True(WaitFor(() => run.Process.HasExited || (window = WindowOf(run.Process.Id)) != null, TimeSpan.FromMinutes(3)),
            "the game's window did not appear");
        Assert.False(run.Process.HasExited, run.Output);

        AskToClose(ulong.Parse(window!, System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(run.Process.WaitForExit(60_000), "the game did not end after its window was closed:\n" + run.Output);
        run.Process.WaitForExit();
        Assert.Equal(0, run.Process.ExitCode);
        Assert.DoesNotContain("   at ", run.Output);
        Assert.False(LocalServerProcessTests.ProcessRuns(server), "the server outlived the game");
        Assert.False(File.Exists(Path.Combine(_data, "server", "zuthrane-server.db-wal")), "the server's database was not closed");
    }

    [WindowFact]
    public void A_game_killed_without_cleaning_up_still_ends_its_server_which_closes_its_database()
    {
        using var run = Start("--no-audio");
        var server = ServerOf(run);

        // SIGKILL cannot be caught, so the game runs no shutdown code and the server has to end on
        // its own; hence the wait for it below and no check of the exit code.
        Assert.Equal(0, kill(run.Process.Id, SigKill));
        Assert.True(run.Process.WaitForExit(60_000), "the game did not die");

        Assert.True(WaitFor(() => !LocalServerProcessTests.ProcessRuns(server), TimeSpan.FromMinutes(1)), "the server outlived the killed game");
        Assert.False(File.Exists(Path.Combine(_data, "server", "zuthrane-server.db-wal")), "the server's database was not closed");
    }

    /// <summary>The shown window of a process, by the process id its toolkit puts on it; null while there is none.</summary>
    private static string? WindowOf(int pid)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // The output is read to its end before the wait, so a full pipe cannot hold xdotool up. No
        // match gives an empty list, and so null.
        var found = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        p.WaitForExit(10_000);
        return found.FirstOrDefault();
    }

    /// <summary>What a window manager's close button sends: a WM_DELETE_WINDOW message of the WM_PROTOCOLS kind.</summary>
    private static void AskToClose(ulong window)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        var message = Marshal.AllocHGlobal(192);
        try
        {
            // AllocHGlobal does not clear its memory; 24 writes of 8 bytes zero all 192, so fields
            // not set below are 0. The offsets that follow are those of Xlib's client message
            // event where a long has 8 bytes.
            for (int i = 0; i < 192; i += 8) Marshal.WriteInt64(message, i, 0);
            Marshal.WriteInt32(message, 0, 33); // ClientMessage
            Marshal.WriteInt64(message, 32, (long)window);
            Marshal.WriteInt64(message, 40, (long)XInternAtom(display, "WM_PROTOCOLS", false));
            Marshal.WriteInt32(message, 48, 32); // format: data as longs
            Marshal.WriteInt64(message, 56, (long)XInternAtom(display, "WM_DELETE_WINDOW", false));
            // With an empty event mask the event goes to the client that created the window. A
            // result of 0 means failure; the flush then sends what Xlib has buffered.
            Assert.NotEqual(0, XSendEvent(display, (nuint)window, false, 0, message));
            XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(message);
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nuint window, bool propagate, long mask, IntPtr xevent);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [WindowFact]
    public void A_damaged_server_database_ends_the_game_with_one_message_naming_it_and_exit_code_2()
    {
        // Planted before the start, at the path where the server keeps its database.
        var database = Path.Combine(_data, "server", "zuthrane-server.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        File.WriteAllText(database, "not a database, but the player's data all the same");

        using var run = Start("--no-audio");

        Assert.True(run.Process.WaitForExit(120_000), "the game did not end");
        run.Process.WaitForExit();
        Assert.Equal(2, run.Process.ExitCode);
        Assert.Single(run.Output.Split('\n'), l => l.Contains(database, StringComparison.Ordinal));
        Assert.Contains("is not a database", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
        // The file must come through unchanged: replacing it with a fresh database would lose the
        // player's data.
        Assert.Equal("not a database, but the player's data all the same", File.ReadAllText(database));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
