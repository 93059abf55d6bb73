namespace Zuthrane;

/// <summary>The local server's process could not start the server; the message says why, in the server's words.</summary>
public sealed class LocalServerStartException(string message) : Exception(message);
