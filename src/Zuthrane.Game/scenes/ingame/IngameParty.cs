using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The five places of a party in place order, 0 for an empty place.</summary>
public static class IngameParty
{
    public static long[] MemberIds(UserMonsterPartyModel? party) => party is null ? [0, 0, 0, 0, 0] :
        [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
}
