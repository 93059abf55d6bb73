using Zuthrane.Server.Accounts;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server;

/// <summary>What every call shares: the database, the master data, the proof checker, the clock and the log.</summary>
internal sealed class ServerState(ServerDatabase database, MasterData master, OwnershipProof proof, TimeProvider clock, ServerLog log)
{
    public ServerDatabase Database { get; } = database;

    public MasterData Master { get; } = master;

    /// <summary>The player record's own writer, with the master's rank table written once.</summary>
    public PlayerRecordJson PlayerJson { get; } = new(master.PlayerRanks);

    public OwnershipProof Proof { get; } = proof;

    public TimeProvider Clock { get; } = clock;

    public ServerLog Log { get; } = log;

    /// <summary>Draws of eggs, natures and tips; shared across requests, so it is the thread-safe generator.</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>The store's public key that receipts are checked against; null accepts none.</summary>
    public System.Security.Cryptography.ECDsa? StoreKey { get; init; }
}
