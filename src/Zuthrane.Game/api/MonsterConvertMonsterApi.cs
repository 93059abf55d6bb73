/*
 * Ties the monster conversion types to ApiBase without a cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterConvertMonsterRequest>]
public sealed class MonsterConvertMonsterApi : ApiBase<MonsterConvertMonsterRequest, MonsterConvertMonsterResponse>
{
}
