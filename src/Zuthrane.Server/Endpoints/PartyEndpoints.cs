/*
 * Lists the parties of one type with the data needed to draw them, and saves one party at a time.
 * A party is five places holding monster ids, where 0 stands for an empty place, plus one
 * formation. Saving checks the plain numbers first, then the members and the formation inside the
 * write that stores the party. Both calls pass the type through PartyType before touching the
 * database.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Endpoints;

/// <summary>The parties of one kind (quest or PvP) with what the party screens show of them, and saving one party.</summary>
internal static class PartyEndpoints
{
    /// <summary>Parties of each kind a player can keep, numbered from 1 (the party screens page through three).</summary>
    public const int MaxPartyNumber = 3;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<MonsterPartyListRequest, MonsterPartyListResponse>(List);
        routes.Map<MonsterPartySaveRequest, MonsterPartySaveResponse>(SaveAsync);
    }

    /// <summary>
    /// Casting a number to an enum succeeds for any value, so IsDefined is what turns an unknown
    /// type away.
    /// </summary>
    private static MonsterPartyType PartyType(int value) =>
        Enum.IsDefined((MonsterPartyType)value) ? (MonsterPartyType)value : throw new ApiException(ServerErrorCodes.BadRequest, "unknown party type");

    private static MonsterPartyListResponse List(CallContext call, MonsterPartyListRequest request)
    {
        var type = PartyType(request.partyType);
        var master = call.Server.Master;
        return call.Server.Database.Read(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var parties = Parties.List(db, user.Id).Where(p => p.partyType == (int)type).ToArray();
            // Empty places are dropped, so that 0 is not looked up as a monster.
            var members = parties.SelectMany(Members).Where(id => id != 0);
            var userMonsters = Monsters.ListByIds(db, master, user, members).ToArray();
            // Each step feeds the next: the party members give the species, the species give the
            // skills, and the skills give the effects in the answer.
            var monsters = MasterViews.Monsters(master, userMonsters.Select(m => m.monsterId));
            var skills = MasterViews.SkillsOf(master, monsters);
            var userFormations = Parties.Formations(db, user.Id);
            // The highest formation level falls back to 1 when the level table is empty, because
            // Max throws on an empty sequence of numbers.
            return new MonsterPartyListResponse
            {
                userMonsterParties = parties,
                formations = [.. master.Formations.Values.OrderBy(f => f.id)],
                userMonsters = userMonsters,
                monsters = monsters,
                userFormations = [.. userFormations],
                formationLevels = Parties.LevelsOf(master, userFormations),
                skills = skills,
                effects = MasterViews.EffectsOf(master, skills),
                formationMaxLevel = master.FormationLevels.Count == 0 ? 1 : master.FormationLevels.Max(l => l.level),
            };
        });
    }

    private static IEnumerable<long> Members(UserMonsterPartyModel p) =>
        [p.userMonsterId1, p.userMonsterId2, p.userMonsterId3, p.userMonsterId4, p.userMonsterId5];

    private static async Task<MonsterPartySaveResponse> SaveAsync(CallContext call, MonsterPartySaveRequest request)
    {
        var type = PartyType(request.partyType);
        // Accepts 1, 2 and 3, so a player has at most three stored parties of each type through
        // this call.
        if (request.partyNumber is < 1 or > MaxPartyNumber)
        {
            throw new ApiException(ServerErrorCodes.PartyRejected, "party number out of range");
        }

        // Two forms are kept: places holds the order and the gaps for storing, placed only the
        // real ids for checking. With 12, 0, 7, 0, 0 the check sees 12 and 7, while the row still
        // stores 7 in the third place.
        long[] places = [request.userMonsterId1, request.userMonsterId2, request.userMonsterId3, request.userMonsterId4, request.userMonsterId5];
        var placed = places.Where(id => id != 0).ToList();
        if (placed.Any(id => id < 0))
        {
            throw new ApiException(ServerErrorCodes.PartyRejected, "a negative monster id");
        }

        return await call.Server.Database.WriteAsync(db =>
        {
            var userId = call.UserId;
            // No result is used here, so a refusal has to come as an exception. It runs inside the
            // write, so the members are checked against the same state the party is saved into.
            Parties.CheckMembers(db, userId, placed);

            // Requires exactly one row of this player for the formation. An id of 0 gets no
            // exception here, unlike an empty monster place, so a party needs a formation even
            // when it has no members.
            if (db.Scalar<long>("SELECT COUNT(*) FROM user_formations WHERE user_id = $user AND formation_id = $formation",
                    ("$user", userId), ("$formation", request.formationId)) != 1)
            {
                throw new ApiException(ServerErrorCodes.FormationNotFound, "a formation the player does not hold");
            }

            // Player, type and number together name one party. The first save inserts it and later
            // ones overwrite all five places and the formation, so a place sent as 0 is emptied
            // rather than left as it was.
            db.Execute(
                """
                INSERT INTO user_monster_parties (user_id, party_type, party_number, user_monster_id1, user_monster_id2,
                    user_monster_id3, user_monster_id4, user_monster_id5, formation_id)
                VALUES ($user, $type, $number, $m1, $m2, $m3, $m4, $m5, $formation)
                ON CONFLICT (user_id, party_type, party_number) DO UPDATE SET user_monster_id1 = $m1, user_monster_id2 = $m2,
                    user_monster_id3 = $m3, user_monster_id4 = $m4, user_monster_id5 = $m5, formation_id = $formation
                """,
                ("$user", userId), ("$type", (int)type), ("$number", request.partyNumber), ("$m1", places[0]), ("$m2", places[1]),
                ("$m3", places[2]), ("$m4", places[3]), ("$m5", places[4]), ("$formation", request.formationId));
            // Read back from the table so the answer shows the stored row. Single fits because the
            // conflict key allows one row per type and number.
            return new MonsterPartySaveResponse
            {
                userMonsterPartyModel = Parties.List(db, userId)
                    .Single(p => p.partyType == (int)type && p.partyNumber == request.partyNumber),
            };
        }, call.Aborted).ConfigureAwait(false);
    }
}
