/*
 * Plays every quest of the chosen dungeon many times per player row and turns the totals into
 * percentages and averages. OnClickSimulate runs to the end before returning, while
 * OnClickSimulateRoutine hands back a routine for the caller to step; both lead through
 * SimulateRoutine to Run. Run walks players, dungeons and quests, and SimulateQuest fights the
 * battles, adding to buffers that SetQuestResult divides into the log at the end. The logs, the
 * written paths and the running flag are shared by all entry points, so one instance does one run
 * at a time.
 */
using System.Collections;
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>
/// How the quests of one dungeon play for parties of different sizes: per player row, every quest of the dungeon
/// against a party of random rare monsters levelled to the quest's recommended battle power, with the active
/// skills used in the boss wave counted. One log per player row and one with all rows.
/// </summary>
public sealed class QuestSimulation
{
    public const int FORMATION_ID = 1;
    public const int FORMATION_INDEX = 1;

    private readonly BPSimulationCommon bpSimulationCommon;
    private readonly SimulationLogWriter writer;
    /// <summary>
    /// Raised when SimulateRoutine is called, not when its routine is first stepped, and lowered by
    /// the callback given to ToolRoutine.Guarded.
    /// </summary>
    private bool running;

    public QuestSimulation(BPSimulationCommon bpSimulationCommon, SimulationLogWriter writer)
    {
        this.bpSimulationCommon = bpSimulationCommon;
        this.writer = writer;
    }

    /// <summary>
    /// Both the number of battles fought per quest and the divisor of the averages, so it must not
    /// change while a run goes.
    /// </summary>
    public int BATTLE_TRY_COUNT { get; set; }

    /// <summary>The dungeon whose quests are simulated (10 in the game's master data).</summary>
    public int DungeonId { get; set; } = 10;

    /// <summary>
    /// Replaced by the two OnClick methods only; calling Simulate or SimulateRoutine directly
    /// appends to the logs already here.
    /// </summary>
    public QuestSimulationLogs questSimulationLogs { get; private set; } = new();

    /// <summary>
    /// Gets 0.01 at the start, then after each battle the percentage of the whole run done,
    /// reaching 100 with the last battle.
    /// </summary>
    public Action<float>? Progress { get; set; }

    /// <summary>Paths of the logs the last run wrote, in writing order.</summary>
    public List<string> WrittenPaths { get; } = new();

    public QuestSimulationLogs OnClickSimulate(string battleCount)
    {
        Log.Debug("quest simulation");
        BATTLE_TRY_COUNT = BPSimulation.ParseBattleCount(battleCount);
        questSimulationLogs = new QuestSimulationLogs();
        Simulate();
        return questSimulationLogs;
    }

    /// <summary>
    /// Takes every waiting result out of the queue; reports whether any was a skill other than the two normal
    /// attacks, and the side of the owner of the last such one (<see cref="BattleSide.Player"/> when none).
    /// </summary>
    public static (bool used, BattleSide side) getUseSkillOrNot(BattleContext battleContext)
    {
        var used = false;
        // Overwritten by each counted skill below, so for a queue with a player skill followed by
        // an enemy skill the enemy's side is reported.
        var side = BattleSide.Player;
        var queue = battleContext.ResultQueue;
        while (queue.Count > 0)
        {
            if (queue.Dequeue() is SkillResult skill && skill.Skill.SkillId != SkillFactory.NORMAL_ATTACK_SKILL_ID
                && skill.Skill.SkillId != SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID)
            {
                // A skill whose owner is not found in the context is dropped without being
                // counted.
                var owner = battleContext.GetCharacter(skill.OwnerBattleId);
                if (owner != null)
                {
                    used = true;
                    side = owner.BattleSide;
                }
            }
        }

        return (used, side);
    }

    /// <summary>Adds one battle's outcome and boss-wave skill count to the quest's totals.</summary>
    public static void CountBattle(QuestSimulationLogQuestBuffer buffer, bool won, int skillCount)
    {
        // Counts above 5 enter only the sums: a win with 7 skills adds 7 to the winning total and
        // leaves both per-count arrays alone. The range check also keeps the index inside their
        // six slots.
        if (won)
        {
            buffer.totalSkillCountAtBossWaveWhenWin += skillCount;
            if (skillCount is >= 0 and <= 5)
            {
                buffer.totalWinCountWhenSkillCount[skillCount]++;
                buffer.totalCountWhenSkillCount[skillCount]++;
            }
        }
        else
        {
            buffer.totalSkillCountAtBossWaveWhenLose += skillCount;
            if (skillCount is >= 0 and <= 5)
            {
                buffer.totalCountWhenSkillCount[skillCount]++;
            }
        }
    }

    /// <summary>Sets the quest's and its waves' results from the totals of <paramref name="n"/> battles.</summary>
    public static void SetQuestResult(QuestSimulationLogQuest quest, QuestSimulationLogQuestBuffer buffer, IReadOnlyList<QuestSimulationLogQuestWaveBuffer> waveBuffers, int n)
    {
        var w = buffer.questWinCount;
        var byCount = new float[6];
        for (var c = 0; c < 6; c++)
        {
            // -2 marks a skill count that no battle ended with, which keeps it apart from a true
            // 0% win rate. With 3 wins in 4 battles the result is 75; the cast comes before the
            // division so that the fraction survives.
            byCount[c] = buffer.totalCountWhenSkillCount[c] == 0 ? -2f : (float)buffer.totalWinCountWhenSkillCount[c] / buffer.totalCountWhenSkillCount[c] * 100f;
        }

        // The damage share is taken from summed HP, so larger parties weigh more: 500 of 1000 and
        // 3000 of 3000 left give 12.5%, not the 25% a mean of both battles would. The two skill
        // averages divide by wins and by losses, and fall back to 0 when there are none, since 0/0
        // would put NaN in the log.
        quest.SetResult(buffer.enemyBp, buffer.enemyMonsterCount, (float)buffer.playerTotalBP / n, (float)buffer.totalEndTurn / n,
            (1f - (float)buffer.playerTotalCurrentHP / buffer.playerTotalOriginalHP) * 100f, (float)w / n * 100f,
            w == 0 ? 0f : (float)buffer.totalSkillCountAtBossWaveWhenWin / w,
            w == n ? 0f : (float)buffer.totalSkillCountAtBossWaveWhenLose / (n - w),
            byCount[0], byCount[1], byCount[2], byCount[3], byCount[4], byCount[5]);
        SetWaveResults(quest, buffer, waveBuffers, n);
    }

    /// <summary>Each wave: its enemies, the share lost by its end, and the share of battles that cleared it.</summary>
    public static void SetWaveResults(QuestSimulationLogQuest quest, QuestSimulationLogQuestBuffer buffer, IReadOnlyList<QuestSimulationLogQuestWaveBuffer> waveBuffers, int n)
    {
        // Waves are matched by position alone, so the quest's waves and the buffers must have been
        // added in the same order.
        for (var k = 0; k < waveBuffers.Count; k++)
        {
            var wave = waveBuffers[k];
            // HP left is summed only over battles that cleared the wave but divided by the
            // original HP of all battles, so a battle lost by then counts as full damage. Two
            // battles of 1000 HP, one clearing with 600 left, give 70%.
            quest.questWaves[k].SetResult(wave.enemyBp, wave.enemyMonsterCount,
                (1f - (float)wave.playerTotalCurrentHP / buffer.playerTotalOriginalHP) * 100f, (float)wave.questWinCount / n * 100f);
        }
    }

    public QuestSimulationLogs Simulate()
    {
        ToolRoutine.Drain(SimulateRoutine());
        return questSimulationLogs;
    }

    public bool IsRunning => running;

    /// <summary>The start button's work as a routine: the typed count, new logs, one run.</summary>
    public IEnumerator OnClickSimulateRoutine(string battleCount)
    {
        Log.Debug("quest simulation");
        BATTLE_TRY_COUNT = BPSimulation.ParseBattleCount(battleCount);
        questSimulationLogs = new QuestSimulationLogs();
        return SimulateRoutine();
    }

    /// <summary>
    /// One run as a routine, handing back a frame once begun and after every hundredth battle of a quest (and its
    /// first). A second run while one goes is refused.
    /// </summary>
    public IEnumerator SimulateRoutine()
    {
        // This method has no yield of its own, so the refusal is thrown at the call and not at the
        // first step.
        if (running)
        {
            throw new InvalidOperationException("a simulation is already running");
        }

        running = true;
        // Run is an iterator: creating it does no work, and its body starts only when stepped.
        return ToolRoutine.Guarded(Run(), () => running = false);
    }

    private IEnumerator Run()
    {
        WrittenPaths.Clear();
        Progress?.Invoke(0.01f);
        yield return null;
        var pool = bpSimulationCommon.CreateRarePool();
        var players = bpSimulationCommon.SimulationPlayers;
        // Turned into a list because its count is needed for the check below and for the progress
        // share.
        var dungeons = bpSimulationCommon.Dungeons.Where(d => d.id == DungeonId).OrderByDescending(d => d.displayPriority).ToList();
        if (dungeons.Count == 0)
        {
            throw new InvalidOperationException($"the master data holds no dungeon {DungeonId}");
        }

        for (var p = 0; p < players.Count; p++)
        {
            var player = players[p];
            // The row's power is only recorded here; party levels come from each quest's
            // recommended power.
            var log = new QuestSimulationLog(BATTLE_TRY_COUNT, player.bp, player.monsterCount);
            questSimulationLogs.logs.Add(log);
            for (var d = 0; d < dungeons.Count; d++)
            {
                var dungeon = dungeons[d];
                var logDungeon = log.AddDungeon(dungeon.id, dungeon.nameJP);
                var quests = bpSimulationCommon.Quests.Where(q => q.dungeonId == dungeon.id).OrderByDescending(q => q.displayPriority).ToList();
                for (var q = 0; q < quests.Count; q++)
                {
                    // The quest's routine is handed out, not stepped here, so the driver must
                    // finish it before resuming this one, or the log is written without its
                    // results. The progress adds the finished players, dungeons and quests to the
                    // share of the current quest: battle 50 of 100 in the second of two quests,
                    // with one dungeon and one player, gives 100 * (50/200 + 1/2) = 75.
                    yield return SimulateQuest(logDungeon, quests[q], player, pool, i => 100f * ((float)(i + 1) / ((float)BATTLE_TRY_COUNT * quests.Count * dungeons.Count * players.Count)
                        + (float)q / ((float)quests.Count * dungeons.Count * players.Count) + (float)d / ((float)dungeons.Count * players.Count) + (float)p / players.Count));
                }
            }

            // Written as soon as the row is finished, so a failure in a later row leaves this file
            // in place.
            WrittenPaths.Add(writer.Write("quest_", log));
        }

        WrittenPaths.Add(writer.Write("quest_all_", questSimulationLogs));
    }

    private IEnumerator SimulateQuest(QuestSimulationLogDungeon logDungeon, QuestModel quest, SimulationPlayerCSVData player, List<int> pool, Func<int, float> progress)
    {
        var waves = bpSimulationCommon.GetQuestWaves(quest.id);
        var logQuest = logDungeon.AddQuest(quest.id, quest.nameJP, waves.Count);
        var buffer = new QuestSimulationLogQuestBuffer();
        var waveBuffers = new List<QuestSimulationLogQuestWaveBuffer>();
        // Log waves and wave buffers are added in step with the waves, which lets index k name the
        // same wave in all three lists.
        foreach (var wave in waves)
        {
            logQuest.AddQuestWave(wave.id, wave.waveNumber);
            waveBuffers.Add(new QuestSimulationLogQuestWaveBuffer());
        }

        // Done once ahead of the battles, as the enemy figures are copied to the log unchanged and
        // not averaged.
        bpSimulationCommon.SetEnemyBpAndMonsterCountForBuffer(waves, buffer, waveBuffers);
        BattleContext? context = null;
        for (var b = 0; b < BATTLE_TRY_COUNT; b++)
        {
            // The previous battle's context is passed back in, null for the first, so its totals
            // must be taken before this call.
            context = bpSimulationCommon.NextBattle(context);
            var logic = new BattleLogic(context);
            var party = new List<BattleCharacter>();
            foreach (var id in BPSimulationCommon.DrawRareParty(pool, player.monsterCount))
            {
                var monster = bpSimulationCommon.GetMonster(id);
                // Each member gets an equal share of the recommended power: 1000 for a party of 4
                // means a level chosen for 250.
                var character = BPSimulationCommon.PlacePartyMember(context, monster, BPSimulationCommon.LevelForBp(monster, quest.recommendedBp / player.monsterCount));
                // The power actually reached is summed as well, since a level may not hit the
                // target exactly; its average goes to the log.
                buffer.playerTotalBP += BPSimulationCommon.OriginalBp(character);
                party.Add(character);
            }

            foreach (var character in party)
            {
                character.AIType = BattleAIType.BossAggressive;
            }

            var skillCount = 0;
            // Stays true for a quest without waves, which therefore counts as won.
            var won = true;
            for (var k = 0; k < waves.Count; k++)
            {
                // Set before the last wave is fought because the callback below reads it to count
                // skills; a single-wave quest is a boss fight from the start.
                if (k == waves.Count - 1)
                {
                    context.IsBoss = true;
                }

                var wave = waves[k];
                won = BPSimulationCommon.FightWave(context, logic, c => bpSimulationCommon.AddWaveEnemies(c, wave, null), c =>
                {
                    var (used, side) = getUseSkillOrNot(c);
                    // One call raises the count by one at most, however many skills the queue
                    // held.
                    if (used && side == BattleSide.Player && c.IsBoss)
                    {
                        skillCount++;
                    }
                });
                if (!won)
                {
                    break;
                }

                // Reached only after a cleared wave, so later waves of a lost battle gain nothing.
                // If 8 of 10 battles clear the first wave and 5 the second, the rates are 80% and
                // 50%.
                waveBuffers[k].questWinCount++;
                waveBuffers[k].playerTotalCurrentHP += BPSimulationCommon.RemainingHp(context).Current;
            }

            AddBattleTotals(buffer, context, won);
            CountBattle(buffer, won, skillCount);
            Progress?.Invoke(progress(b));
            if (b % 100 == 0)
            {
                yield return null;
            }
        }

        SetQuestResult(logQuest, buffer, waveBuffers, BATTLE_TRY_COUNT);
    }

    /// <summary>
    /// Lost battles add their HP and turns too, so those averages span all battles. Wins are
    /// counted here and not in CountBattle, so each battle needs one call to both.
    /// </summary>
    internal static void AddBattleTotals(QuestSimulationLogQuestBuffer buffer, BattleContext context, bool won)
    {
        if (won)
        {
            buffer.questWinCount++;
        }

        var (current, original) = BPSimulationCommon.RemainingHp(context);
        buffer.playerTotalOriginalHP += original;
        buffer.playerTotalCurrentHP += current;
        buffer.totalEndTurn += context.TeamTurn;
    }
}
