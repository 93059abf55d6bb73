/*
 * Reads the command line, then starts a LocalServer and keeps it running until something asks it
 * to stop. A single cancellation source carries every stop: signals cancel it, and so does the end
 * of the parent's input, and both the start and the wait for shutdown take its token. In parent
 * mode the store key must be read in full before the input is watched, and both happen before the
 * start, so that the parent's end also interrupts a slow start. Messages then go through
 * ParentLink.Tell with a prefix instead of plain console lines.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Zuthrane.Server.Assets;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server;

/// <summary>
/// Runs the local game server on its own: <c>dotnet run --project src/Zuthrane.Server -- [--port N] [--data-root DIR]
/// [--master-data DIR] [--debug]</c>; with "--parent" it is the server of the game that started it (see <see cref="ParentLink"/>).
/// </summary>
public static class Program
{
    public const int DefaultPort = 47080;

    /// <summary>
    /// The exit code is 2 for a bad option, an overlong store key or a database error, 1 for the
    /// other start failures caught below, and 0 for help or a requested stop.
    /// </summary>
    public static async Task<int> Main(string[] args)
    {
        var port = DefaultPort;
        // Null means the option was absent and is passed on as such to the server options. A
        // repeated option overwrites its earlier value.
        string? dataRoot = null;
        string? masterData = null;
        string? assetRoot = null;
        var debugCalls = false;
        var forParent = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own step then skips it: for "--port 8080", i
            // goes from 0 to 1 here and the loop goes on at 2. When nothing follows, i stays put
            // and the message names the option itself.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            try
            {
                switch (args[i])
                {
                    case "--port":
                        var text = Value();
                        // NumberStyles.None refuses signs and spaces, so "-1" already fails to
                        // parse and only the upper bound needs a test: 65535 passes, 65536 does
                        // not.
                        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535)
                        {
                            throw new ArgumentException($"--port takes a number from 0 to 65535, not \"{text}\".");
                        }

                        break;
                    case "--data-root":
                        dataRoot = Value();
                        break;
                    case var option when option.StartsWith("--data-root=", StringComparison.Ordinal):
                        dataRoot = option["--data-root=".Length..];
                        break;
                    case "--master-data":
                        masterData = Value();
                        break;
                    case "--asset-root":
                        assetRoot = Value();
                        break;
                    case "--debug":
                        debugCalls = true;
                        break;
                    case ParentLink.Option:
                        forParent = true;
                        break;
                    // Options are handled in order, so a bad one before this still ends with 2,
                    // while those after it are not looked at.
                    case "--help" or "-h":
                        Console.WriteLine("Usage: Zuthrane.Server [--port N] [--data-root DIR] [--master-data DIR] [--asset-root DIR] [--debug]");
                        Console.WriteLine($"  --port N           loopback port, {DefaultPort} by default; 0 takes a free one");
                        Console.WriteLine("  --data-root DIR    the game's data root (else ZUTHRANE_DATA_ROOT, else the XDG data folder); the database goes to DIR/server");
                        Console.WriteLine("  --master-data DIR  folder of master data JSON files (else the game's content/master, else the fixtures beside the server)");
                        Console.WriteLine("  --asset-root DIR   folder the asset host serves, filled from the content the build made whenever it is stale or damaged (else DIR/server/assets of the data root)");
                        Console.WriteLine("  --debug            also serve the developer calls under /debug/ (grants and refills for testing)");
                        Console.WriteLine("  --parent           run as the game's server: the store's public key on the input, ended by an empty line; the");
                        Console.WriteLine("                     input's end stops the server; the start's steps and address on the error output");
                        return 0;
                    default:
                        throw new ArgumentException($"Unknown option {args[i]}; --help lists the options.");
                }
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }

        using var stop = new CancellationTokenSource();
        // Ctrl+C and SIGTERM stop the server cleanly; a second one, while it is still stopping, ends the process.
        // A game's server leaves Ctrl+C to the game, which the terminal sends it too: the game ends it through its input.
        void Stop(PosixSignalContext signal)
        {
            if (forParent && signal.Signal == PosixSignal.SIGINT)
            {
                // Cancel suppresses the signal's default action, which would end the process; stop
                // is left alone, so the server runs on.
                signal.Cancel = true;
                return;
            }

            // Must be read before stop is cancelled: the first signal finds false and keeps the
            // process alive for an orderly end. In the other order that first signal would already
            // kill it.
            signal.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        }

        // Declared after stop, so both registrations are disposed before it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // Non-null exactly when forParent is true; the later code tests this to choose how to
        // report.
        var parent = forParent ? Console.Error : null;
        string? storeKey = null;
        if (forParent)
        {
            // One reader serves both the key and the later watch, because it may have buffered
            // input beyond the key that a second reader would miss.
            var input = new StreamReader(Console.OpenStandardInput());
            try
            {
                storeKey = ParentLink.ReadStoreKey(input);
            }
            catch (ArgumentException e)
            {
                ParentLink.Tell(parent!, ParentLink.FailedPrefix, e.Message);
                return 2;
            }

            if (storeKey is null)
            {
                return 0; // the game was gone before it handed over its key
            }

            // From here the watching thread owns the reader; nothing else may read from it.
            ParentLink.StopWhenInputEnds(input, stop);
        }

        // Declared outside the try so that the catches cover the start only, not the running
        // server. Each of them returns, so the server is always set below.
        LocalServer server;
        try
        {
            // The game's own content: its master data and the bundles built from it, when the server runs beside it.
            var options = GameContent.Apply(new LocalServerOptions
            {
                Port = port, DataRoot = dataRoot, MasterDataFolder = masterData, Assets = new AssetHostOptions { AssetRoot = assetRoot },
                DebugCalls = debugCalls,
                StorePublicKeyPem = storeKey,
                Status = parent is null ? null : step => ParentLink.Tell(parent, ParentLink.StatusPrefix, step),
            });
            server = await LocalServer.StartAsync(options, stop.Token);
        }
        catch (ServerDatabaseException e)
        {
            // Said once, without a trace: the message names the file and what to do about it.
            if (parent is null)
            {
                Console.Error.WriteLine(e.Message);
            }
            else
            {
                ParentLink.Tell(parent, ParentLink.FailedPrefix, e.Message);
            }

            return 2;
        }
        catch (Exception e) when (e is MasterDataException or IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException
                                       or FormatException or ArgumentException or System.Security.Cryptography.CryptographicException)
        {
            if (parent is null)
            {
                Console.Error.WriteLine("The server could not start: " + e.Message);
            }
            else
            {
                ParentLink.Tell(parent, ParentLink.FailedPrefix, e.Message);
            }

            return 1;
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return 0; // stopped (or its game ended) while it was starting
        }

        // Disposes the server however the wait ends, before the exit code is returned.
        await using (server)
        {
            if (parent is null)
            {
                Console.WriteLine($"Zuthrane local server: application host {server.ApplicationHostUrl}, remote configuration {server.Address}remote-config (Ctrl+C stops it)");
            }
            else
            {
                // Sent only once the start has succeeded. It is the bare address, under which
                // calls go to ParentLink.ApplicationHostPath.
                ParentLink.Tell(parent, ParentLink.ListeningPrefix, server.Address.ToString());
            }

            try
            {
                // Cancelling stop may surface here as an exception; it is the normal way to end,
                // so it is swallowed and the result is 0.
                await server.WaitForShutdownAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }

        return 0;
    }
}
