/*
 * Checks the text and byte forms of private keys, the addresses derived from them, and the
 * signatures that prove ownership of an address. One fixed key with a known address and signature
 * ties the results to the Nethereum library, while chosen bit lengths and freshly generated keys
 * cover the forms that vary. A proof signs a word followed by the lower-case address, and Recover
 * must lead from the message and proof back to that address. Errors and ToString texts are also
 * checked for leaked keys or proofs.
 */
using System.Numerics;
using Nethereum.Signer;
using Zuthrane.Game.Api.Chain;

namespace Zuthrane.Game.Tests.Chain;

public sealed class ChainKeyTests
{
    /// <summary>
    /// The three constants belong together: the address and the signature below come from this key,
    /// so changing one means changing all of them.
    /// </summary>
    private const string VectorKey = "0x4c0883a69102937d6231471b5dbb6204fe5129617082792ae468d01a3f362318";
    private const string VectorAddress = "0x2c7536E3605D9C16a7a3D7b1898e529396a65c23";
    private const string HelloSignature =
        "0xa5d58782075bdf09490159d634d1aae66a8f6777c7247d2f233e9511cfd7c64c34f288cdbcea5370e4863fdbe9f4d86654c2ba1d86589e9ebb64494c649008591b";

    [Fact]
    public void The_vector_key_has_the_vector_address_in_lower_case()
    {
        Assert.Equal(VectorAddress.ToLowerInvariant(), ChainKey.DeriveAddress(VectorKey));
    }

    [Fact]
    public void The_vector_signature_of_hello_is_the_library_form_with_an_upper_case_recovery_byte()
    {
        // The library's own text, to pin the vector to the library we ship.
        Assert.Equal(HelloSignature, new EthereumMessageSigner().EncodeUTF8AndSign("hello", new EthECKey(VectorKey)));

        var proof = OwnershipProof.SignMessage(VectorKey, "hello");

        // The last two digits are the recovery byte. The library writes it in lower case and the
        // proof in upper case, while the rest stays the same.
        Assert.Equal(HelloSignature[..^2] + "1B", proof);
        Assert.Equal(VectorAddress.ToLowerInvariant(), OwnershipProof.Recover("hello", proof));
    }

    [Fact]
    public void The_ownership_proof_signs_the_word_and_the_lower_case_address()
    {
        var signed = OwnershipProof.Create(VectorKey, "zuthrane");

        Assert.Equal(VectorAddress.ToLowerInvariant(), signed.Address);
        // The prefix has 2 characters and the 65 signature bytes take 130 digits, which makes 132.
        Assert.Equal(132, signed.Proof.Length);
        Assert.Matches("^0x[0-9a-f]{128}(1B|1C)$", signed.Proof);
        Assert.Equal(signed.Address, OwnershipProof.Recover("zuthrane" + VectorAddress.ToLowerInvariant(), signed.Proof));
        // Signing the checksum (mixed-case) text would be another message, which the server would reject.
        Assert.NotEqual(signed.Address, OwnershipProof.Recover("zuthrane" + VectorAddress, signed.Proof));
        // Signing the same message with the same key gives the same text again, so two proofs can
        // be compared directly.
        Assert.Equal(OwnershipProof.SignMessage(VectorKey, "zuthrane" + signed.Address), signed.Proof);
        Assert.DoesNotContain(signed.Proof, signed.ToString());
    }

    [Fact]
    public void A_top_bit_key_is_written_with_a_leading_zero_byte_and_reads_back_to_the_same_address()
    {
        // F1 has its highest bit set, so as a signed number these 32 bytes would be negative. A
        // leading 00 byte prevents that and makes 33 bytes, or 66 digits.
        var scalar = Convert.FromHexString("F1" + new string('2', 62));

        var text = ChainKey.ToKeyText(scalar);

        Assert.Equal(66, text.Length);
        Assert.StartsWith("00F1", text);
        Assert.Equal(ChainKey.DeriveAddress(text[2..]), ChainKey.DeriveAddress(text));
        Assert.Equal(ChainKey.DeriveAddress("0x" + text[2..].ToLowerInvariant()), ChainKey.DeriveAddress(text));
    }

    /// <summary>
    /// The extra room is for a sign bit: 255 / 8 + 1 gives 32, and 256 / 8 + 1 gives 33. A 248-bit
    /// key fits 31 bytes but is stored in 32, while 247 bits need only 31.
    /// </summary>
    [Theory]
    [InlineData(256, 33)]
    [InlineData(255, 32)]
    [InlineData(249, 32)]
    [InlineData(248, 32)]
    [InlineData(247, 31)]
    public void Stored_bytes_take_floor_bits_over_eight_plus_one(int bits, int bytes)
    {
        // The shift sets the highest bit wanted, and 12345 is far too small to change the bit
        // length.
        var scalar = (BigInteger.One << (bits - 1)) + 12345;

        var stored = ChainKey.ToStoredBytes(scalar.ToByteArray(isUnsigned: true, isBigEndian: true));

        Assert.Equal(bytes, stored.Length);
        // Read as a signed number, the stored bytes must still give the same positive value.
        Assert.Equal(scalar, new BigInteger(stored, isUnsigned: false, isBigEndian: true));
    }

    [Fact]
    public void Generated_keys_read_back_to_their_own_address()
    {
        // Key length and recovery byte differ from key to key, so several keys are tried instead
        // of one.
        for (var i = 0; i < 20; i++)
        {
            var pair = ChainKey.Generate();

            Assert.Matches("^[0-9A-F]+$", pair.PrivateKeyText);
            Assert.Equal(Convert.ToHexString(pair.PrivateKeyBytes), pair.PrivateKeyText);
            Assert.Matches("^0x[0-9a-f]{40}$", pair.Address);
            Assert.Equal(pair.Address, ChainKey.DeriveAddress(pair.PrivateKeyText));
            Assert.DoesNotContain(pair.PrivateKeyText, pair.ToString());
            var proof = OwnershipProof.Create(pair.PrivateKeyText, "zuthrane");
            Assert.Equal(pair.Address, proof.Address);
            Assert.Matches("^0x[0-9a-f]{128}(1B|1C)$", proof.Proof);
            Assert.Equal(pair.Address, OwnershipProof.Recover("zuthrane" + pair.Address, proof.Proof));
        }
    }

    /// <summary>
    /// Spaces at either end are not trimmed away but refused, as are a letter outside hex, a text
    /// without digits and the key zero.
    /// </summary>
    [Theory]
    [InlineData(" 4c0883a69102937d6231471b5dbb6204fe5129617082792ae468d01a3f362318")]
    [InlineData("4c0883a69102937d6231471b5dbb6204fe5129617082792ae468d01a3f362318 ")]
    [InlineData("4c0883a69102937d6231471b5dbb6204fe5129617082792ae468d01a3f36231g")]
    [InlineData("")]
    [InlineData("0x")]
    [InlineData("00")]
    public void An_invalid_key_is_reported_without_its_text(string text)
    {
        var error = Assert.Throws<InvalidPrivateKeyException>(() => ChainKey.DeriveAddress(text));

        // An inner exception could carry the rejected text in its own message, so none may be
        // attached.
        Assert.Null(error.InnerException);
        // Texts as short as "00" could turn up in an error by chance, so the search is left out
        // for them.
        if (text.Trim().Length > 2)
        {
            Assert.DoesNotContain(text.Trim(), error.ToString());
        }

        Assert.False(ChainKey.TryDeriveAddress(text, out var address));
        // On failure the address is an empty string, not null.
        Assert.Equal("", address);
    }

    [Fact]
    public void Addresses_differing_only_in_case_are_the_same_address()
    {
        Assert.True(ChainKey.SameAddress(VectorAddress, VectorAddress.ToLowerInvariant()));
        // The second address differs in its last digit, 4 instead of 3, so ignoring case must not
        // hide a real difference.
        Assert.False(ChainKey.SameAddress(VectorAddress, "0x2c7536e3605d9c16a7a3d7b1898e529396a65c24"));
    }
}
