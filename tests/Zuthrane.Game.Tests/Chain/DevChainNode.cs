/*
 * Runs one node process for a test class: InitializeAsync finds and starts the program, reads the
 * chosen port from its output and sets Url, and DisposeAsync kills it. The test framework calls
 * the two around the tests, so Url and FundedAccountAsync are usable only in between. State on the
 * node, such as mined blocks and balances, lasts from one test of the class to the next.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Nethereum.Hex.HexTypes;
using Nethereum.JsonRpc.Client;
using Zuthrane.Game.Api.Chain;

namespace Zuthrane.Game.Tests.Chain;

/// <summary>
/// A development chain node on 127.0.0.1 with a free port, started for the tests of a class and stopped after them.
/// The program is the one the chain tools folder installs (or ZUTHRANE_ANVIL names).
/// </summary>
public sealed partial class DevChainNode : IAsyncLifetime
{
    /// <summary>
    /// Passed to the node and used by the tests for signing; the two must agree or signed
    /// transactions are refused.
    /// </summary>
    public const long ChainId = 31337;

    private Process? _process;

    public string Url { get; private set; } = "";

    public static string? FindProgram()
    {
        var named = Environment.GetEnvironmentVariable("ZUTHRANE_ANVIL");
        // A named path that does not exist gives null and not the installed program, so a wrong
        // setting is not hidden.
        if (!string.IsNullOrEmpty(named)) return File.Exists(named) ? named : null;
        // Climbs from the test's output folder to the root of the drive until a parent holds the
        // tools folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tools", "chain", "node_modules", "@foundry-rs", "anvil-linux-amd64", "bin", "anvil");
            if (File.Exists(candidate)) return candidate;
        }

        return null;
    }

    public async Task InitializeAsync()
    {
        var program = FindProgram() ?? throw new InvalidOperationException("The development node is not installed: run `npm ci --prefix tools/chain` or set ZUTHRANE_ANVIL.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system pick a free one, so several nodes can run side by side. The base
        // fee of 1 keeps the ping's gas price of 79 acceptable.
        foreach (var arg in new[] { "--host", "127.0.0.1", "--port", "0", "--accounts", "1", "--chain-id", ChainId.ToString(), "--base-fee", "1" })
        {
            start.ArgumentList.Add(arg);
        }

        _process = Process.Start(start) ?? throw new InvalidOperationException("The development node did not start.");
        // Continuations run elsewhere, so the waiting code does not go on inside the output
        // reader's callback.
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && ListeningLine().Match(line) is { Success: true } m) listening.TrySetResult("http://127.0.0.1:" + m.Groups[1].Value);
        };
        // The error output must be read even though it is dropped: a full pipe would block the
        // node.
        _process.ErrorDataReceived += (_, _) => { };
        // Ends the wait at once if the node dies early. On a normal stop the task is already
        // complete, so the attempt has no effect.
        _process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException("The development node exited before it listened."));
        _process.EnableRaisingEvents = true;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        // Throws a TimeoutException if no port was reported within a minute.
        Url = await listening.Task.WaitAsync(TimeSpan.FromSeconds(60));
    }

    public Task DisposeAsync()
    {
        if (_process is { HasExited: false } p)
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit(10_000);
        }

        _process?.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>A new key with ether to spend, so no test depends on the node's own accounts.</summary>
    public async Task<EthereumAccount> FundedAccountAsync(BigInteger? wei = null)
    {
        var account = new EthereumAccount();
        // Sets the address that the balance request below needs. The default of 10^21 wei is 1000
        // ether.
        account.ImportAccountFromPrivateKey(ChainKey.Generate().PrivateKeyText);
        var client = new RpcClient(new Uri(Url));
        await client.SendRequestAsync(new RpcRequest(Guid.NewGuid().ToString(), "anvil_setBalance", account.Address,
            new HexBigInteger(wei ?? BigInteger.Pow(10, 21)).HexValue));
        return account;
    }

    [GeneratedRegex(@"Listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();
}
