using Zuthrane.Game.Api.Chain;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>
/// What the chain test harness talks to and signs with: the node, the test account's private key and the key-store
/// password, and the test contracts' addresses. None is built in: the key and the password come from
/// <c>ZUTHRANE_CHAINTEST_PRIVATEKEY</c> and <c>ZUTHRANE_CHAINTEST_PASSWORD</c>, the node and the contracts from the chain
/// settings (<c>ZUTHRANE_CHAIN_NODEURL</c> and the rest). The key and the password never appear in a text of this object.
/// </summary>
public sealed class ChainTestSettings
{
    public const string VariablePrefix = "ZUTHRANE_CHAINTEST_";

    public required ChainSettings Chain { get; init; }

    public string NodeUrl => Chain.NodeUrl;

    /// <summary>The test account's key, "0x" and 64 hexadecimal digits; empty when not set.</summary>
    public string PrivateKey { get; init; } = "";

    /// <summary>The password of the key stores the harness makes; empty when not set.</summary>
    public string Password { get; init; } = "";

    public static ChainTestSettings Load(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var key = environment(VariablePrefix + "PRIVATEKEY") ?? "";
        if (key.Length > 0 && (!System.Text.RegularExpressions.Regex.IsMatch(key, "^(0x)?[0-9a-fA-F]{1,66}$") || !ChainKey.TryDeriveAddress(key, out _)))
        {
            throw new InvalidOperationException($"The setting {VariablePrefix}PRIVATEKEY is not a private key (hexadecimal digits, 0x in front or not).");
        }

        return new ChainTestSettings
        {
            Chain = ChainSettings.Load(environment),
            PrivateKey = key,
            Password = environment(VariablePrefix + "PASSWORD") ?? "",
        };
    }

    public override string ToString() =>
        "ChainTestSettings { NodeUrl = " + NodeUrl + ", PrivateKey = " + (PrivateKey.Length > 0 ? "(set)" : "(not set)")
        + ", Password = " + (Password.Length > 0 ? "(set)" : "(not set)") + " }";
}
