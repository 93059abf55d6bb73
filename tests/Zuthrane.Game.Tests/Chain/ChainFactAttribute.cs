namespace Zuthrane.Game.Tests.Chain;

/// <summary>
/// A test against the local development node. Without the node's program it is skipped, unless
/// ZUTHRANE_REQUIRE_CHAIN=1 (as in CI), where it runs and fails, so a missing node never passes as a skip.
/// </summary>
public sealed class ChainFactAttribute : FactAttribute
{
    public ChainFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZUTHRANE_REQUIRE_CHAIN") == "1") return;
        if (DevChainNode.FindProgram() is null) Skip = "No development node: run `npm ci --prefix tools/chain` (or set ZUTHRANE_ANVIL).";
    }
}
