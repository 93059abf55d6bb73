using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Commands;

/// <summary>An action decided for one actor; executing it is what changes the battle.</summary>
public interface IBattleCommand
{
    BattleCommandType CommandType { get; }

    void Execute(BattleContext context);
}
