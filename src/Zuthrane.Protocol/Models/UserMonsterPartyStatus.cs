/*
 * Numbers the quest progress states read through UserQuestProgressModel.CastStatus.
 */
namespace Zuthrane.Protocol.Models;

public enum UserMonsterPartyStatus
{
    PROGRESSING = 1,
    CLEARED = 2,
}
