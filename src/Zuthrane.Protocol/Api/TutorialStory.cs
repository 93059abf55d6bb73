/*
 * Declares the authorized GET call that asks for the stories of one tutorial group, chosen by
 * number.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class TutorialStoryRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/tutorial/story", HttpMethod.GET, authrized: true, HostType.Application);

    /// <summary>
    /// Left unset, this is 0.
    /// </summary>
    public int groupId;
}

public sealed class TutorialStoryResponse
{
    public StoryModel[]? stories;
}
