using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Zuthrane.Window.Tests;

/// <summary>The desktop executable as a player runs it: stopped by a signal, refused a damaged database, quiet without sound.</summary>
public sealed class ExecutableStopTests : IDisposable
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    private readonly string _data = Directory.CreateTempSubdirectory("zuthrane-exe-stop-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private sealed class Run(Process process, StringBuilder output) : IDisposable
    {
        public Process Process { get; } = process;

        public string Output
        {
            get
            {
                lock (output) return output.ToString();
            }
        }

        public void Dispose()
        {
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
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new Run(process, output);
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    [WindowTheory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_signal_ends_the_game_and_its_embedded_server_cleanly(int signal)
    {
        using var run = Start();
        Assert.True(WaitFor(() => run.Output.Contains("[server] info: listening", StringComparison.Ordinal) || run.Process.HasExited,
            TimeSpan.FromMinutes(3)), "the game did not start its server");
        Assert.False(run.Process.HasExited, run.Output);
        // The frame loop is running when the window has drawn a few frames; the signal must end it either way.
        Thread.Sleep(500);

        Assert.Equal(0, kill(run.Process.Id, signal));

        Assert.True(run.Process.WaitForExit(60_000), "the game did not end after the signal:\n" + run.Output);
        run.Process.WaitForExit(); // the output is complete
        Assert.Equal(0, run.Process.ExitCode);
        Assert.DoesNotContain("   at ", run.Output);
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
    public void A_damaged_server_database_ends_the_game_with_one_message_naming_it_and_exit_code_2()
    {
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
        Assert.Equal("not a database, but the player's data all the same", File.ReadAllText(database));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
