using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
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

    /// <summary>Refuses members the player does not hold or has taken out of the box, the same monster twice, or two monsters of one species.</summary>
    public static void CheckMembers(Db db, long userId, IReadOnlyCollection<long> members)
    {
        if (members.Any(id => id <= 0) || members.Distinct().Count() != members.Count)
        {
            throw new ApiException(ServerErrorCodes.PartyRejected, "a negative or repeated monster id");
        }

        var species = new HashSet<int>();
        foreach (var id in members)
        {
            var monsterId = db.Scalar<long?>("SELECT monster_id FROM user_monsters WHERE id = $id AND user_id = $user", ("$id", id), ("$user", userId))
                ?? throw new ApiException(ServerErrorCodes.PartyRejected, "a monster the player does not hold");
            if (Wallets.IsOutOfBox(db, id))
            {
                throw new ApiException(ServerErrorCodes.PartyRejected, "a token monster taken out of the box");
            }
            if (!species.Add((int)monsterId))
            {
                throw new ApiException(ServerErrorCodes.PartyRejected, "two monsters of one species");
            }
        }
    }

    /// <summary>
    /// Takes a monster out of every party of the player, quest and PvP; its place stays empty. The monster itself is
    /// kept: this is for a token monster leaving the box, which may come back later.
    /// </summary>
    public static void RemoveMember(Db db, long userId, long userMonsterId)
    {
        for (var slot = 1; slot <= 5; slot++)
        {
            db.Execute($"UPDATE user_monster_parties SET user_monster_id{slot} = 0 WHERE user_id = $user AND user_monster_id{slot} = $id",
                ("$user", userId), ("$id", userMonsterId));
        }
    }

    /// <summary>Gives the player every formation of the master data it lacks, at level 1.</summary>
    public static void GrantFormations(Db db, MasterData master, long userId)
    {
        foreach (var formation in master.Formations.Keys.Order())
        {
            db.Execute(
                "INSERT INTO user_formations (user_id, formation_id, level) VALUES ($user, $formation, 1) ON CONFLICT (user_id, formation_id) DO NOTHING",
                ("$user", userId), ("$formation", formation));
        }
    }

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
