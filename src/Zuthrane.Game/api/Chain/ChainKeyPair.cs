namespace Zuthrane.Game.Api.Chain;

/// <summary>A freshly made key: its stored text, the bytes behind that text, and its lower-case address.</summary>
public sealed record ChainKeyPair(string PrivateKeyText, byte[] PrivateKeyBytes, string Address)
{
    // The generated ToString would print the key.
    public override string ToString() => "ChainKeyPair { Address = " + Address + " }";
}
