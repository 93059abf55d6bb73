namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>
/// The compiled token contracts shipped inside the game: each ABI text and creation code, made from the Solidity
/// sources under tools/chain by its build script and embedded as they are.
/// </summary>
public static class ContractArtifacts
{
    public const string MonsterToken = "MonsterToken";
    public const string MyToken721 = "MyToken721";
    public const string MyToken = "MyToken";
    public const string PingToken = "PingToken";

    public static string Abi(string contract) => Read(contract + ".abi.json");

    /// <summary>The creation code as "0x" and hex digits.</summary>
    public static string Bytecode(string contract) => "0x" + Read(contract + ".bin");

    private static string Read(string file)
    {
        using var stream = typeof(ContractArtifacts).Assembly.GetManifestResourceStream("Zuthrane.Chain." + file)
                           ?? throw new InvalidOperationException("The game carries no contract file " + file + ".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Trim();
    }
}
