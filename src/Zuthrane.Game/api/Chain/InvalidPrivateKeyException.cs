namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// A key text from which no key and address could be made. Deliberately carries neither the text nor the key
/// library's own exception (whose message may quote its input), so logging it cannot leak a key.
/// </summary>
public sealed class InvalidPrivateKeyException : Exception
{
    public InvalidPrivateKeyException(string reason)
        : base("The private key is not valid: " + reason)
    {
    }
}
