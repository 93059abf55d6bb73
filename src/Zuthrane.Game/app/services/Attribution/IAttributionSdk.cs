namespace Zuthrane.Game.App.Services.Attribution;

/// <summary>The install-attribution service: who the player is, the start of the session and the events it attributes.</summary>
public interface IAttributionSdk
{
    void InitSdk(string devKey, IConversionDataListener listener);

    void SetCustomerUserId(string customerUserId);

    void StartSdk();

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);

    /// <summary>The service's own log.</summary>
    void Log(string message);
}
