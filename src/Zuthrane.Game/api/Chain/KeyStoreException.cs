namespace Zuthrane.Game.Api.Chain;

/// <summary>A key store file that is not one, asks for more work than a reader allows, or does not open with the password.</summary>
public sealed class KeyStoreException(string message) : Exception(message);
