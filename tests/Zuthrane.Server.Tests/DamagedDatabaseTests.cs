/*
 * Spoils the server's database file in several ways and checks that the start fails with a message
 * naming the file, whose bytes stay unchanged. Damage prepares the file in a temporary folder and
 * returns its contents, which each test compares after the failed start. One test starts the
 * server inside the test process and catches the exception; the other runs the server program and
 * checks its exit code and output.
 */
using System.Diagnostics;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Tests;

/// <summary>A database file the server can't trust stops the start with one message naming it, and is left as it was.</summary>
public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zuthrane-damaged-db-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Must be the folder the server uses under its data root, or the start would make a new
    /// database and never meet the damaged one.
    /// </summary>
    private string ServerFolder => Path.Combine(_root, "server");

    private string DatabasePath => Path.Combine(ServerFolder, ServerDatabase.FileName);

    public static TheoryData<string, string> Damages => new()
    {
        { "text file", "is not a database" },
        { "foreign header", "is not a database" },
        { "cut to its first bytes", "is truncated" },
        { "cut in half", "" },
        { "scrambled page", "" },
        { "folder", "is a folder" },
    };

    /// <summary>Makes the damage and gives back what the file held, to check nothing was written to it.</summary>
    private byte[]? Damage(string damage)
    {
        // The cases that don't open a real database first still need the folder to write into.
        Directory.CreateDirectory(ServerFolder);
        if (damage is "cut in half" or "scrambled page" or "cut to its first bytes")
        {
            // These three cases spoil a genuine database. It is closed at the end of the block,
            // before its file is read and cut.
            using (var database = new ServerDatabase(ServerFolder))
            {
                database.WriteAsync(db => db.Execute("CREATE TABLE filler (id INTEGER PRIMARY KEY, text TEXT NOT NULL)")).GetAwaiter().GetResult();
                database.WriteAsync(db =>
                {
                    // 400 rows of 300 characters give about 120,000 bytes of text, so the file has
                    // many blocks of 4096 bytes to cut or scramble.
                    for (var i = 0; i < 400; i++)
                    {
                        db.Execute("INSERT INTO filler (text) VALUES ($t)", ("$t", new string((char)('a' + i % 26), 300)));
                    }

                    return 0;
                }).GetAwaiter().GetResult();
            }

            // Rows still in the write-ahead log would be missing from the main file, and the
            // damage would then hit a nearly empty database.
            Assert.False(File.Exists(DatabasePath + "-wal") && new FileInfo(DatabasePath + "-wal").Length > 0, "the last close should have written the log back");
        }

        switch (damage)
        {
            case "text file":
                File.WriteAllText(DatabasePath, "player notes, not a database at all\n");
                break;
            case "foreign header":
                File.WriteAllBytes(DatabasePath, [.. "PK\u0003\u0004"u8, .. new byte[4096]]);
                break;
            case "cut to its first bytes":
                // SQLite's file header is 100 bytes long, so 60 bytes keep its opening signature
                // but not the whole header.
                File.WriteAllBytes(DatabasePath, File.ReadAllBytes(DatabasePath)[..60]);
                break;
            case "cut in half":
                var whole = File.ReadAllBytes(DatabasePath);
                File.WriteAllBytes(DatabasePath, whole[..(whole.Length / 2)]);
                break;
            case "scrambled page":
                var bytes = File.ReadAllBytes(DatabasePath);
                // The fixed seed writes the same bytes on every run.
                var random = new Random(7);
                // The first three blocks, 12,288 bytes, stay whole, so the file still begins as a
                // valid database and the fault lies deeper in. Each later block except the last
                // loses its first 512 bytes.
                for (var i = 4096 * 3; i < bytes.Length - 4096; i += 4096)
                {
                    random.NextBytes(bytes.AsSpan(i, 512));
                }

                File.WriteAllBytes(DatabasePath, bytes);
                break;
            case "folder":
                Directory.CreateDirectory(DatabasePath);
                // A folder has no bytes to compare, so null tells the caller to skip that check.
                return null;
        }

        return File.ReadAllBytes(DatabasePath);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task The_start_stops_with_a_message_naming_the_file_and_the_file_stays_as_it_was(string damage, string fault)
    {
        var before = Damage(damage);

        var error = await Assert.ThrowsAsync<ServerDatabaseException>(() => LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0, DataRoot = _root, Settings = TestServer.Settings, LogSink = _ => { },
        }));

        Assert.Equal(DatabasePath, error.FilePath);
        Assert.Contains(DatabasePath, error.Message);
        Assert.Contains(fault, error.Message);
        Assert.Contains("Move it aside", error.Message);
        if (before != null)
        {
            Assert.Equal(before, File.ReadAllBytes(DatabasePath));
        }
    }

    [Fact]
    public async Task The_server_program_says_it_once_without_a_trace_and_exits_with_2()
    {
        var before = Damage("scrambled page");
        // The dotnet command line sets this variable to its own host, so the program runs on the
        // same one; otherwise the one on the path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Zuthrane.Server.dll"), "--port", "0", "--data-root", _root })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a child process blocks once a pipe nobody
        // reads is full, and would then never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // Throws when the two minutes are over, so a server that starts after all fails the test
        // instead of hanging it.
        await process.WaitForExitAsync(limit.Token);

        Assert.Equal(2, process.ExitCode);
        var lines = (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains(DatabasePath, line);
        // .NET begins each line of a stack trace this way, so its absence from both streams shows
        // that no trace was printed.
        Assert.DoesNotContain("   at ", await stderr + await stdout);
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }
}
