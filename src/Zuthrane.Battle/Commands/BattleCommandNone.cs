using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Commands;

/// <summary>A turn that does nothing: no result is queued and no skill charges for it.</summary>
public sealed class BattleCommandNone : IBattleCommand
{
    private int _ownerBattleId;

    public BattleCommandNone(int ownerBattleId)
    {
        _ownerBattleId = ownerBattleId;
    }

    public int OwnerBattleId => _ownerBattleId;

    public BattleCommandType CommandType => BattleCommandType.None;

    public void Execute(BattleContext context)
    {
    }

    internal BattleCommandNone Set(int ownerBattleId)
    {
        _ownerBattleId = ownerBattleId;
        return this;
    }
}
