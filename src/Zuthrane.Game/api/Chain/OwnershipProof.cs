using System.Text;
using Nethereum.Signer;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// Proof that the client holds an address's key: the EIP-191 personal-message signature of the fixed proof word
/// followed directly by the lower-case address. The server never sees the key, only this proof.
/// </summary>
public static class OwnershipProof
{
    public static string Message(string signedMessagePrefix, string address) =>
        OwnershipProofMessage.For(signedMessagePrefix, address);

    /// <summary>The lower-case address of <paramref name="keyText"/> and its proof.</summary>
    /// <exception cref="InvalidPrivateKeyException">The key text is not a key.</exception>
    public static SignedAddress Create(string keyText, string signedMessagePrefix)
    {
        var key = ChainKey.ReadKey(keyText);
        var address = key.GetPublicAddress().ToLowerInvariant();
        return new SignedAddress(address, Sign(key, Message(signedMessagePrefix, address)));
    }

    /// <summary>The 132-character proof text of an arbitrary message signed with the key.</summary>
    public static string SignMessage(string keyText, string message) => Sign(ChainKey.ReadKey(keyText), message);

    /// <summary>The lower-case address that signed <paramref name="message"/>, as the server checks it.</summary>
    public static string Recover(string message, string signature) =>
        new EthereumMessageSigner().EncodeUTF8AndEcRecover(message, signature).ToLowerInvariant();

    private static string Sign(EthECKey key, string message)
    {
        var signer = new EthereumMessageSigner();
        var hash = signer.HashPrefixedMessage(Encoding.UTF8.GetBytes(message));
        return key.SignAndCalculateV(hash).CreateStringSignature();
    }
}
