using System.Diagnostics;
using Zuthrane.Server;

namespace Zuthrane;

/// <summary>
/// The local game server as a process of its own, started by the game: this executable again, with
/// <see cref="Argument"/> first (see <see cref="ParentLink"/> for how the two talk). It stands in for a remote server,
/// so the game's process keeps only the game; the server's log lines are passed on to the game's output. The server
/// ends when this is disposed, and on its own when the game dies, as its input then ends.
/// </summary>
public sealed class LocalServerProcess : IDisposable
{
    /// <summary>The game's first argument that makes it the local server instead.</summary>
    public const string Argument = "--local-server";

    // Long enough for a busy machine to close the database; a server still running after it is killed.
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly Thread _answers;
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<string>? _status;
    private string? _failure;
    private volatile bool _stopping;

    private LocalServerProcess(Process process, Action<string>? status)
    {
        _process = process;
        _status = status;
        _answers = new Thread(ReadAnswers) { IsBackground = true, Name = "local server answers" };
    }

    /// <summary>The server's address once it listens, for example http://127.0.0.1:40123/.</summary>
    public Uri Address => _listening.Task.IsCompletedSuccessfully ? _listening.Task.Result : throw new InvalidOperationException("The local server is not listening.");

    /// <summary>The game's application host on this server, without a trailing "/".</summary>
    public string ApplicationHostUrl => Address.GetLeftPart(UriPartial.Authority) + ParentLink.ApplicationHostPath;

    public int ProcessId => _process.Id;

    /// <summary>
    /// Starts the server on a free loopback port with its database in <paramref name="dataFolder"/>'s "server" folder,
    /// hands it the store's public key and returns once it listens. Throws <see cref="LocalServerStartException"/>
    /// with the server's own reason when it could not start.
    /// </summary>
    /// <param name="storeKey">Made while the server's process starts; it is given on the server's input, never on its command line.</param>
    /// <param name="status">Told each step of the server's start, for a window to show.</param>
    public static LocalServerProcess Start(string dataFolder, bool debugCalls, Func<string> storeKey, Action<string>? status = null)
    {
        ArgumentNullException.ThrowIfNull(storeKey);
        var start = Launch();
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        // The game's working folder and environment carry over (a settings file named relative to it, for one).
        foreach (var a in new[] { Argument, ParentLink.Option, "--port", "0", "--data-root", dataFolder }) start.ArgumentList.Add(a);
        // The game runs without the runtime's profiling tier (see the executable's project); a server answering calls
        // keeps it, unless the environment says otherwise.
        if (Environment.GetEnvironmentVariable("DOTNET_TieredPGO") is null) start.Environment["DOTNET_TieredPGO"] = "1";
        if (debugCalls) start.ArgumentList.Add("--debug");

        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null) Console.Out.WriteLine(e.Data);
        };
        if (!process.Start()) throw new LocalServerStartException("its process did not start.");
        var server = new LocalServerProcess(process, status);
        try
        {
            process.BeginOutputReadLine();
            server._answers.Start();
            process.StandardInput.Write(storeKey());
            process.StandardInput.Write("\n\n");
            process.StandardInput.Flush();
            server._listening.Task.GetAwaiter().GetResult();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>How to run this executable again: its own launcher beside it, else the .NET host with its assembly.</summary>
    private static ProcessStartInfo Launch()
    {
        var folder = AppContext.BaseDirectory;
        var assembly = Path.Combine(folder, "Zuthrane.dll");
        var host = Environment.ProcessPath;
        // Run by the .NET host ("dotnet Zuthrane.dll", a test host): the same host runs the server.
        if (host is not null && Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            var viaHost = new ProcessStartInfo(host);
            viaHost.ArgumentList.Add(assembly);
            return viaHost;
        }

        var launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Zuthrane.exe" : "Zuthrane");
        if (File.Exists(launcher)) return new ProcessStartInfo(launcher);
        var dotnet = new ProcessStartInfo("dotnet");
        dotnet.ArgumentList.Add(assembly);
        return dotnet;
    }

    // The server's error output: its answers to the game, and anything else it says there (passed on).
    private void ReadAnswers()
    {
        var errors = _process.StandardError;
        while (errors.ReadLine() is { } line)
        {
            if (line.StartsWith(ParentLink.StatusPrefix, StringComparison.Ordinal))
            {
                _status?.Invoke(line[ParentLink.StatusPrefix.Length..]);
            }
            else if (line.StartsWith(ParentLink.ListeningPrefix, StringComparison.Ordinal)
                     && Uri.TryCreate(line[ParentLink.ListeningPrefix.Length..], UriKind.Absolute, out var address)
                     && address.IsLoopback)
            {
                _listening.TrySetResult(address);
            }
            else if (line.StartsWith(ParentLink.FailedPrefix, StringComparison.Ordinal))
            {
                _failure = line[ParentLink.FailedPrefix.Length..];
            }
            else
            {
                Console.Error.WriteLine(line);
            }
        }

        // The error output ends when the server's process does.
        _process.WaitForExit();
        var code = _process.ExitCode;
        if (!_listening.TrySetException(new LocalServerStartException(_failure ?? $"it ended before it listened (exit code {code}).")) && !_stopping)
        {
            Console.Error.WriteLine($"The local game server ended (exit code {code}); the game's calls will fail until it is started again.");
        }
    }

    /// <summary>Ends the server: its input is closed, which stops it cleanly; one that does not end in time is killed.</summary>
    public void Dispose()
    {
        _stopping = true;
        try
        {
            _process.StandardInput.Close();
        }
        catch (IOException)
        {
            // already gone
        }

        if (!_process.WaitForExit(StopLimit))
        {
            Console.Error.WriteLine("The local game server did not stop in time; it was ended.");
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.WaitForExit(); // its output is passed on in full
        if (_answers.IsAlive) _answers.Join();
        _process.Dispose();
    }
}
