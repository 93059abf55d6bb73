using System.Text.Json.Serialization;

namespace Zuthrane.Game.App.Save;

/// <summary>The player's record on this device. It holds the login token and the wallets' private keys: never log it.</summary>
public sealed class UserData
{
    [JsonPropertyName("_userName")]
    [JsonPropertyOrder(0)]
    public string? UserName { get; set; }

    [JsonPropertyName("_mainAddress")]
    [JsonPropertyOrder(1)]
    public string? MainAddress { get; set; }

    [JsonPropertyName("_privateKeys")]
    [JsonPropertyOrder(2)]
    public List<string>? PrivateKeys { get; set; }

    [JsonPropertyName("_token")]
    [JsonPropertyOrder(3)]
    public string? Token { get; set; }

    [JsonPropertyName("_userId")]
    [JsonPropertyOrder(4)]
    public long UserId { get; set; }

    public override string ToString() => "UserData { UserId = " + UserId + " }";
}
