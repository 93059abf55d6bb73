/*
 * Checks the logic that sits on the records themselves, apart from plain JSON reading: derived
 * counts and lists, parsing of packed strings such as "1_10,2_5", level caps, opening periods, and
 * the Copy and Update methods. Most cases build a record with a few fields set, call one member
 * and compare the result with a worked value. The update cases give the old and new records
 * different values, so a field that was kept shows up as clearly as one that was copied.
 */
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Tests.Models;

public class RecordOperationTests
{
    /// <summary>
    /// The paid count is the Android one alone, and the total adds the free gems: with 100 iOS, 0
    /// Android and 3 free, paid is 0 and total is 3.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 10, 7, 17)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(100, 0, 3, 0, 3)]
    public void GemCountsLeaveOutTheIosPaidGems(int ios, int android, int free, int paid, int total)
    {
        var gems = new GemModel { paidIosGemCount = ios, paidAndroidGemCount = android, freeGemCount = free };

        Assert.Equal(paid, gems.GetPaidGemCount());
        Assert.Equal(total, gems.GetTotalGemCount());
    }

    [Fact]
    public void PartyIdsListEveryPlaceInOrder()
    {
        var party = new UserMonsterPartyModel
        {
            userMonsterId1 = 11, userMonsterId3 = 5_000_000_033L, userMonsterId5 = 55,
        };

        // Empty places stay in the list as 0, so a position in the list matches the numbered
        // field: index 2 is userMonsterId3.
        Assert.Equal([11L, 0L, 5_000_000_033L, 0L, 55L], party.userMonsterIds);
        // Each read builds a new list, so code that reads it in a loop should hold on to one
        // result.
        Assert.NotSame(party.userMonsterIds, party.userMonsterIds);
        Assert.Equal(5, UserMonsterPartyModel.MonsterNumber);
    }

    /// <summary>
    /// Places count from 0 and belong to the vanguard while the index is below vanguardNumber. With
    /// 2, places 0 and 1 are in front and 2 onwards behind; with 0, even the first place is in the
    /// rear.
    /// </summary>
    [Theory]
    [InlineData(2, 0, FormationSideType.Vanguard)]
    [InlineData(2, 1, FormationSideType.Vanguard)]
    [InlineData(2, 2, FormationSideType.Rearguard)]
    [InlineData(2, 4, FormationSideType.Rearguard)]
    [InlineData(0, 0, FormationSideType.Rearguard)]
    public void FormationSideOfAPlace(int vanguardNumber, int index, FormationSideType side) =>
        Assert.Equal(side, new FormationModel { vanguardNumber = vanguardNumber }.GetFormationSide(index));

    /// <summary>
    /// Entries are split at commas and each entry at underscores into type and percentage. Spaces
    /// and empty entries are ignored, a third part is dropped, and a lone number serves as both, so
    /// "2" gives Defense 2. A type with no named member, such as 3, is kept as its number, and null
    /// or empty text gives an empty list.
    /// </summary>
    public static TheoryData<string?, (ParameterType, int)[]> EffectLists() => new()
    {
        { "1_10,2_5", [(ParameterType.Attack, 10), (ParameterType.Defense, 5)] },
        { "2_15", [(ParameterType.Defense, 15)] },
        { "2", [(ParameterType.Defense, 2)] },
        { " 1_ 20 ,", [(ParameterType.Attack, 20)] },
        { "3_7_9", [((ParameterType)3, 7)] },
        { "", [] },
        { null, [] },
    };

    [Theory]
    [MemberData(nameof(EffectLists))]
    public void FormationEffectLists(string? text, (ParameterType, int)[] expected)
    {
        // The vanguard text is fixed at a value that no rear case expects, so mixing up the two
        // sides would be noticed.
        var level = new FormationLevelModel { vanguardEffect = "1_1", rearguardEffect = text };

        var effects = level.castedRearguardEffects;

        Assert.Equal(expected, effects.Select(e => (e.ParameterType, e.Percentage)));
        Assert.Equal(effects, level.GetFormationSideEffecs(FormationSideType.Rearguard));
        // The expected effect is a separate object, so this relies on FormationEffect comparing by
        // value.
        Assert.Equal([new FormationEffect(ParameterType.Attack, 1)], level.GetFormationSideEffecs(FormationSideType.Vanguard));
    }

    [Fact]
    public void AnEffectListWithAWordIsRejected()
    {
        var level = new FormationLevelModel { id = 4, vanguardEffect = "1_ten" };

        // Parsing happens when the property is read, not when the string is assigned, so bad data
        // surfaces here. The message carries the record's id so that the faulty row can be found.
        var error = Assert.Throws<FormatException>(() => level.castedVanguardEffects);
        Assert.Contains("Formation level 4", error.Message);
    }

    /// <summary>
    /// Effects are joined with nothing between them, which gives "ATK10% UPDEF5% UP". Type 3 adds
    /// no name before its percentage, and a null list leaves just the side's label.
    /// </summary>
    [Theory]
    [InlineData("1_10,2_5", "2_15", "Vanguard: ATK10% UPDEF5% UP", "Rearguard: DEF15% UP")]
    [InlineData("3_8", null, "Vanguard: 8% UP", "Rearguard: ")]
    public void FormationEffectTexts(string? vanguard, string? rearguard, string vanguardText, string rearguardText)
    {
        var level = new FormationLevelModel { vanguardEffect = vanguard, rearguardEffect = rearguard };

        Assert.Equal(vanguardText, level.VanguardEffectToTextString(new FixtureTexts()));
        Assert.Equal(rearguardText, level.RearguardEffectToTextString(new FixtureTexts()));
    }

    /// <summary>
    /// Unlike the formation effects, underscores here separate whole ids, and empty pieces are
    /// skipped: "5__6_" gives 5 and 6. Order is kept, so "3_17_4" is not sorted.
    /// </summary>
    [Theory]
    [InlineData("3_17_4", new[] { 3, 17, 4 })]
    [InlineData("12", new[] { 12 })]
    [InlineData("5__6_", new[] { 5, 6 })]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    public void SkillEffectIds(string? effectIds, int[] expected) =>
        Assert.Equal(expected, new SkillModel { effectIds = effectIds }.castEffectIds);

    [Fact]
    public void ASkillEffectListWithAWordIsRejected() =>
        Assert.Throws<FormatException>(() => new SkillModel { id = 3, effectIds = "4_x" }.castEffectIds);

    /// <summary>
    /// Every full group of needMonsterCount used monsters adds perRiseLevel, and the remainder is
    /// lost: 8 used at 3 per group is 2 groups, 2 × 5 = 10, so 30 becomes 40. One monster of a
    /// needed two adds nothing, and a need of 0 leaves the limit unchanged instead of dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(30, 2, 5, 5, 40)]
    [InlineData(30, 3, 5, 8, 40)]
    [InlineData(30, 0, 5, 8, 30)]
    [InlineData(30, 2, 5, 1, 30)]
    public void MaxLevelAfterLimitOver(int maxLevel, int needMonsterCount, int perRiseLevel, int used, int expected)
    {
        var growInfo = new MonsterGrowInfoModel { maxLevel = maxLevel };
        var rule = new LimitOverModel { id = 7, needMonsterCount = needMonsterCount, perRiseLevel = perRiseLevel };
        var monster = new MonsterModel { limitOverId = 7 };

        // The rule is found through a callback that answers to id 7 alone, so the 40s also prove
        // that the monster's limitOverId is the id being looked up.
        Assert.Equal(expected, growInfo.GetMaxLevel(monster, used, id => id == 7 ? rule : null));
    }

    [Fact]
    public void MaxLevelWithoutAKnownRuleIsTheGrowInfoLimit() =>
        Assert.Equal(30, new MonsterGrowInfoModel { maxLevel = 30 }.GetMaxLevel(new MonsterModel(), 9, _ => null));

    /// <summary>
    /// The start is included and the end is not. If either bound is null or empty the quest is open
    /// whatever the time, even before its start or after its end, while a start that cannot be
    /// parsed closes it. Bounds without an offset are taken as UTC and others are converted: 09:00
    /// to 10:00 at +09:00 is 00:00 to 01:00 UTC, which contains 00:30.
    /// </summary>
    public static TheoryData<string?, string?, string, bool> Durations() => new()
    {
        { "2026-01-01 00:00:00", null, "2020-01-01T00:00:00Z", true },
        { "", "2026-01-01 00:00:00", "2030-01-01T00:00:00Z", true },
        { "2026-01-01 00:00:00", "2026-02-01 00:00:00", "2026-01-01T00:00:00Z", true },
        { "2026-01-01 00:00:00", "2026-02-01 00:00:00", "2026-02-01T00:00:00Z", false },
        { "2026-01-01 00:00:00", "2026-02-01 00:00:00", "2025-12-31T23:59:59Z", false },
        { "2026-01-01T09:00:00+09:00", "2026-01-01T10:00:00+09:00", "2026-01-01T00:30:00Z", true },
        { "not a date", "2026-02-01 00:00:00", "2026-01-15T00:00:00Z", false },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void QuestIsOpenBetweenStartAndEnd(string? startAt, string? endAt, string now, bool open)
    {
        var quest = new QuestModel { startAt = startAt, endAt = endAt };

        // Without AdjustToUniversal, Parse would turn the Z times into local time and the outcome
        // could depend on the machine's time zone.
        Assert.Equal(open, quest.IsDuration(DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal)));
    }

    [Fact]
    public void LevelTablesReadThroughTheLevelInterface()
    {
        // The two tables name their columns differently; the interface maps rank to Level and
        // requiredExpToNext to NeedExp, so shared code can walk either.
        ILevelModel monsterLevel = new MonsterLevelModel { level = 4, needExp = 120 };
        ILevelModel playerRank = new PlayerRankModel { rank = 12, requiredExpToNext = 900 };

        Assert.Equal((4, 120), (monsterLevel.Level, monsterLevel.NeedExp));
        Assert.Equal((12, 900), (playerRank.Level, playerRank.NeedExp));
    }

    [Fact]
    public void CastsReadTheIntegerFieldsAsEnumerations()
    {
        Assert.Equal(LanguageType.Ja, new UserModel { langType = 2 }.CastLangType);
        Assert.Equal(UserMonsterPartyStatus.CLEARED, new UserQuestProgressModel { status = 2 }.CastStatus);
    }

    [Fact]
    public void CopyFromAMasterMonsterTakesOnlyTheSharedFields()
    {
        // The values differ from field to field, so two stats copied crosswise would be caught.
        // The id, level, nickname and isNew set here belong to the player's own monster and must
        // survive the copy.
        var userMonster = new UserMonsterModel { id = 7_000_000_000L, level = 9, nickName = "Pip", isNew = true };
        var master = new MonsterModel
        {
            id = 31, isToken = true, hp = 100, bp = 900, attack = 20, magicAttack = 21, magicDefense = 22, defense = 23,
            speed = 24, size = 3, createdAt = "c", updatedAt = "u", rarity = 5, name = "Master",
        };

        userMonster.Copy(master);

        // The master's id lands in monsterId, not in id, which still identifies the player's own
        // monster.
        Assert.Equal((31, true, 100, 900, 20, 21, 22, 23, 24, 3), (userMonster.monsterId, userMonster.isToken,
            userMonster.hp, userMonster.bp, userMonster.attack, userMonster.magicAttack, userMonster.magicDefense,
            userMonster.defense, userMonster.speed, userMonster.size));
        Assert.Equal(("c", "u"), (userMonster.createdAt, userMonster.updatedAt));
        Assert.Equal((7_000_000_000L, 9, "Pip", true), (userMonster.id, userMonster.level, userMonster.nickName, userMonster.isNew));
    }

    [Fact]
    public void UpdatesCopyInPlaceExceptTheKeptFields()
    {
        var monster = new UserMonsterModel { id = 1, level = 3, isNew = true };
        // The incoming isNew is false, yet the cached true has to remain, while level and
        // limitOverMonsterCount follow the incoming record.
        monster.Update(new UserMonsterModel { id = 1, level = 4, isNew = false, limitOverMonsterCount = 2 });
        Assert.Equal((4, true, 2), (monster.level, monster.isNew, monster.limitOverMonsterCount));

        var quest = new QuestModel { id = 2, needEnergy = 5, createdAt = "a", updatedAt = "b", name = "Old" };
        quest.Update(new QuestModel { id = 2, needEnergy = 9, createdAt = "x", updatedAt = "y", name = "New", recommendedBp = 800 });
        // The energy need and both timestamps stay as first cached; name and recommendedBp are
        // replaced.
        Assert.Equal((5, "a", "b", "New", 800), (quest.needEnergy, quest.createdAt, quest.updatedAt, quest.name, quest.recommendedBp));

        var content = new GachaContentModel { id = 3, gachaContentGroupId = 1, appearRateWeight = 10 };
        content.Update(new GachaContentModel { id = 3, gachaContentGroupId = 2, appearRateWeight = 20 });
        Assert.Equal((1, 20), (content.gachaContentGroupId, content.appearRateWeight));

        var level = new FormationLevelModel { id = 4, needGoldToTryLevelUp = 100, levelUpSuccessRate = 50, vanguardEffect = "1_5" };
        // The cost and success rate keep 100 and 50 despite the incoming 300 and 20, while the
        // effect text and level change.
        level.Update(new FormationLevelModel { id = 4, needGoldToTryLevelUp = 300, levelUpSuccessRate = 20, vanguardEffect = "1_9", level = 2 });
        Assert.Equal((100, 50, "1_9", 2), (level.needGoldToTryLevelUp, level.levelUpSuccessRate, level.vanguardEffect, level.level));
    }

    [Fact]
    public void UserUpdateCopiesEveryFieldAndSharesNestedRecords()
    {
        var gem = new GemModel { freeGemCount = 3 };
        var ranks = new[] { new PlayerRankModel { rank = 2 } };
        var incoming = ProtocolJson.Deserialize<UserModel>("""
            {"id":5,"name":"N","rank":2,"energy":1,"exp":2,"gold":3,"point":4,"totalHatchedEggCount":5,"banStatus":1,
             "mainWalletAddress":"w","deviceUniqueIdentifier":"d","langType":2,"birthdate":"b","hasNewNotification":true,
             "hasAchievedMission":true,"isRankUp":true,"monsterCountInMonsterBox":6,"maxMonsterCountInMonsterBox":7,
             "startRecoveryEnergyAt":"s","endRecoveryEnergyAt":"e","normalEggEndIncubateAt":"n"}
            """)!;
        // The JSON above holds neither nested value, so both are set by hand to have known objects
        // for the reference checks.
        incoming.gem = gem;
        incoming.playerRanks = ranks;
        var cached = new UserModel();

        cached.Update(incoming);

        // Comparing the serialized text covers all the written fields at once, so a field that
        // Update forgets shows up as long as its incoming value differs from the initial one.
        Assert.Equal(ProtocolJson.Serialize(incoming), ProtocolJson.Serialize(cached));
        // Update passes on the references, so a later change to this gem record is visible through
        // both users.
        Assert.Same(gem, cached.gem);
        Assert.Same(ranks, cached.playerRanks);
    }

    [Fact]
    public void NewsUpdatesCopyTheCommonAndTheirOwnFields()
    {
        var update = new NewsContentOfUpdateModel { id = "u1", title = "old", imageWidth = 1 };
        // Title, publishAt and showInPrd are common to news records, while the image fields are
        // the update record's own. Both groups must arrive in one Update call.
        update.Update(new NewsContentOfUpdateModel { id = "u1", title = "new", publishAt = "p", showInPrd = true, imageUrl = "i", imageWidth = 640, imageHeight = 320 });
        var notice = new NewsContentOfNoticeModel { id = "n1", body = "old" };
        notice.Update(new NewsContentOfNoticeModel { id = "n1", body = "new", contentType = "notice" });

        Assert.Equal(("new", "p", true, "i", 640, 320), (update.title, update.publishAt, update.showInPrd, update.imageUrl, update.imageWidth, update.imageHeight));
        Assert.Equal(("new", "notice"), (notice.body, notice.contentType));
    }

    [Fact]
    public void TheNeutralNatureMultipliesByOne()
    {
        var nature = MonsterNatureModel.CreateNeutral();

        Assert.Equal((0, 1f, 1f, 1f, 1f, 1f), (nature.id, nature.attack, nature.defense, nature.magicAttack, nature.magicDefense, nature.speed));
        // Each call returns a separate object, so changing one neutral nature cannot alter
        // another.
        Assert.NotSame(nature, MonsterNatureModel.CreateNeutral());
    }
}
