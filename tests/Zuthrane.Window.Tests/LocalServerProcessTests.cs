using System.Diagnostics;
using System.Security.Cryptography;

namespace Zuthrane.Window.Tests;

/// <summary>The local server in its own process, as the game starts it: the real executable beside the tests.</summary>
public sealed class LocalServerProcessTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("zuthrane-server-process-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static string PublicKey()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return key.ExportSubjectPublicKeyInfoPem();
    }

    [Fact]
    public async Task The_server_starts_in_its_own_process_hands_over_its_address_and_ends_with_its_owner()
    {
        var steps = new List<string>();
        int pid;
        using (var server = LocalServerProcess.Start(_data, debugCalls: false, PublicKey, step =>
               {
                   lock (steps) steps.Add(step);
               }))
        {
            pid = server.ProcessId;
            Assert.NotEqual(Environment.ProcessId, pid);
            Assert.True(server.Address.IsLoopback);
            Assert.NotEqual(0, server.Address.Port);
            Assert.Equal($"http://127.0.0.1:{server.Address.Port}/api", server.ApplicationHostUrl);
            lock (steps) Assert.Contains("Opening the database", steps);

            // The address answers: the server's process serves the game's remote configuration.
            using var http = new HttpClient();
            using var answer = await http.GetAsync(new Uri(server.Address, "remote-config"));
            Assert.True(answer.IsSuccessStatusCode, answer.StatusCode.ToString());

            // The key went over the server's input: its command line names none.
            var commandLine = File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' ');
            Assert.Contains(LocalServerProcess.Argument, commandLine);
            Assert.DoesNotContain("KEY", commandLine);
            Assert.True(File.Exists(Path.Combine(_data, "server", "zuthrane-server.db")));
        }

        Assert.False(ProcessRuns(pid), "the server's process outlived its owner");
        // It closed its database: SQLite folds the log back into the file on the last close.
        Assert.False(File.Exists(Path.Combine(_data, "server", "zuthrane-server.db-wal")), "the server's database was not closed");
    }

    public static TheoryData<string, string> FailedStarts => new()
    {
        { "damaged database", "is not a database" },
        { "private store key", "private key" },
    };

    [Theory]
    [MemberData(nameof(FailedStarts))]
    public void A_server_that_cannot_start_says_why_in_its_own_words(string trouble, string said)
    {
        var database = Path.Combine(_data, "server", "zuthrane-server.db");
        Func<string> key = PublicKey;
        if (trouble == "damaged database")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(database)!);
            File.WriteAllText(database, "not a database");
        }
        else
        {
            key = () =>
            {
                using var pair = ECDsa.Create(ECCurve.NamedCurves.nistP256);
                return pair.ExportPkcs8PrivateKeyPem();
            };
        }

        var e = Assert.Throws<LocalServerStartException>(() => LocalServerProcess.Start(_data, debugCalls: false, key));

        Assert.Contains(said, e.Message);
        Assert.DoesNotContain("   at ", e.Message);
        if (trouble == "damaged database")
        {
            Assert.Contains(database, e.Message);
            Assert.Equal("not a database", File.ReadAllText(database));
        }
    }

    /// <summary>Whether a process of that id runs (a zombie, ended but not yet reaped, does not).</summary>
    internal static bool ProcessRuns(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The ids of the processes whose parent is <paramref name="parent"/>, from /proc.</summary>
    internal static List<int> ChildrenOf(int parent)
    {
        var children = new List<int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid)) continue;
            try
            {
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) == parent) children.Add(pid);
            }
            catch (IOException)
            {
                // ended while we looked
            }
        }

        return children;
    }

    /// <summary>Waits for a condition checked every 50 ms, up to a generous limit for a busy machine.</summary>
    internal static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit) return false;
            Thread.Sleep(50);
        }

        return true;
    }
}
