namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// Where the chain side talks to: the node and the four token contracts' addresses belong to a deployment, so none is
/// built in beyond a local development node's usual endpoint. Each can be set with <c>ZUTHRANE_CHAIN_&lt;NAME&gt;</c>
/// (NAME the property name in upper case).
/// </summary>
public sealed record ChainSettings
{
    public const string VariablePrefix = "ZUTHRANE_CHAIN_";

    public string NodeUrl { get; init; } = "http://127.0.0.1:8545";
    public string MonsterTokenAddress { get; init; } = "";
    public string MyToken721Address { get; init; } = "";
    public string MyTokenAddress { get; init; } = "";
    public string PingTokenAddress { get; init; } = "";

    /// <summary>How long a receipt watch waits for a transaction before it gives up.</summary>
    public TimeSpan ReceiptWaitLimit { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>The pause between two receipt requests.</summary>
    public TimeSpan ReceiptPollInterval { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The game's web page about tokens, opened from the wallet screen.</summary>
    public string TokenAboutUrl { get; init; } = "https://zuthrane.example/token";

    public static ChainSettings Load(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? Read(string name) => environment(VariablePrefix + name.ToUpperInvariant());
        var settings = new ChainSettings();
        settings = settings with
        {
            NodeUrl = Read(nameof(NodeUrl)) ?? settings.NodeUrl,
            MonsterTokenAddress = Read(nameof(MonsterTokenAddress)) ?? settings.MonsterTokenAddress,
            MyToken721Address = Read(nameof(MyToken721Address)) ?? settings.MyToken721Address,
            MyTokenAddress = Read(nameof(MyTokenAddress)) ?? settings.MyTokenAddress,
            PingTokenAddress = Read(nameof(PingTokenAddress)) ?? settings.PingTokenAddress,
            TokenAboutUrl = Read(nameof(TokenAboutUrl)) ?? settings.TokenAboutUrl,
            ReceiptWaitLimit = Seconds(Read("ReceiptWaitSeconds"), "ReceiptWaitSeconds") ?? settings.ReceiptWaitLimit,
        };
        if (!Uri.TryCreate(settings.NodeUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new InvalidOperationException($"The setting {VariablePrefix}NODEURL must be an absolute http or https URL.");
        }

        return settings;
    }

    private static TimeSpan? Seconds(string? text, string name)
    {
        if (text is null) return null;
        if (!double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) || seconds <= 0 || seconds > 86400)
        {
            throw new InvalidOperationException($"The setting {VariablePrefix}{name.ToUpperInvariant()} must be a number of seconds above 0, at most a day.");
        }

        return TimeSpan.FromSeconds(seconds);
    }
}
