namespace Zuthrane.Game.Battle;

public enum BattleCommandType
{
    None = 0,
    Skill = 1,
}

/// <summary>An action decided for one actor; executing it is what changes the battle.</summary>
public interface IBattleCommand
{
    BattleCommandType CommandType { get; }

    void Execute(BattleContext context);
}
