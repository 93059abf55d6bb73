namespace Zuthrane.Game.Api.Chain;

/// <summary>A node request that failed; the message says which, the inner exception why.</summary>
public sealed class ChainRequestException(string message, Exception inner) : Exception(message, inner);
