using System.Globalization;
using Zuthrane.Battle;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Game.Tools;

/// <summary>
/// What the balancing tools share: the input rows, the battle master data and the few procedures every tool
/// follows when it drives the battle logic, so that all of them measure the same way.
/// </summary>
public sealed class BPSimulationCommon
{
    public const string SIMULATION_PLAYER_CSV = "Assets/Scripts/App/Tests/BPSimulation/csv/Simulation_Player.csv";
    public const string SIMULATION_ENEMY_CSV = "Assets/Scripts/App/Tests/BPSimulation/csv/Simulation_Enemy.csv";
    public const float IDEAL_WIN_RATE = 80.0f;
    public const string BP_TYPE_ONE_DESCRIPTION = "BP = H + A + D + MA + MD + S";

    // Names that mark the growth-material and token families, kept out of the rare party pool.
    private static readonly string[] PoolExcludedNames = ["カッパ", "カッパッパ", "シルバッパ", "ゴルドッパ", "R.", "S."];

    private List<SimulationPlayerCSVData> simulationPlayers = new();
    private List<SimulationEnemyCSVData> simulationEnemys = new();
    private List<MonsterModel> monsters = new();
    private List<SkillModel> skills = new();
    private List<EffectModel> effects = new();
    private List<DungeonModel> dungeons = new();
    private List<QuestModel> quests = new();
    private List<QuestWaveModel> questWaves = new();
    private List<EnemyModel> enemies = new();
    private List<EnemyParameterAdjustModel> enemyParameterAdjusts = new();
    private List<string> bpTypeDescriptions = new();

    /// <param name="cache">The master cache the battles read; the app's own when none is given.</param>
    /// <param name="texts">Where the battle's own texts are looked up; the key itself without one.</param>
    public BPSimulationCommon(MasterDataCache? cache = null, ITextLookup? texts = null)
    {
        Cache = cache ?? ApiDataCache.Instance.Master;
        BattleMaster = new BattleMasterData(Cache);
        Texts = texts;
    }

    public MasterDataCache Cache { get; }

    public BattleMasterData BattleMaster { get; }

    public ITextLookup? Texts { get; }

    public bool IS_LOADED { get; private set; }

    public IReadOnlyList<SimulationPlayerCSVData> SimulationPlayers => simulationPlayers;
    public IReadOnlyList<SimulationEnemyCSVData> SimulationEnemys => simulationEnemys;
    public IReadOnlyList<MonsterModel> Monsters => monsters;
    public IReadOnlyList<SkillModel> Skills => skills;
    public IReadOnlyList<EffectModel> Effects => effects;
    public IReadOnlyList<DungeonModel> Dungeons => dungeons;
    public IReadOnlyList<QuestModel> Quests => quests;
    public IReadOnlyList<QuestWaveModel> QuestWaves => questWaves;
    public IReadOnlyList<EnemyModel> Enemies => enemies;
    public IReadOnlyList<EnemyParameterAdjustModel> EnemyParameterAdjusts => enemyParameterAdjusts;
    public IReadOnlyList<string> BPTypeDescriptions => bpTypeDescriptions;

    /// <summary>
    /// Reads the two input files under <paramref name="baseDirectory"/> (paths as the constants give them), then
    /// takes the battle master reply: merges it into the cache and keeps copies of its lists. A null reply stands
    /// for a failed call: nothing is copied. An unreadable file stops loading with the error in the log and
    /// returns false; <see cref="IS_LOADED"/> then stays false.
    /// </summary>
    public bool Load(string baseDirectory, DebugGetAllMasterBattleResponse? reply)
    {
        try
        {
            simulationPlayers = SimulationCsv.Parse<SimulationPlayerCSVData>(File.ReadAllText(Path.Combine(baseDirectory, SIMULATION_PLAYER_CSV)));
            simulationEnemys = SimulationCsv.Parse<SimulationEnemyCSVData>(File.ReadAllText(Path.Combine(baseDirectory, SIMULATION_ENEMY_CSV)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SimulationCsvException)
        {
            Log.Error(e.Message);
            return false;
        }

        if (reply != null)
        {
            ApplyMasterReply(reply);
        }

        bpTypeDescriptions = [BP_TYPE_ONE_DESCRIPTION];
        if (bpTypeDescriptions.Count != Enum.GetValues<BPType>().Length)
        {
            Log.Error("BP is invalid");
        }

        IS_LOADED = true;
        return true;
    }

    /// <summary>Merges a successful reply into the cache as the debug call's own success handling does, and copies its lists.</summary>
    public void ApplyMasterReply(DebugGetAllMasterBattleResponse reply)
    {
        DebugGetAllMasterBattleApi.UpdateMaster(Cache, reply);
        monsters = [.. reply.monsters ?? []];
        skills = [.. reply.skills ?? []];
        effects = [.. reply.effects ?? []];
        dungeons = [.. reply.dungeons ?? []];
        quests = [.. reply.quests ?? []];
        questWaves = [.. reply.questWaves ?? []];
        enemies = [.. reply.enemies ?? []];
        enemyParameterAdjusts = [.. reply.enemyParameterAdjusts ?? []];
        if (dungeons.Count > 0)
        {
            Log.Debug(dungeons[0].name ?? string.Empty);
        }
    }

    /// <summary>
    /// Team turns after which a simulated battle counts as lost: two sides that cannot wear each other down (heals
    /// outpacing damage) would otherwise fight for ever and hang the run.
    /// </summary>
    public const int StalemateTeamTurns = 1000;

    /// <summary>A fresh battle over this master data.</summary>
    public BattleContext NewContext() => new(BattleMaster, Texts) { LimitTeamTurn = StalemateTeamTurns };

    /// <summary>
    /// The context for a run's next battle: the previous battle's context restarted (it makes that battle's
    /// characters and skills again instead of anew), or a fresh one for the first battle. Nothing of the previous
    /// battle may be read after this.
    /// </summary>
    public BattleContext NextBattle(BattleContext? previous)
    {
        if (previous == null)
        {
            return NewContext();
        }

        previous.Restart();
        return previous;
    }

    /// <summary>The master monster of an id; a missing one is a clear error, not a battle of nulls.</summary>
    public MonsterModel GetMonster(int id) =>
        Cache.GetMonster(id) ?? throw new InvalidOperationException($"the master data holds no monster {id}");

    /// <summary>The wave's enemies in place order; ids without an enemy (0 for an empty place) are skipped.</summary>
    public List<EnemyModel> GetEnemies(QuestWaveModel questWave)
    {
        var result = new List<EnemyModel>(5);
        foreach (var id in new[] { questWave.enemyId1, questWave.enemyId2, questWave.enemyId3, questWave.enemyId4, questWave.enemyId5 })
        {
            var enemy = enemies.Find(e => e.id == id);
            if (enemy != null)
            {
                result.Add(enemy);
            }
        }

        return result;
    }

    public EnemyParameterAdjustModel? GetEnemyParameterAdjust(int id) => enemyParameterAdjusts.Find(a => a.id == id);

    /// <summary>The quest's waves in master order.</summary>
    public List<QuestWaveModel> GetQuestWaves(int questId) => questWaves.FindAll(w => w.questId == questId);

    /// <summary>
    /// The damage share (percent of the party's hit points) a party should have taken after clearing wave
    /// <paramref name="currentWave"/> (1-based) of <paramref name="waveCount"/>; later waves weigh more.
    /// </summary>
    public static float GetIdealDamagePercentage(int currentWave, int waveCount)
    {
        var total = 0;
        var cleared = 0;
        for (var i = 1; i <= waveCount; i++)
        {
            total += i;
            if (i <= currentWave)
            {
                cleared += i;
            }
        }

        return total == 0 ? 0f : (float)cleared / total * 25.0f;
    }

    /// <summary>Adds the wave's enemies at their master levels plus the given adjustments (none: master levels).</summary>
    public void AddWaveEnemies(BattleContext context, QuestWaveModel wave, QuestAdjustmentLogQuestWaveBuffer? adjustments)
    {
        var waveEnemies = GetEnemies(wave);
        for (var j = 0; j < waveEnemies.Count; j++)
        {
            var enemy = waveEnemies[j];
            context.AddCharacter(BattleSide.Enemy, wave.formationId, j, GetMonster(enemy.monsterId),
                enemy.level + (adjustments?.GetEnemyAdjustment(j) ?? 0), GetEnemyParameterAdjust(enemy.enemyParameterAdjustId));
        }
    }

    /// <summary>Adds each wave's enemy count and battle power, at master levels, to the quest buffer and the wave's buffer.</summary>
    public void SetEnemyBpAndMonsterCountForBuffer(IReadOnlyList<QuestWaveModel> questWaves, QuestSimulationLogQuestBuffer questSimulationLogQuestBuffer,
        IReadOnlyList<QuestSimulationLogQuestWaveBuffer> questSimulationLogQuestWaveBuffers)
    {
        var context = NewContext();
        for (var k = 0; k < questWaves.Count; k++)
        {
            context.Reset(BattleSide.Enemy);
            var waveEnemies = GetEnemies(questWaves[k]);
            questSimulationLogQuestBuffer.enemyMonsterCount += waveEnemies.Count;
            questSimulationLogQuestWaveBuffers[k].enemyMonsterCount += waveEnemies.Count;
            for (var j = 0; j < waveEnemies.Count; j++)
            {
                var enemy = waveEnemies[j];
                var character = context.AddCharacter(BattleSide.Enemy, questWaves[k].formationId, j, GetMonster(enemy.monsterId), enemy.level,
                    GetEnemyParameterAdjust(enemy.enemyParameterAdjustId));
                var bp = OriginalBp(character);
                questSimulationLogQuestBuffer.enemyBp += bp;
                questSimulationLogQuestWaveBuffers[k].enemyBp += bp;
            }
        }
    }

    public QuestAdjustmentLogQuestBuffer CreateQuestAdjustmentLogQuestBuffer(IReadOnlyList<QuestWaveModel> questWaves)
    {
        var buffer = new QuestAdjustmentLogQuestBuffer();
        foreach (var wave in questWaves)
        {
            buffer.waves.Add(new QuestAdjustmentLogQuestWaveBuffer(GetEnemies(wave).Count));
        }

        return buffer;
    }

    /// <summary>Per wave, the master enemies and the same enemies at their adjusted levels with a proposed id.</summary>
    public QuestAdjustmentLogQuest CreateQuestAdjustmentLogQuest(IReadOnlyList<QuestWaveModel> questWaves, QuestAdjustmentLogQuestBuffer questAdjustmentLogQuestBuffer)
    {
        var result = new QuestAdjustmentLogQuest();
        for (var k = 0; k < questWaves.Count; k++)
        {
            var wave = new QuestAdjustmentLogQuestWave();
            var waveEnemies = GetEnemies(questWaves[k]);
            for (var j = 0; j < waveEnemies.Count; j++)
            {
                var enemy = waveEnemies[j];
                var level = enemy.level + questAdjustmentLogQuestBuffer.waves[k].GetEnemyAdjustment(j);
                wave.originalEnemies.Add(enemy);
                wave.adjustedEnemies.Add(new EnemyModel { monsterId = enemy.monsterId, level = level, id = AdjustedEnemyId(level, enemy.monsterId) });
            }

            result.waves.Add(wave);
        }

        return result;
    }

    /// <summary>The decimal text of the level followed by the monster id in at least three digits: 23 and 7 give 23007.</summary>
    public static int AdjustedEnemyId(int level, int monsterId) =>
        int.Parse(level.ToString(CultureInfo.InvariantCulture) + monsterId.ToString("D3", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>Every party member stands on formation 1, place 1, built from the monster's base values at that level.</summary>
    public static BattleCharacter PlacePartyMember(BattleContext context, MonsterModel monster, int level) =>
        context.AddCharacter(BattleSide.Player, 1, 1, monster, level, null);

    public static int LevelForBp(MonsterModel monster, int share) => ParameterCalculator.CalculateLevelByMonsterAndBP(monster, share);

    public static int OriginalBp(BattleCharacter character)
    {
        var p = character.OriginalParameter;
        return ParameterCalculator.CalculateBp(p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed);
    }

    /// <summary>
    /// One wave: the enemy side is replaced (the party keeps its hit points), the passive step runs, then turns
    /// until one side is out (or the stalemate limit is reached). <paramref name="afterTurn"/> sees the context after
    /// every turn and takes the results it wants from the queue; without it nobody reads them, and the queue is
    /// drained after every step so that a long battle does not pile them up. Returns whether the wave was won.
    /// </summary>
    public static bool FightWave(BattleContext context, BattleLogic logic, Action<BattleContext> addEnemies, Action<BattleContext>? afterTurn = null)
    {
        context.Reset(BattleSide.Enemy);
        addEnemies(context);
        var drain = afterTurn == null;
        logic.StartPassiveSkill();
        while (!context.IsEndTeamTurn())
        {
            logic.ExecutePassiveSkill(true);
            Drain(context, drain);
        }

        logic.BattleStart();
        while (!logic.IsGameEnd())
        {
            logic.ExecuteTurn(null);
            afterTurn?.Invoke(context);
            Drain(context, drain);
        }

        logic.BattleEnd();
        Drain(context, drain);
        return logic.IsWin();
    }

    private static void Drain(BattleContext context, bool drain)
    {
        if (drain)
        {
            context.ResultQueue.Clear();
        }
    }

    /// <summary>The party's current hit points (negatives as 0) and original hit points.</summary>
    public static (int Current, int Original) RemainingHp(BattleContext context)
    {
        int current = 0, original = 0;
        foreach (var character in context.GetCharacters())
        {
            if (character.BattleSide == BattleSide.Player)
            {
                current += Math.Max(0, character.CurrentParameter.Hp);
                original += character.OriginalParameter.Hp;
            }
        }

        return (current, original);
    }

    /// <summary>The ids of the monsters above rarity 4 outside the material and token families, in list order.</summary>
    public List<int> CreateRarePool() =>
        monsters.Where(m => m.rarity > 4 && !PoolExcludedNames.Any(n => (m.name ?? string.Empty).Contains(n, StringComparison.Ordinal)))
            .Select(m => m.id).ToList();

    /// <summary>Distinct monsters drawn uniformly from the pool; a pool smaller than the party cannot be drawn from.</summary>
    public static List<int> DrawRareParty(IReadOnlyList<int> pool, int count)
    {
        if (pool.Distinct().Count() < count)
        {
            throw new InvalidOperationException($"the rare party pool holds {pool.Count} monsters, a party needs {count}");
        }

        var party = new List<int>(count);
        while (party.Count < count)
        {
            var id = pool[GameRandom.Range(0, pool.Count)];
            if (!party.Contains(id))
            {
                party.Add(id);
            }
        }

        return party;
    }
}
