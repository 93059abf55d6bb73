/*
 * Ties the delete-progress request to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<QuestDeleteProgressRequest>]
public sealed class QuestDeleteProgressApi : ApiBase<QuestDeleteProgressRequest, QuestDeleteProgressResponse>
{
}
