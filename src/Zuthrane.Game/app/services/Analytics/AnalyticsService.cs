using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>
/// The analytics service of the current world: a sink installed by the executable (or a test), or else a file sink
/// under the world's data folder. A failing sink never stops the game: analytics are fire-and-forget.
/// </summary>
public static class AnalyticsService
{
    /// <summary>The service's predefined event for a login, sent without parameters.</summary>
    public const string EventLogin = "login";

    /// <summary>What is sent in place of a value that looks like a private key.</summary>
    public const string RedactedValue = "[redacted]";

    public static IAnalyticsSink Sink
    {
        get
        {
            var world = World.Current;
            return world.Services.Get<IAnalyticsSink>(() => new FileAnalyticsSink(world.Platform.DataRoot));
        }
    }

    /// <summary>Installs the sink for the current world; null goes back to the default.</summary>
    public static void Use(IAnalyticsSink? sink) => World.Current.Services.Set(sink);

    public static void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        var safe = parameters is null ? Array.Empty<AnalyticsParameter>() : parameters.Select(Redact).ToArray();
        Deliver(sink => sink.LogEvent(name, safe));
    }

    public static void SetUserProperty(string name, string? value) => Deliver(sink => sink.SetUserProperty(name, RedactText(value ?? "")));

    public static void SetUserId(string userId) => Deliver(sink => sink.SetUserId(userId));

    /// <summary>
    /// Every event's values come from the screens; a player may type a private key as a name. A wallet key never
    /// leaves the device, so anything shaped like one is replaced before a sink sees it.
    /// </summary>
    public static bool LooksLikePrivateKey(string? text)
    {
        if (text is null) return false;
        var key = text.AsSpan().Trim();
        if (key is ['0', 'x' or 'X', ..]) key = key[2..];
        // 64 hexadecimal digits, the shape of a wallet key, with or without its "0x".
        return key.Length == 64 && !key.ContainsAnyExcept(HexDigits);
    }

    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");

    private static AnalyticsParameter Redact(AnalyticsParameter parameter) =>
        parameter.Kind == AnalyticsParameterKind.Text && LooksLikePrivateKey(parameter.TextValue)
            ? AnalyticsParameter.Text(parameter.Key, RedactedValue)
            : parameter;

    private static string RedactText(string value) => LooksLikePrivateKey(value) ? RedactedValue : value;

    private static void Deliver(Action<IAnalyticsSink> send)
    {
        try
        {
            send(Sink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"Analytics could not be delivered: {e.Message}");
        }
    }
}
