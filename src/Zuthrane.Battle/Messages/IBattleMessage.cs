namespace Zuthrane.Battle.Messages;

/// <summary>What an actor intends to do this turn, before its passive effects have had their say.</summary>
public interface IBattleMessage
{
    int OwnerBattleId { get; }

    BattleMessageType MessageType { get; }
}
