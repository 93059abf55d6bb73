using System.Text.Json.Serialization;

namespace Zuthrane.Game.Api;

/// <summary>The error report sent to the developers' chat. Nothing secret goes in: the URL never carries the query.</summary>
public sealed class FeedBackParameter
{
    [JsonPropertyOrder(0)]
    public string url { get; set; } = "";

    [JsonPropertyOrder(1)]
    public string errorMessage { get; set; } = "";

    [JsonPropertyOrder(2)]
    public string sceneType { get; set; } = "";

    [JsonPropertyOrder(3)]
    public string appVersion { get; set; } = "";

    [JsonPropertyOrder(4)]
    public string deviceOS { get; set; } = "";

    [JsonPropertyOrder(5)]
    public string deviceModel { get; set; } = "";
}
