/*
 * Looks up one side's match data by key: parties and battle parties by party number, monsters and
 * formations by id. Each lookup scans its array and answers the first match, or null when nothing
 * matches, so callers must handle null.
 */
using Zuthrane.Battle;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>One side of a match: its name, its PvP parties in fighting order with their monsters and formations, and their battle parties.</summary>
public class PvpUserParty : IPvpSideParties
{
    public string Name { get; set; } = "";
    public UserMonsterPartyModel[] UserMonsterParties { get; set; } = [];
    public UserMonsterModel[] UserMonsters { get; set; } = [];
    /// <summary>
    /// Entries may be null; the formation lookup steps over them with a null-conditional
    /// comparison.
    /// </summary>
    public UserFormationModel?[] UserFormations { get; set; } = [];
    public PvpBattleParty[] PvpBattleParties { get; set; } = [];
    /// <summary>
    /// Matched against PartyNumber, not used as an array index; a number that no battle party
    /// carries makes GetCurrentBattleParty answer null.
    /// </summary>
    public int CurrentPartyNumber { get; set; }

    IReadOnlyList<PvpBattleParty> IPvpSideParties.PvpBattleParties => PvpBattleParties;

    public UserMonsterModel? GetUserMonster(long userMonsterId) => UserMonsters.FirstOrDefault(m => m.id == userMonsterId);

    public UserMonsterPartyModel? GetUserMosnterPartyByNumber(int number) => UserMonsterParties.FirstOrDefault(p => p.partyNumber == number);

    public UserFormationModel? GetUserFormationByFormationId(int formationId) => UserFormations.FirstOrDefault(f => f?.formationId == formationId);

    public PvpBattleParty? GetBattleParty(int partyNumber) => PvpBattleParties.FirstOrDefault(p => p.PartyNumber == partyNumber);

    public PvpBattleParty? GetCurrentBattleParty() => GetBattleParty(CurrentPartyNumber);
}
