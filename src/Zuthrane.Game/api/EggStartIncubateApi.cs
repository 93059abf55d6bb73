/*
 * Ties EggStartIncubateRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<EggStartIncubateRequest>]
public sealed class EggStartIncubateApi : ApiBase<EggStartIncubateRequest, EggStartIncubateResponse>
{
}
