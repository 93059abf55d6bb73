/*
 * Declares the authorized POST call that reports news contents as read, several at once, and
 * answers with the user's news records.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserNotificationReadNewsContentRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/userNotification/readNewsContents", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// These ids are strings, unlike the numeric ids elsewhere.
    /// </summary>
    public string[] newsContentIds = [];
}

public sealed class UserNotificationReadNewsContentResponse
{
    public UserNewsContentModel[]? userNewsContents;
}
