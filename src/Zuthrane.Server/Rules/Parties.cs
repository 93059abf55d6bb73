using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>The player's parties and formations.</summary>
internal static class Parties
{
    public static List<UserMonsterPartyModel> List(Db db, long userId) =>
        db.Query(
            """
            SELECT id, party_type, party_number, user_monster_id1, user_monster_id2, user_monster_id3, user_monster_id4,
                user_monster_id5, formation_id
            FROM user_monster_parties WHERE user_id = $user ORDER BY party_type, party_number
            """,
            r => new UserMonsterPartyModel
            {
                id = r.GetInt32(0),
                partyType = r.GetInt32(1),
                partyNumber = r.GetInt32(2),
                userMonsterId1 = r.GetInt64(3),
                userMonsterId2 = r.GetInt64(4),
                userMonsterId3 = r.GetInt64(5),
                userMonsterId4 = r.GetInt64(6),
                userMonsterId5 = r.GetInt64(7),
                formationId = r.GetInt32(8),
            },
            ("$user", userId));

    public static List<UserFormationModel> Formations(Db db, long userId) =>
        db.Query(
            "SELECT id, formation_id, level FROM user_formations WHERE user_id = $user ORDER BY id",
            r => new UserFormationModel { id = r.GetInt64(0), formationId = r.GetInt32(1), level = r.GetInt32(2) },
            ("$user", userId));

    /// <summary>The level rows of the formations the player owns.</summary>
    public static FormationLevelModel[] LevelsOf(MasterData master, IEnumerable<UserFormationModel> owned)
    {
        var formationIds = owned.Select(f => f.formationId).ToHashSet();
        return master.FormationLevels.Where(l => formationIds.Contains(l.formationId)).ToArray();
    }
}
