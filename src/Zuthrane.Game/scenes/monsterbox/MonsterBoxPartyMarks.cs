using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Which party marks a monster shows. A monster in both kinds of party shows only the mark of the kind the box was
/// opened from (the PvP party select, or anywhere else). Ids are compared whole (64-bit), as the server keeps them.
/// </summary>
public readonly record struct MonsterBoxPartyMarks(bool Quest, bool PvpOne, bool PvpTwo, bool PvpThree)
{
    public bool Any => Quest || PvpOne || PvpTwo || PvpThree;

    public static MonsterBoxPartyMarks Of(long userMonsterId, bool fromPvpPartySelect, IReadOnlyList<UserMonsterModel> questMembers,
        IReadOnlyList<UserMonsterModel> pvpMembers, IReadOnlyList<UserMonsterPartyModel> pvpParties)
    {
        var inQuest = questMembers.Any(m => m.id == userMonsterId);
        var inPvp = pvpMembers.Any(m => m.id == userMonsterId);
        bool InPvpParty(int number) =>
            pvpParties.FirstOrDefault(p => p.partyNumber == number) is { } party && party.userMonsterIds.Contains(userMonsterId);
        return fromPvpPartySelect
            ? new MonsterBoxPartyMarks(inQuest && !inPvp, InPvpParty(1), InPvpParty(2), InPvpParty(3))
            : new MonsterBoxPartyMarks(inQuest, !inQuest && InPvpParty(1), !inQuest && InPvpParty(2), !inQuest && InPvpParty(3));
    }
}
