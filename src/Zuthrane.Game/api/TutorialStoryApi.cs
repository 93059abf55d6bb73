using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/tutorial/story", HttpMethod.GET, true, HostType.Application)]
public sealed class TutorialStoryApi : ApiBase<TutorialStoryRequest, TutorialStoryResponse>
{
}
