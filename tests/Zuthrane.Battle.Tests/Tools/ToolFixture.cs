/*
 * Builds the setting the tool tests share: a World of its own, a temporary folder with the two
 * input sheets, a master data reply, and a log writer with a predictable clock. The constructor
 * only prepares these; Loaded() is what reads the sheets and the reply into Common, and tests of
 * the simulation classes call it before a run. Tests of the command line use just the folder and
 * bring their own master data. Dispose removes the folder, so a test has to read its logs before
 * the fixture goes out of scope.
 */
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Tools;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests.Tools;

/// <summary>
/// A small battle master reply and input files in a temporary folder: six rare monsters (ids 1 to 6), two that the
/// rare pool leaves out, dungeon 10 with a two-wave and a one-wave quest, and a second dungeon.
/// </summary>
public sealed class ToolFixture : IDisposable
{
    /// <summary>
    /// The number of rows decides how many logs a run writes, and several tests count on two rows
    /// and on the 5 in the second.
    /// </summary>
    public const string PlayerCsv = "targetId,bp,monsterCount\n1,3000,3\n2,5000,5\n";
    /// <summary>
    /// The first row is zero after its id, and the second describes two waves and leaves the third
    /// at zero. Input tests check this second row value by value.
    /// </summary>
    public const string EnemyCsv = "id,waveCount,bpWave1,bpWave2,bpWave3,monsterCountWave1,monsterCountWave2,monsterCountWave3,bp\n"
                                   + "1,0,0,0,0,0,0,0,0\n1,2,900,1500,0,2,3,4,2400\n";

    /// <summary>
    /// Passing null leaves that sheet out, for tests of missing input; the folder that should hold
    /// it is created all the same.
    /// </summary>
    public ToolFixture(string? playerCsv = PlayerCsv, string? enemyCsv = EnemyCsv)
    {
        // A world of this test's own, so its seeded generator is not shared with tests running beside it.
        World.SetCurrent(new World());
        // The random part gives each fixture a folder of its own, so tests running side by side do
        // not meet in one place.
        Directory = Path.Combine(Path.GetTempPath(), "zuthrane-tools-" + Guid.NewGuid().ToString("N"));
        var csv = Path.Combine(Directory, "Assets/Scripts/App/Tests/BPSimulation/csv");
        // The class needs its namespace here because the Directory property of this fixture hides
        // it.
        System.IO.Directory.CreateDirectory(csv);
        if (playerCsv != null)
        {
            File.WriteAllText(Path.Combine(csv, "Simulation_Player.csv"), playerCsv);
        }

        if (enemyCsv != null)
        {
            File.WriteAllText(Path.Combine(csv, "Simulation_Enemy.csv"), enemyCsv);
        }

        Reply = BuildReply();
        Common = new BPSimulationCommon(new MasterDataCache());
        // The counter lives on in the clock below. Each call returns a time one tick later,
        // starting at 09:05:07.0000001, so files written in the same run get different names and
        // do not overwrite each other.
        var tick = 0L;
        Writer = new SimulationLogWriter(Directory, () => new DateTime(2025, 1, 3, 9, 5, 7, DateTimeKind.Utc).AddTicks(++tick));
    }

    public string Directory { get; }

    /// <summary>
    /// Built from the same constant that the writer exposes, so tests look where the logs are
    /// really put.
    /// </summary>
    public string LogDirectory => Path.Combine(Directory, SimulationLogWriter.LOG_DIRECTORY);

    public DebugGetAllMasterBattleResponse Reply { get; }

    public BPSimulationCommon Common { get; }

    public SimulationLogWriter Writer { get; }

    /// <summary>
    /// Fails the test at once if loading is refused, instead of letting it go on with half-filled
    /// data. It returns the one Common of this fixture, not a new object per call.
    /// </summary>
    public BPSimulationCommon Loaded()
    {
        Assert.True(Common.Load(Directory, Reply));
        return Common;
    }

    public void Dispose()
    {
        // A folder that cannot be deleted, for example because a file in it is still open, must
        // not turn a passed test into a failed one.
        try
        {
            System.IO.Directory.Delete(Directory, true);
        }
        catch (IOException)
        {
        }
    }

    private static DebugGetAllMasterBattleResponse BuildReply()
    {
        // Skills point to these effects through the text in effectIds, so an id changed here has
        // to be changed there too.
        var effects = new List<EffectModel>
        {
            new() { id = 1, type = (int)EffectType.CommonAttack, attackType = 1, targetType = (int)EffectTargetType.Opponent, hitRate = 100, minRange = 1, maxRange = 1, count = 1, option = "1" },
            new() { id = 2, type = (int)EffectType.CommonAttack, attackType = 2, targetType = (int)EffectTargetType.Opponent, hitRate = 100, minRange = 1, maxRange = 1, count = 1, option = "1" },
            new() { id = 3, type = (int)EffectType.CommonAttack, attackType = 1, targetType = (int)EffectTargetType.Opponent, hitRate = 100, minRange = 1, maxRange = 2, count = 1, option = "1.6" },
            new() { id = 4, type = (int)EffectType.CommonHeal, attackType = 2, targetType = (int)EffectTargetType.Friend, hitRate = 100, minRange = 1, maxRange = 2, count = 1, option = "0.3" },
        };
        // The two normal attacks use the ids from SkillFactory, by which the simulation tells them
        // from real skills. 101 strikes opponents through effect 3, and 102 heals friends through
        // effect 4.
        var skills = new List<SkillModel>
        {
            new() { id = SkillFactory.NORMAL_ATTACK_SKILL_ID, castTime = 0, effectIds = "1" },
            new() { id = SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID, castTime = 0, effectIds = "2" },
            new() { id = 101, castTime = 2, effectIds = "3" },
            new() { id = 102, castTime = 3, effectIds = "4" },
        };
        // Fills in what the monsters have in common. The element runs from 1 to 5 by id, so id 4
        // gets 5 and id 5 gets 1. Even ids own the heal 102 as a second skill, and odd ids have 0
        // there.
        MonsterModel Monster(int id, string name, int rarity, int hp, int attack, int defense, int magicAttack, int magicDefense, int speed, int attackType) => new()
        {
            id = id, name = name, rarity = rarity, elementType = 1 + id % 5, commonAttackType = attackType, hp = hp, attack = attack, defense = defense,
            magicAttack = magicAttack, magicDefense = magicDefense, speed = speed, criticalRate = 10, blockRate = 10, weakPointAttackRate = 10,
            activeSkillId1 = 101, activeSkillId2 = id % 2 == 0 ? 102 : 0,
        };
        // Ids have to stay as they are, because enemies and tests refer to them. Monster 8, though
        // outside the rare pool, still fights as enemy 1.
        var monsters = new[]
        {
            Monster(1, "Aqualin", 5, 110, 60, 55, 30, 40, 50, 1),
            Monster(2, "Pyrix", 5, 95, 70, 40, 45, 35, 65, 1),
            Monster(3, "Verdant", 6, 130, 45, 70, 30, 60, 35, 1),
            Monster(4, "Lumen", 5, 90, 30, 45, 75, 65, 55, 2),
            Monster(5, "Noxa", 5, 100, 65, 50, 50, 45, 60, 1),
            Monster(6, "Gale", 5, 85, 55, 40, 60, 40, 80, 2),
            Monster(7, "ゴルドッパ", 6, 50, 10, 10, 10, 10, 10, 1),
            Monster(8, "Pebble", 3, 60, 30, 30, 30, 30, 30, 1),
        };
        // Only enemy 3 points to a parameter adjustment, the single row with id 1 below; the
        // others carry 0, for which there is no row.
        var enemies = new[]
        {
            new EnemyModel { id = 1, monsterId = 8, level = 12, enemyParameterAdjustId = 0 },
            new EnemyModel { id = 2, monsterId = 2, level = 10, enemyParameterAdjustId = 0 },
            new EnemyModel { id = 3, monsterId = 3, level = 14, enemyParameterAdjustId = 1 },
            new EnemyModel { id = 4, monsterId = 5, level = 18, enemyParameterAdjustId = 0 },
        };
        // Several entries are there to be tested. Quest 102 is listed after 101 but has the higher
        // priority, so the order has to come from sorting. Wave 1001 names enemy 99, which is not
        // in the enemy list, between two that are. Quest 101 has two waves and 102 has one, and
        // dungeon 11 with quest 111 must stay out of a run on dungeon 10. All waves use formation
        // 1, whose 2 front and 3 rear places make five.
        return new DebugGetAllMasterBattleResponse
        {
            monsters = monsters,
            skills = [.. skills],
            effects = [.. effects],
            formations = [new FormationModel { id = 1, vanguardNumber = 2, rearguardNumber = 3, vanguardHate = 30, rearguardHate = 10 }],
            formationLevels = [],
            monsterLevels = [],
            eggs = [],
            dungeons =
            [
                new DungeonModel { id = 10, name = "Trial grounds", nameJP = "試練の地", displayPriority = 1 },
                new DungeonModel { id = 11, name = "Far shore", nameJP = "遠い岸", displayPriority = 2 },
            ],
            quests =
            [
                new QuestModel { id = 101, dungeonId = 10, nameJP = "一", displayPriority = 5, recommendedBp = 2500 },
                new QuestModel { id = 102, dungeonId = 10, nameJP = "二", displayPriority = 9, recommendedBp = 1800 },
                new QuestModel { id = 111, dungeonId = 11, nameJP = "三", displayPriority = 1, recommendedBp = 2000 },
            ],
            questWaves =
            [
                new QuestWaveModel { id = 1001, questId = 101, waveNumber = 1, enemyId1 = 1, enemyId2 = 99, enemyId3 = 2, formationId = 1 },
                new QuestWaveModel { id = 1002, questId = 101, waveNumber = 2, enemyId1 = 3, enemyId2 = 4, formationId = 1 },
                new QuestWaveModel { id = 1021, questId = 102, waveNumber = 1, enemyId1 = 2, enemyId2 = 1, formationId = 1 },
                new QuestWaveModel { id = 1111, questId = 111, waveNumber = 1, enemyId1 = 4, formationId = 1 },
            ],
            enemies = enemies,
            enemyParameterAdjusts = [new EnemyParameterAdjustModel { id = 1, hp = 400, attack = 90 }],
        };
    }
}
