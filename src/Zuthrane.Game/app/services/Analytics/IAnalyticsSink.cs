namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>Where analytics go: the platform's analytics service, or a stand-in for it.</summary>
public interface IAnalyticsSink
{
    /// <summary>An event without parameters comes with an empty list, never null.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);
}
