namespace Zuthrane.Game.Battle;

public enum BattleMessageType
{
    None = 0,
    Skill = 1,
    PassiveSkill = 2,
}

/// <summary>What an actor intends to do this turn, before its passive effects have had their say.</summary>
public interface IBattleMessage
{
    int OwnerBattleId { get; }

    BattleMessageType MessageType { get; }
}
