/*
 * Splits the cost of loading master data into stages: reading tokens, making records with the
 * general serializer or with the protocol's own converters, and merging the records into caches.
 * Setup builds one synthetic answer, keeps it as bytes for the parsing benchmarks and as parsed
 * records for the merge-only one, and fills a pair of caches that stay filled for the whole run.
 * Parse and Merge are shared by Setup and the benchmarks, so the stages work on the same data and
 * their figures can be set against each other.
 */
using BenchmarkDotNet.Attributes;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Bench;

// Reading a master-data answer of realistic size (500 monsters, 1,500 skills, 3,000 effects, 200 quests and their
// kin) and merging it into the caches, first into empty caches, then again into filled ones (every row an update).
[MemoryDiagnoser]
[MedianColumn]
[Q3Column]
public class MasterDataParseBench
{
    /// <summary>
    /// Built once for the class, so ParseGeneral does not pay for new options, and the type
    /// metadata cached in them, on each operation.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions GeneralOptions = WithoutRecordReaders();

    private byte[] _json = [];
    private DebugGetAllMasterBattleResponse _parsed = new();
    /// <summary>
    /// This pair of caches outlives the operations: Setup fills it and MergeIntoFilledCache merges
    /// into it again and again.
    /// </summary>
    private MasterDataCache _filledMaster = new();
    private QuestDataCache _filledQuests = new();

    [GlobalSetup]
    public void Setup()
    {
        // As the answer comes over the wire: UTF-8 bytes.
        _json = System.Text.Encoding.UTF8.GetBytes(BuildAnswer());
        // Needs _json from the step before. Parsing here also lets MergeIntoFilledCache time the
        // merge without any parsing.
        _parsed = Parse();
        _filledMaster = new MasterDataCache();
        _filledQuests = new QuestDataCache();
        // Without this first merge the opening call of MergeIntoFilledCache would insert rows
        // instead of updating them.
        Merge(_parsed, _filledMaster, _filledQuests);
    }

    // The floor: every token of the answer read, no record made.
    [Benchmark]
    public int TokenizeOnly()
    {
        // The reader works straight on the byte array and checks the syntax as it goes; malformed
        // JSON would throw. As an example of the count, {"a":1} is four tokens: object start,
        // property name, number, object end.
        var reader = new System.Text.Json.Utf8JsonReader(_json);
        var tokens = 0;
        while (reader.Read())
        {
            tokens++;
        }

        return tokens;
    }

    // The general serializer alone, as the answer was read before the master records had their own readers.
    [Benchmark]
    public DebugGetAllMasterBattleResponse ParseGeneral() =>
        System.Text.Json.JsonSerializer.Deserialize<ApiResponse<DebugGetAllMasterBattleResponse>>(_json, GeneralOptions)!.content!;

    /// <summary>
    /// The same bytes and the same result type as ParseGeneral, but read through ApiJson, so the
    /// difference between the two is what the reading path makes.
    /// </summary>
    [Benchmark]
    public DebugGetAllMasterBattleResponse ParseOnly() => Parse();

    [Benchmark]
    public MasterDataCache ParseAndMergeIntoEmptyCache()
    {
        // Both caches are new in each operation, so every merge starts from empty; the cost of
        // creating them and of parsing is part of the figure.
        var master = new MasterDataCache();
        Merge(Parse(), master, new QuestDataCache());
        return master;
    }

    [Benchmark]
    public MasterDataCache MergeIntoFilledCache()
    {
        // The same records go in each time, with the same ids, so one operation leaves the caches
        // ready for the next.
        Merge(_parsed, _filledMaster, _filledQuests);
        return _filledMaster;
    }

    private static System.Text.Json.JsonSerializerOptions WithoutRecordReaders()
    {
        // The copy constructor gives separate options that can still be changed, so clearing the
        // converters leaves ProtocolJson.Options as it was.
        var options = new System.Text.Json.JsonSerializerOptions(ProtocolJson.Options);
        // Removes every converter in the list, not only those for master records, and must come
        // before MakeReadOnly, after which a change to the options throws.
        options.Converters.Clear();
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time: an answer without content would come
    /// back as null and fail later, in Merge.
    /// </summary>
    private DebugGetAllMasterBattleResponse Parse() =>
        ApiJson.DeserializeResponse<DebugGetAllMasterBattleResponse>(_json)!.content!;

    /// <summary>
    /// Seven of the eight tables go to the master cache and the quests to their own. A table added
    /// to BuildAnswer is parsed at once but its merge is measured only when it is added here too.
    /// </summary>
    private static void Merge(DebugGetAllMasterBattleResponse answer, MasterDataCache master, QuestDataCache quests)
    {
        master.UpdateMonsters(answer.monsters);
        master.UpdateSkills(answer.skills);
        master.UpdateEffects(answer.effects);
        master.UpdateFormations(answer.formations);
        master.UpdateFormationLevels(answer.formationLevels);
        master.UpdateMonsterLevel(answer.monsterLevels);
        master.UpdateEggs(answer.eggs);
        quests.UpdateQuests(answer.quests);
    }

    /// <summary>
    /// Each value is computed from the row number, so every run gets the same 5,640 rows. Ids count
    /// up from 1 without gaps or duplicates within a table. Monster levels fill three grow types of
    /// 100 levels each: i = 101 gives grow type 2, level 1, and i = 300 gives grow type 3, level
    /// 100, which covers the grow types 1 to 3 that the monsters use.
    /// </summary>
    private static string BuildAnswer()
    {
        // References between tables stay in range, so the row counts depend on each other. The 500
        // monsters name skills i, 500 + i and 1000 + i, which uses each of the 1,500 skills once;
        // skill i names effects i and 1500 + i, so skill 1500 names "1500_3000", the last of the
        // 3,000 effects.
        var answer = new DebugGetAllMasterBattleResponse
        {
            monsters = Enumerable.Range(1, 500).Select(i => new MonsterModel
            {
                id = i, bookId = i, baseprice = 100 + i, name = $"Monster {i}", rarity = 1 + i % 6, elementType = 1 + i % 5,
                growType = 1 + i % 3, commonAttackType = 1 + i % 2, hp = 1000 + i, bp = 5000 + i, attack = 200 + i,
                defense = 150 + i, magicAttack = 180 + i, magicDefense = 160 + i, speed = 100 + i % 50, size = 1 + i % 3,
                criticalRate = 500, blockRate = 300, weakPointAttackRate = 150, counterAttackRate = 100, chaseAttackRate = 100,
                passiveSkillId = i, activeSkillId1 = 500 + i, activeSkillId2 = 1000 + i, modelAssetName = $"model_{i:0000}",
                iconAssetName = $"icon_{i:0000}", iconCenterPointAdjustRate = "0.5_0.5", headLocation = "0_1.2_0",
                chestLocation = "0_0.8_0", nameTag = $"MONSTER_NAME_{i}", descriptionTag = $"MONSTER_DESC_{i}",
                createdAt = "2026-01-01 00:00:00", updatedAt = "2026-01-02 00:00:00", skillLevelGroupId = i, limitOverId = 1 + i % 4,
            }).ToArray(),
            skills = Enumerable.Range(1, 1500).Select(i => new SkillModel
            {
                id = i, name = $"Skill {i}", effectIds = $"{i}_{1500 + i}", categoryType = 1 + i % 3, type = 1 + i % 6,
                performanceType = $"skill_fx_{i % 40}", castTime = i % 4, hate = 10, iconAssetName = $"skill_icon_{i % 60}",
                nameTag = $"SKILL_NAME_{i}", descriptionTag = $"SKILL_DESC_{i}",
                createdAt = "2026-01-01 00:00:00", updatedAt = "2026-01-02 00:00:00",
            }).ToArray(),
            effects = Enumerable.Range(1, 3000).Select(i => new EffectModel
            {
                id = i, type = 1 + i % 30, categoryType = 1 + i % 3, attackType = 1 + i % 2, count = 1 + i % 3,
                targetType = 1 + i % 3, minRange = 1, maxRange = 1 + i % 5, hitRate = 95, option = $"{i % 200}_{i % 3}_0.5",
                performanceType = $"effect_fx_{i % 50}",
            }).ToArray(),
            quests = Enumerable.Range(1, 200).Select(i => new QuestModel
            {
                id = i, name = $"Quest {i}", nameJP = $"クエスト{i}", nameEN = $"Quest {i}", dungeonId = 1 + i / 10,
                displayPriority = i, iconAssetName = $"quest_{i}", clearRewardIds = $"{i}_{i + 1}", firstClearRewardIds = $"{i + 2}",
                limitTurnCount = 30, difficultyLevel = 1 + i % 5, needEnergy = 5 + i % 10, startAt = "2026-01-01 00:00:00",
                endAt = "2027-01-01 00:00:00", backgroundAssetName = $"bg_{i % 12}", foregroundAssetName = $"fg_{i % 12}",
                recommendedBp = 1000 * i, createdAt = "2026-01-01 00:00:00", updatedAt = "2026-01-02 00:00:00",
            }).ToArray(),
            formations = Enumerable.Range(1, 10).Select(i => new FormationModel
            {
                id = i, name = $"Formation {i}", vanguardNumber = 1 + i % 4, rearguardNumber = 4 - i % 4, vanguardHate = 60, rearguardHate = 40,
            }).ToArray(),
            formationLevels = Enumerable.Range(1, 100).Select(i => new FormationLevelModel
            {
                id = i, formationId = 1 + i % 10, level = 1 + i / 10, vanguardEffect = "1_10,2_5", rearguardEffect = "2_15",
                needGoldToTryLevelUp = 1000 * i, levelUpSuccessRate = 50,
            }).ToArray(),
            monsterLevels = Enumerable.Range(1, 300).Select(i => new MonsterLevelModel
            {
                id = i, growType = 1 + (i - 1) / 100, level = 1 + (i - 1) % 100, needExp = 100 * i,
            }).ToArray(),
            eggs = Enumerable.Range(1, 30).Select(i => new EggModel
            {
                id = i, name = $"Egg {i}", rarity = 1 + i % 6, incubateDurationMinutes = 60 * i, modelAssetName = $"egg_{i}", iconAssetName = $"egg_icon_{i}",
            }).ToArray(),
        };
        // The parsing benchmarks read an ApiResponse and take its content, so the answer has to be
        // wrapped in one.
        var envelope = new ApiResponse<DebugGetAllMasterBattleResponse> { content = answer, status = 200 };
        return ProtocolJson.Serialize(envelope);
    }
}
