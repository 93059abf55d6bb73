/*
 * Numbers start at 1; MonsterModel.commonAttackType carries them as a plain int.
 */
namespace Zuthrane.Protocol.Models;

public enum CommonAttackType
{
    Physical = 1,
    Magic = 2,
}
