using Zuthrane.Battle;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>What the PvP analytics read of one side of a PvP battle: its battle parties and its own party and formation records.</summary>
public interface IPvpSideParties
{
    /// <summary>In battle order.</summary>
    IReadOnlyList<PvpBattleParty> PvpBattleParties { get; }

    UserMonsterPartyModel? GetUserMosnterPartyByNumber(int number);

    UserFormationModel? GetUserFormationByFormationId(int formationId);
}
