using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/userNotification/readNewsContents".
public sealed class UserNotificationReadNewsContentRequest : ApiRequest
{
    public string[] newsContentIds = [];
}

public sealed class UserNotificationReadNewsContentResponse
{
    public UserNewsContentModel[]? userNewsContents;
}
