namespace Zuthrane.Battle.Messages;

/// <summary>The actor does nothing this turn (the message a blocking status leaves behind).</summary>
public sealed class BattleMessageNone : IBattleMessage
{
    public BattleMessageNone()
    {
    }

    public BattleMessageNone(int ownerBattleId)
    {
        OwnerBattleId = ownerBattleId;
    }

    public int OwnerBattleId { get; set; }

    public BattleMessageType MessageType => BattleMessageType.None;
}
