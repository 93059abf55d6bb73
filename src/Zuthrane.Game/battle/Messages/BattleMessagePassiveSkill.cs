/*
 * Identifies a passive skill's message by its type and carries only the owner's battle id.
 */
namespace Zuthrane.Game.Battle;

public sealed class BattleMessagePassiveSkill : IBattleMessage
{
    public BattleMessagePassiveSkill(int ownerBattleId)
    {
        OwnerBattleId = ownerBattleId;
    }

    public int OwnerBattleId { get; set; }

    public BattleMessageType MessageType => BattleMessageType.PassiveSkill;
}
