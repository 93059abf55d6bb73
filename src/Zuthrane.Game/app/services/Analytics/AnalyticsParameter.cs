using System.Globalization;

namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>One parameter of an analytics event: a key and a text, 64-bit integer or double value.</summary>
public readonly record struct AnalyticsParameter(string Key, AnalyticsParameterKind Kind, string? TextValue, long IntegerValue, double FloatValue)
{
    public static AnalyticsParameter Text(string key, string? value) => new(key, AnalyticsParameterKind.Text, value ?? "", 0, 0);

    public static AnalyticsParameter Integer(string key, long value) => new(key, AnalyticsParameterKind.Integer, null, value, 0);

    public static AnalyticsParameter Float(string key, double value) => new(key, AnalyticsParameterKind.Float, null, 0, value);

    /// <summary>The value boxed as its kind (string, long or double), for writers and comparisons.</summary>
    public object Value => Kind switch
    {
        AnalyticsParameterKind.Integer => IntegerValue,
        AnalyticsParameterKind.Float => FloatValue,
        _ => TextValue ?? "",
    };

    public override string ToString() => Kind switch
    {
        AnalyticsParameterKind.Integer => $"{Key}={IntegerValue.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsParameterKind.Float => $"{Key}={FloatValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Key}=\"{TextValue}\"",
    };
}
