namespace Zuthrane.Protocol.Api;

/// <summary>What the client does with an answer whose status is not 200. Looked at only on that path.</summary>
public enum ErrorType
{
    BackToTitle = 0,
    Retry = 1,
    Auth = 2,
    Notify = 3,
    OutedAppVersion = 4,
    Ban = 5,
    Device = 6,
    SystemMaintenance = 7,
    NgWord = 8,
    LoginBonus = 9,
}
