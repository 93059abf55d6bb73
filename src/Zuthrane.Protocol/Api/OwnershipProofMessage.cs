namespace Zuthrane.Protocol.Api;

/// <summary>
/// The text whose personal-message signature proves that a client holds an address's key. The game signs it and the
/// server checks it, so both build it here.
/// </summary>
public static class OwnershipProofMessage
{
    /// <summary>The proof word followed directly by the lower-case address, with no separator.</summary>
    public static string For(string signedMessagePrefix, string address)
    {
        ArgumentNullException.ThrowIfNull(signedMessagePrefix);
        ArgumentNullException.ThrowIfNull(address);
        return signedMessagePrefix + address.ToLowerInvariant();
    }
}
