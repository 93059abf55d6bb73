using Zuthrane.Protocol.Settings;
using Zuthrane.Server.Assets;

namespace Zuthrane.Server;

/// <summary>How a local game server is started. Every property has a default that suits the desktop game.</summary>
public sealed record LocalServerOptions
{
    /// <summary>The loopback port to listen on; 0 takes a free one (the bound address is reported after the start).</summary>
    public int Port { get; init; }

    /// <summary>
    /// The data root that the whole game shares (the server keeps its database in its "server" folder). Null resolves
    /// it as the game does: ZUTHRANE_DATA_ROOT, else the XDG data folder's "zuthrane".
    /// </summary>
    public string? DataRoot { get; init; }

    /// <summary>The folder of master data JSON files; null takes the fixture set shipped beside the server.</summary>
    public string? MasterDataFolder { get; init; }

    /// <summary>The client key and proof word shared with the game; null reads the process settings.</summary>
    public ZuthraneSettings? Settings { get; init; }

    /// <summary>The clock of every rule that depends on time; tests move it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The asset host and remote configuration; by default the data folder's "assets" is served as it is, unbuilt.</summary>
    public AssetHostOptions Assets { get; init; } = new();

    /// <summary>
    /// Told what the start is doing ("Checking the content", "Installing the content", "Opening the database",
    /// "Starting the server"), from the thread that starts the server; a window shows it while it waits.
    /// </summary>
    public Action<string>? Status { get; init; }

    /// <summary>
    /// Serves the developer calls under "/debug/" (grants, refills, the whole battle master data). Off, they are
    /// answered as any path the server does not serve, so a player's server never offers them.
    /// </summary>
    public bool DebugCalls { get; init; }

    /// <summary>Where log lines go; null writes them to the console. Tests keep them to check what a log holds.</summary>
    public Action<string>? LogSink { get; init; }

    /// <summary>
    /// The public key (PEM, SubjectPublicKeyInfo) of the store whose receipts this server accepts. The store keeps its
    /// private key; without a key no receipt is accepted and nothing can be bought.
    /// </summary>
    public string? StorePublicKeyPem { get; init; }

    /// <summary>
    /// A seed for the server's draws (eggs, drops, gachas, matching); null draws from the shared source. A test that
    /// walks the game end to end fixes it, so the same walk meets the same eggs every run.
    /// </summary>
    public int? RandomSeed { get; init; }
}
