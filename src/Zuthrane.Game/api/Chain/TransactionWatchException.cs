namespace Zuthrane.Game.Api.Chain;

/// <summary>A watched transaction that failed on the chain, or whose receipt did not come within the wait.</summary>
public sealed class TransactionWatchException(string message) : Exception(message);
