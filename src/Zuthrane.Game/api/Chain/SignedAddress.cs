namespace Zuthrane.Game.Api.Chain;

/// <summary>A lower-case address with its ownership proof, as the account calls send them side by side.</summary>
public sealed record SignedAddress(string Address, string Proof)
{
    // Proofs stay out of logs; the generated ToString would print it.
    public override string ToString() => "SignedAddress { Address = " + Address + " }";
}
