using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/quest/deleteProgress", HttpMethod.DELETE, true, HostType.Application)]
public sealed class QuestDeleteProgressApi : ApiBase<QuestDeleteProgressRequest, QuestDeleteProgressResponse>
{
}
