/*
 * Ties the tutorial story request to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<TutorialStoryRequest>]
public sealed class TutorialStoryApi : ApiBase<TutorialStoryRequest, TutorialStoryResponse>
{
}
