using System.Collections;
using System.Globalization;
using Zuthrane.Battle.Context;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>
/// Tunes a quest's enemy levels against a party of five random rare monsters, each levelled to a fifth of the
/// quest's recommended battle power: pass after pass it measures the damage taken after each wave and the win rate,
/// and moves one enemy's level by one until every target is met.
/// </summary>
public sealed class QuestAdjustment
{
    public const int MONSTER_COUNT = 5;
    public const int FORMATION_ID = 1;
    public const int FORMATION_INDEX = 1;

    /// <summary>Half the width of the damage and win-rate bands, in percentage points.</summary>
    public const float TOLERANCE = 2.0f;

    private readonly BPSimulationCommon bpSimulationCommon;
    private readonly SimulationLogWriter writer;
    private bool running;

    public QuestAdjustment(BPSimulationCommon bpSimulationCommon, SimulationLogWriter writer)
    {
        this.bpSimulationCommon = bpSimulationCommon;
        this.writer = writer;
    }

    /// <summary>Battles per pass as typed; read anew at the start of every pass.</summary>
    public string battleCountInput { get; set; } = "100";

    public int battleCount { get; private set; }

    /// <summary>
    /// Passes after which one quest's adjustment stops unfinished, so a quest whose targets cannot all be met
    /// still ends; the log then holds the last pass and <see cref="LastFinished"/> is false.
    /// </summary>
    public int MaxPasses { get; set; } = 1000;

    public List<DungeonModel> dungeons { get; private set; } = new();

    public List<QuestModel> quests { get; private set; } = new();

    public int dungeonIndex { get; private set; }

    public int questIndex { get; private set; }

    public QuestAdjustmentLogs questAdjustmentLogs { get; private set; } = new();

    /// <summary>Whether the last adjusted quest met all targets.</summary>
    public bool LastFinished { get; private set; }

    /// <summary>Passes the last adjusted quest took.</summary>
    public int LastPasses { get; private set; }

    /// <summary>The first pass's win rate of the last adjusted quest.</summary>
    public float FirstWinRate { get; private set; }

    public Action<float>? Progress { get; set; }

    public List<string> WrittenPaths { get; } = new();

    public void ReadDungeons() => dungeons = [.. bpSimulationCommon.Dungeons];

    public void ReadQuests()
    {
        var dungeonId = dungeons.Count == 0 ? -1 : dungeons[dungeonIndex].id;
        quests = bpSimulationCommon.Quests.Where(q => q.dungeonId == dungeonId).OrderByDescending(q => q.displayPriority).ToList();
    }

    /// <summary>The screen's labels by object path: text and colour (pure green for the quest, pure red for results).</summary>
    public IReadOnlyDictionary<string, (string Text, ToolLabelColor Color)> Labels => labels;

    private readonly Dictionary<string, (string Text, ToolLabelColor Color)> labels = new(StringComparer.Ordinal);

    /// <summary>Shows the current dungeon, quest and the enemies and targets of up to three waves.</summary>
    public void SetInfo()
    {
        ReadDungeons();
        if (dungeons.Count == 0)
        {
            quests = new();
            return;
        }

        var dungeon = dungeons[dungeonIndex];
        Green("Contents/QuestText/Disc/Dungeon/Id", "id=" + Whole(dungeon.id));
        Green("Contents/QuestText/Disc/Dungeon/Name", dungeon.name ?? string.Empty);
        Green("Contents/QuestInputOnce/Dungeon/Index", "index=" + Whole(dungeonIndex));
        ReadQuests();
        if (questIndex >= quests.Count)
        {
            return;
        }

        var quest = quests[questIndex];
        Green("Contents/QuestText/Disc/Quest/Id", "id=" + Whole(quest.id));
        Green("Contents/QuestText/Disc/Quest/Name", quest.name ?? string.Empty);
        Green("Contents/QuestText/Disc/Quest/RecommendedBP", "推奨BP=" + Whole(quest.recommendedBp));
        Green("Contents/QuestInputOnce/Quest/Index", "index=" + Whole(questIndex));
        var waves = bpSimulationCommon.GetQuestWaves(quest.id);
        for (var w = 1; w <= Math.Max(3, waves.Count); w++)
        {
            var wave = w <= waves.Count ? waves[w - 1] : null;
            for (var e = 1; e <= 5; e++)
            {
                SetEnemy(w, e, wave == null ? null : MasterEnemy(wave, e));
            }

            SetTarget(w, waves.Count, wave == null);
        }
    }

    public void SetEnemy(int waveId, int enemyId, EnemyModel? enemy)
    {
        if (waveId > 3)
        {
            return;
        }

        var path = "Contents/QuestText/Waves/Wave" + Whole(waveId) + "/Enemy" + Whole(enemyId);
        if (enemy == null)
        {
            Green(path + "/monsterId", string.Empty);
            Green(path + "/level", string.Empty);
            Green(path + "/bp", string.Empty);
            Green(path + "/name", string.Empty);
            return;
        }

        var monster = bpSimulationCommon.GetMonster(enemy.monsterId);
        Green(path + "/monsterId", "id=" + Whole(enemy.monsterId));
        Green(path + "/level", "level=" + Whole(enemy.level));
        Green(path + "/bp", "bp=" + Whole(MemberBp(monster, enemy.level)));
        Green(path + "/name", monster.name ?? string.Empty);
    }

    public void SetTarget(int waveId, int waveCount, bool isBlank)
    {
        if (waveId > 3)
        {
            return;
        }

        var path = "Contents/QuestText/Waves/Wave" + Whole(waveId) + "/Target";
        Green(path, isBlank ? string.Empty
            : waveId < waveCount ? string.Format(CultureInfo.InvariantCulture, "目標 player damage = {0}%", Number(BPSimulationCommon.GetIdealDamagePercentage(waveId, waveCount)))
            : string.Format(CultureInfo.InvariantCulture, "目標 win-rate = {0}%", Number(BPSimulationCommon.IDEAL_WIN_RATE)));
    }

    public void SetWinRate(float winRate) => Red("Contents/QuestResult/Disc/WinRate/WinRate", "win rate=" + Number(winRate) + "%");

    public void SetAdjustedInfo(QuestAdjustmentLogQuestBuffer questAdjustmentLogQuestBuffer, QuestSimulationLogQuest questSimulationLogQuest)
    {
        Red("Contents/QuestResult/Disc/WinRate/AdjustedWinRate", string.Format(CultureInfo.InvariantCulture, "adjusted win rate={0}%", Number(questSimulationLogQuest.winRatePercentage)));
        var quest = quests[questIndex];
        var waves = bpSimulationCommon.GetQuestWaves(quest.id);
        for (var w = 1; w <= Math.Max(3, waves.Count); w++)
        {
            var wave = w <= waves.Count ? waves[w - 1] : null;
            // The adjustments are kept in the order of the wave's existing enemies, so a place after an empty or
            // unknown one reads the adjustment of its position among those, as the battles and the log apply it.
            var position = 0;
            for (var e = 1; e <= 5; e++)
            {
                var enemy = wave == null ? null : MasterEnemy(wave, e);
                SetAdjustedEnemy(w, e, enemy, enemy == null ? 0 : questAdjustmentLogQuestBuffer.waves[w - 1].GetEnemyAdjustment(position++));
            }

            SetAdjustedTarget(w, waves.Count, questSimulationLogQuest, wave == null);
        }
    }

    public void SetAdjustedEnemy(int waveId, int enemyId, EnemyModel? enemy, int levelAdjustment)
    {
        if (waveId > 3)
        {
            return;
        }

        var path = "Contents/QuestResult/Waves/AdjustedWave" + Whole(waveId) + "/AdjustedEnemy" + Whole(enemyId);
        if (enemy == null)
        {
            Red(path + "/level", string.Empty);
            Red(path + "/bp", string.Empty);
            return;
        }

        var level = enemy.level + levelAdjustment;
        Red(path + "/level", "level=" + Whole(level));
        Red(path + "/bp", "bp=" + Whole(MemberBp(bpSimulationCommon.GetMonster(enemy.monsterId), level)));
    }

    public void SetAdjustedTarget(int waveId, int waveCount, QuestSimulationLogQuest questSimulationLogQuest, bool isBlank)
    {
        if (waveId > 3)
        {
            return;
        }

        var path = "Contents/QuestResult/Waves/AdjustedWave" + Whole(waveId) + "/Target";
        Red(path, isBlank ? string.Empty
            : waveId < waveCount ? string.Format(CultureInfo.InvariantCulture, "damage = {0}%", Number(questSimulationLogQuest.questWaves[waveId - 1].playerDamageRatePercentageAverage))
            : string.Format(CultureInfo.InvariantCulture, "win-rate = {0}%", Number(questSimulationLogQuest.winRatePercentage)));
    }

    // The enemy whose id the wave names at place 1 to 5, or none; unlike GetEnemies the places keep their numbers.
    private EnemyModel? MasterEnemy(QuestWaveModel wave, int place)
    {
        var id = place switch { 1 => wave.enemyId1, 2 => wave.enemyId2, 3 => wave.enemyId3, 4 => wave.enemyId4, _ => wave.enemyId5 };
        return bpSimulationCommon.Enemies.FirstOrDefault(e => e.id == id);
    }

    // The shown battle power: the monster placed like a party member at that level, without the enemy's override.
    private int MemberBp(MonsterModel monster, int level) =>
        BPSimulationCommon.OriginalBp(BPSimulationCommon.PlacePartyMember(bpSimulationCommon.NewContext(), monster, level));

    private void Green(string path, string text) => labels[path] = (text, ToolLabelColor.Green);

    private void Red(string path, string text) => labels[path] = (text, ToolLabelColor.Red);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public void IncrementDungeonIndex() => MoveDungeon(1);

    public void DecrementDungeonIndex() => MoveDungeon(-1);

    public void IncrementQuestIndex() => MoveQuest(1);

    public void DecrementQuestIndex() => MoveQuest(-1);

    /// <summary>Adjusts the shown quest and writes its log; returns the log.</summary>
    public QuestAdjustmentLog OnClickAdjust() => Adjust();

    public QuestAdjustmentLogs OnClickAdjustAll() => AdjustAll();

    public QuestAdjustmentLog Adjust()
    {
        ToolRoutine.Drain(AdjustRoutine());
        return LastLog!;
    }

    public QuestAdjustmentLogs AdjustAll()
    {
        ToolRoutine.Drain(AdjustAllRoutine());
        return questAdjustmentLogs;
    }

    /// <summary>Whether an adjustment is going, and whether it is of all quests (the progress window) or the shown one.</summary>
    public bool IsRunning => running;

    public bool IsAdjustingAll { get; private set; }

    /// <summary>The log of the last adjusted quest.</summary>
    public QuestAdjustmentLog? LastLog { get; private set; }

    /// <summary>Adjusts the shown quest and writes its log, as a routine that hands back a frame after every pass.</summary>
    public IEnumerator AdjustRoutine()
    {
        Start(all: false);
        return ToolRoutine.Guarded(AdjustShown(), () => running = false);
    }

    /// <summary>Adjusts every quest of every dungeon, writing the logs after each dungeon, as a routine.</summary>
    public IEnumerator AdjustAllRoutine()
    {
        Start(all: true);
        return ToolRoutine.Guarded(AdjustEvery(), () => running = false);
    }

    private IEnumerator AdjustShown()
    {
        yield return null;
        yield return AdjustOneQuestRoutine();
        WrittenPaths.Add(WriteQuestAdjustmentLogJson(LastLog!));
    }

    private IEnumerator AdjustEvery()
    {
        Progress?.Invoke(0.01f);
        yield return null;
        questAdjustmentLogs = new QuestAdjustmentLogs();
        ReadDungeons();
        var d = dungeons.Count;
        for (var di = 0; di < d; di++)
        {
            dungeonIndex = di;
            questIndex = 0;
            SetInfo();
            var q = quests.Count;
            for (var qi = 0; qi < q; qi++)
            {
                questIndex = qi;
                SetInfo();
                yield return AdjustOneQuestRoutine();
                questAdjustmentLogs.logs.Add(LastLog!);
                Progress?.Invoke(100f * ((float)(qi + 1) / ((float)d * q) + (float)di / d));
                yield return null;
            }

            WrittenPaths.Add(WriteQuestAdjustmentLogsJson(questAdjustmentLogs));
        }

        WrittenPaths.Add(WriteQuestAdjustmentLogsJson(questAdjustmentLogs));
    }

    public string WriteQuestAdjustmentLogJson(QuestAdjustmentLog questAdjustmentLog) => writer.Write("quest_adjustment_", questAdjustmentLog);

    public string WriteQuestAdjustmentLogsJson(QuestAdjustmentLogs questAdjustmentLogs) => writer.Write("quest_adjustments_", questAdjustmentLogs);

    /// <summary>Passes over the quest at <see cref="questIndex"/> until all targets are met (or <see cref="MaxPasses"/>).</summary>
    public QuestAdjustmentLog AdjustOneQuest()
    {
        ToolRoutine.Drain(AdjustOneQuestRoutine());
        return LastLog!;
    }

    /// <summary>The passes as a routine; the finished log is <see cref="LastLog"/>.</summary>
    public IEnumerator AdjustOneQuestRoutine()
    {
        if (quests.Count == 0)
        {
            SetInfo();
        }

        if (questIndex >= quests.Count)
        {
            throw new InvalidOperationException("the current dungeon has no quest to adjust");
        }

        var quest = quests[questIndex];
        var waves = bpSimulationCommon.GetQuestWaves(quest.id);
        if (waves.Count == 0)
        {
            throw new InvalidOperationException($"quest {quest.id} has no wave");
        }

        var pool = bpSimulationCommon.CreateRarePool();
        var log = new QuestAdjustmentLog(quest.id, quest.recommendedBp);
        var adjustments = bpSimulationCommon.CreateQuestAdjustmentLogQuestBuffer(waves);
        var finished = false;
        var passes = 0;
        Passes = 0;
        while (!finished && passes < MaxPasses)
        {
            QuestSimulationLogQuest? pass = null;
            yield return SimulatePass(quest, waves, pool, adjustments, p => pass = p);
            var logQuest = pass!;
            finished = Decide(logQuest, adjustments);
            passes++;
            Passes = passes;
            if (passes == 1)
            {
                FirstWinRate = logQuest.winRatePercentage;
            }

            SetWinRate(FirstWinRate);
            SetAdjustedInfo(adjustments, logQuest);
            log.questSimulationLogQuest = logQuest;
            log.questAdjustmentLogQuest = bpSimulationCommon.CreateQuestAdjustmentLogQuest(waves, adjustments);
            yield return null;
        }

        LastFinished = finished;
        LastPasses = passes;
        LastLog = log;
    }

    /// <summary>Passes done so far of the quest being adjusted.</summary>
    public int Passes { get; private set; }

    /// <summary>
    /// One decision over a pass's measurements, waves in order, stopping at the first change: an earlier wave
    /// outside its damage band moves one of its enemies; the last wave moves on the win rate. Returns true when
    /// every target is met (nothing changed).
    /// </summary>
    public static bool Decide(QuestSimulationLogQuest logQuest, QuestAdjustmentLogQuestBuffer adjustments)
    {
        var waveCount = adjustments.waves.Count;
        for (var k = 0; k < waveCount - 1; k++)
        {
            var target = BPSimulationCommon.GetIdealDamagePercentage(k + 1, waveCount);
            var damage = logQuest.questWaves[k].playerDamageRatePercentageAverage;
            if (damage > target - TOLERANCE && damage < target + TOLERANCE)
            {
                continue;
            }

            if (damage < target)
            {
                adjustments.waves[k].upLevel();
            }
            else
            {
                adjustments.waves[k].downLevel();
            }

            return false;
        }

        var winRate = logQuest.winRatePercentage;
        if (winRate < BPSimulationCommon.IDEAL_WIN_RATE - TOLERANCE)
        {
            adjustments.waves[waveCount - 1].downLevel();
            return false;
        }

        if (winRate > BPSimulationCommon.IDEAL_WIN_RATE + TOLERANCE)
        {
            adjustments.waves[waveCount - 1].upLevel();
            return false;
        }

        return true;
    }

    private IEnumerator SimulatePass(QuestModel quest, List<QuestWaveModel> waves, List<int> pool, QuestAdjustmentLogQuestBuffer adjustments,
        Action<QuestSimulationLogQuest> done)
    {
        var logQuest = new QuestSimulationLogQuest(quest.id, quest.nameJP, waves.Count);
        var buffer = new QuestSimulationLogQuestBuffer();
        var waveBuffers = new List<QuestSimulationLogQuestWaveBuffer>();
        foreach (var wave in waves)
        {
            logQuest.AddQuestWave(wave.id, wave.waveNumber);
            waveBuffers.Add(new QuestSimulationLogQuestWaveBuffer());
        }

        bpSimulationCommon.SetEnemyBpAndMonsterCountForBuffer(waves, buffer, waveBuffers);
        battleCount = BPSimulation.ParseBattleCount(battleCountInput);
        var share = (int)MathF.Round(quest.recommendedBp / (float)MONSTER_COUNT, MidpointRounding.ToEven);
        BattleContext? context = null;
        for (var b = 0; b < battleCount; b++)
        {
            context = bpSimulationCommon.NextBattle(context);
            var logic = new BattleLogic(context);
            foreach (var id in BPSimulationCommon.DrawRareParty(pool, MONSTER_COUNT))
            {
                var monster = bpSimulationCommon.GetMonster(id);
                var character = BPSimulationCommon.PlacePartyMember(context, monster, BPSimulationCommon.LevelForBp(monster, share));
                buffer.playerTotalBP += BPSimulationCommon.OriginalBp(character);
            }

            var won = true;
            for (var k = 0; k < waves.Count; k++)
            {
                var wave = waves[k];
                var waveAdjustments = adjustments.waves[k];
                won = BPSimulationCommon.FightWave(context, logic, c => bpSimulationCommon.AddWaveEnemies(c, wave, waveAdjustments));
                if (!won)
                {
                    break;
                }

                waveBuffers[k].questWinCount++;
                waveBuffers[k].playerTotalCurrentHP += BPSimulationCommon.RemainingHp(context).Current;
            }

            QuestSimulation.AddBattleTotals(buffer, context, won);
            if (b % 100 == 0)
            {
                yield return null;
            }
        }

        var n = battleCount;
        logQuest.SetResult(buffer.enemyBp, buffer.enemyMonsterCount, (float)buffer.playerTotalBP / n, (float)buffer.totalEndTurn / n,
            (1f - (float)buffer.playerTotalCurrentHP / buffer.playerTotalOriginalHP) * 100f, (float)buffer.questWinCount / n * 100f,
            -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f);
        QuestSimulation.SetWaveResults(logQuest, buffer, waveBuffers, n);
        done(logQuest);
    }

    private void MoveDungeon(int step)
    {
        ReadDungeons();
        if (dungeons.Count > 0)
        {
            dungeonIndex = (dungeonIndex + step + dungeons.Count) % dungeons.Count;
        }

        questIndex = 0;
        SetInfo();
    }

    private void MoveQuest(int step)
    {
        ReadDungeons();
        ReadQuests();
        if (quests.Count > 0)
        {
            questIndex = (questIndex + step + quests.Count) % quests.Count;
        }

        SetInfo();
    }

    private void Start(bool all)
    {
        if (running)
        {
            throw new InvalidOperationException("an adjustment is already running");
        }

        running = true;
        IsAdjustingAll = all;
    }
}
