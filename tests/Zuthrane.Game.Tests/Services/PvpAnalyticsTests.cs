using Zuthrane.Battle;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Services;

public class PvpAnalyticsTests
{
    private sealed record Panel(string? PLAYER_RATE_TEXT, int WinCount) : IPvpPlayerPanel;

    /// <summary>
    /// Answers the lookups from plain arrays. A number or id without a record gives null, so a
    /// missing record reaches the calculation as null.
    /// </summary>
    private sealed class Side(PvpBattleParty[] battleParties, UserMonsterPartyModel[] parties, UserFormationModel[] formations) : IPvpSideParties
    {
        public IReadOnlyList<PvpBattleParty> PvpBattleParties => battleParties;

        public UserMonsterPartyModel? GetUserMosnterPartyByNumber(int number) => parties.FirstOrDefault(p => p.partyNumber == number);

        public UserFormationModel? GetUserFormationByFormationId(int formationId) => formations.FirstOrDefault(f => f.formationId == formationId);
    }

    /// <summary>
    /// The six stats go into the user's monster record and the total is their sum, so the 10, 100,
    /// 10, 20, 10, 10 used below makes 160 without a bonus.
    /// </summary>
    private static BattleCharacter Character(ServicesTestBed bed, int hp, int attack, int defense, int magicAttack, int magicDefense, int speed) =>
        new(0, BattleSide.Player, null, 0, new MonsterModel { id = 1 },
            new UserMonsterModel { hp = hp, attack = attack, defense = defense, magicAttack = magicAttack, magicDefense = magicDefense, speed = speed, level = 1 },
            new BattleMasterData(bed.Cache.Master));

    /// <summary>
    /// Formation 8 gives its one vanguard place +50 % attack and magic attack; formation 9 gives nothing. The player
    /// fights party 1 in formation 8, the opponent the same characters in formation 9, so a total that took the
    /// wrong side's records would show.
    /// </summary>
    private static (Side Own, Side Opponent) Battle(ServicesTestBed bed)
    {
        // One vanguard and four rearguard places match the five entries of the party arrays, so
        // index 0 is the only vanguard place.
        bed.Cache.Master.UpdateFormations([new FormationModel { id = 8, vanguardNumber = 1, rearguardNumber = 4 }, new FormationModel { id = 9, vanguardNumber = 1, rearguardNumber = 4 }]);
        // The bonus belongs to the formation's level and is found by formation id and level, so
        // the user records below have to be level 1 too. Level 901 names no effect.
        bed.Cache.Master.UpdateFormationLevels([new FormationLevelModel { id = 801, formationId = 8, level = 1, vanguardEffect = "1_50" }, new FormationLevelModel { id = 901, formationId = 9, level = 1 }]);
        // A local function and not a shared array, so the two sides get separate characters with
        // equal stats. The nulls are empty places.
        BattleCharacter?[] First() => [Character(bed, 10, 100, 10, 20, 10, 10), null, Character(bed, 5, 5, 5, 5, 5, 5), null, null];
        // Party 2 is one character with ones throughout in the formation without a bonus, so it
        // totals 6 and cannot be mistaken for party 1.
        var own = new Side(
            [new PvpBattleParty(First(), 1), new PvpBattleParty([Character(bed, 1, 1, 1, 1, 1, 1)], 2)],
            [new UserMonsterPartyModel { partyNumber = 1, formationId = 8 }, new UserMonsterPartyModel { partyNumber = 2, formationId = 9 }],
            [new UserFormationModel { formationId = 8, level = 1 }, new UserFormationModel { formationId = 9, level = 1 }]);
        // There is no record for formation 8 on this side, and party 1 exists on both sides with
        // different formations, so mixing up the sides changes the total.
        var opponent = new Side(
            [new PvpBattleParty(First(), 1)],
            [new UserMonsterPartyModel { partyNumber = 1, formationId = 9 }],
            [new UserFormationModel { formationId = 9, level = 1 }]);
        return (own, opponent);
    }

    [Fact]
    public void Start_sends_each_sides_rate_and_the_strength_of_each_battle_party_from_that_sides_own_formations()
    {
        using var bed = new ServicesTestBed();
        var (own, opponent) = Battle(bed);

        // The strengths are sent as texts and their keys end in the party number. The opponent has
        // one party and so sends one such key.
        AnalyticsEvents.StartPvPBattle(new Panel("1520", 0), new Panel("1490", 0), own, opponent);

        var sent = bed.Analytics.Last;
        Assert.Equal("start_pvp_battle", sent.Name);
        // 10+150+10+30+10+10 for the boosted vanguard, 30 for the rearguard; without the boost 160 + 30.
        Assert.Equal(
            new[] { AnalyticsParameter.Text("own_rate", "1520"), AnalyticsParameter.Text("own_party_bp_1", "250"), AnalyticsParameter.Text("own_party_bp_2", "6"),
                    AnalyticsParameter.Text("opponet_rate", "1490"), AnalyticsParameter.Text("opponent_party_bp_1", "190") },
            sent.Parameters);
    }

    [Fact]
    public void End_sends_result_wins_rewards_turn_then_the_strengths_and_rates_in_that_order()
    {
        using var bed = new ServicesTestBed();
        var (own, opponent) = Battle(bed);

        // The reward arrives as "5,1,30", its type, id and amount joined by commas, under a key
        // numbered from 1.
        AnalyticsEvents.EndPvPBattle(PvPResultType.WON, new Panel("1530", 2), new Panel("1480", 1), own, opponent,
            [new RewadItemModel { gameObjectType = 5, gameObjectId = 1, gameObjectAmount = 30 }], 12);

        var sent = bed.Analytics.Last;
        Assert.Equal("end_pvp_battle", sent.Name);
        // The list is compared in order. Unlike at the start, a side's strengths come before its
        // rate here, and wins and turn are integers while strengths and rates are texts.
        Assert.Equal(
            new[]
            {
                AnalyticsParameter.Text("pvp_result", "WON"), AnalyticsParameter.Integer("own_wins", 2), AnalyticsParameter.Integer("opponet_wins", 1),
                AnalyticsParameter.Text("reward_1", "5,1,30"), AnalyticsParameter.Integer("turn", 12),
                AnalyticsParameter.Text("own_party_bp_1", "250"), AnalyticsParameter.Text("own_party_bp_2", "6"), AnalyticsParameter.Text("own_rate", "1530"),
                AnalyticsParameter.Text("opponent_party_bp_1", "190"), AnalyticsParameter.Text("opponet_rate", "1480"),
            },
            sent.Parameters);
    }

    [Fact]
    public void The_total_skips_empty_places_applies_the_bonus_by_place_and_is_plain_without_a_formation_record()
    {
        using var bed = new ServicesTestBed();
        // Called only for the formations it puts into the master data; the sides it returns are
        // not needed.
        Battle(bed);
        var formation = new UserFormationModel { formationId = 8, level = 1 };
        var strong = Character(bed, 10, 100, 10, 20, 10, 10);

        // In the vanguard place attack 100 becomes 150 and magic attack 20 becomes 30:
        // 10+150+10+30+10+10 = 220. The empty place adds nothing.
        Assert.Equal(220, AnalyticsEvents.CalculateTotalBp(formation, [strong, null]));
        // The same character in a rearguard place gets no bonus.
        Assert.Equal(160, AnalyticsEvents.CalculateTotalBp(formation, [null, strong]));
        // Although the character stands first, no formation means no bonus, so the plain sum
        // remains.
        Assert.Equal(160, AnalyticsEvents.CalculateTotalBp(null, [strong]));
        // A missing party counts as zero and does not throw.
        Assert.Equal(0, AnalyticsEvents.CalculateTotalBp(formation, null));
    }
}
