using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/tutorial/story".
public sealed class TutorialStoryRequest : ApiRequest
{
    public int groupId;
}

public sealed class TutorialStoryResponse
{
    public StoryModel[]? stories;
}
