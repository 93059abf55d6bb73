using System.Collections;
using System.Globalization;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>
/// How a party of a given total battle power and size fares against enemy line-ups of given battle powers: every
/// player row against every enemy row, a number of battles between random parties scaled to those powers. One run
/// writes one <see cref="SimulationLog"/>.
/// </summary>
public sealed class BPSimulation
{
    private readonly BPSimulationCommon bpSimulationCommon;
    private readonly SimulationLogWriter writer;
    private bool running;
    private int partyIndex;

    public BPSimulation(BPSimulationCommon bpSimulationCommon, SimulationLogWriter writer)
    {
        this.bpSimulationCommon = bpSimulationCommon;
        this.writer = writer;
        bpType.Fill(bpSimulationCommon.BPTypeDescriptions);
    }

    public int BATTLE_TRY_COUNT { get; set; }

    public BPType BP_TYPE { get; set; } = BPType.ONE;

    /// <summary>Party monsters are drawn from the master ids 1 to this (57 in the game's master data).</summary>
    public int MonsterIdMax { get; set; } = 57;

    /// <summary>The method list: its items are the method descriptions.</summary>
    public DropdownEnumExtensionBP bpType { get; } = new();

    /// <summary>Progress in percent while a run goes; the stand-in for the progress bar.</summary>
    public Action<float>? Progress { get; set; }

    /// <summary>Where the last run's log was written.</summary>
    public string? LastLogPath { get; private set; }

    /// <summary>Battles fought by the last run.</summary>
    public int BattlesFought { get; private set; }

    /// <summary>
    /// Starts one run with the typed battle count and the selected method. A count that is not a positive whole
    /// number, or a run already going, is refused with an error.
    /// </summary>
    public SimulationLog OnClickSimulate(string battleCount)
    {
        BATTLE_TRY_COUNT = ParseBattleCount(battleCount);
        BP_TYPE = (BPType)(bpType.Selected + 1);
        return Simulate(0, 1);
    }

    /// <summary>30 battles per pair for every method in turn; one log per method.</summary>
    public List<SimulationLog> SimulateSequence()
    {
        BATTLE_TRY_COUNT = 30;
        var types = Enum.GetValues<BPType>();
        var logs = new List<SimulationLog>();
        for (var t = 1; t <= types.Length; t++)
        {
            BP_TYPE = (BPType)t;
            logs.Add(Simulate(t - 1, types.Length));
        }

        return logs;
    }

    /// <summary>The sequence as a routine, one run after the other.</summary>
    public IEnumerator SimulateSequenceRoutine()
    {
        if (running)
        {
            throw new InvalidOperationException("a simulation is already running");
        }

        return Sequence();
    }

    private IEnumerator Sequence()
    {
        BATTLE_TRY_COUNT = 30;
        var types = Enum.GetValues<BPType>();
        for (var t = 1; t <= types.Length; t++)
        {
            BP_TYPE = (BPType)t;
            yield return SimulateRoutine(t - 1, types.Length);
        }
    }

    public static int ParseBattleCount(string text)
    {
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count <= 0)
        {
            throw new ArgumentException($"the battle count \"{text}\" is not a positive whole number");
        }

        return count;
    }

    public SimulationLog Simulate(int sequenceCurrent, int sequenceMax)
    {
        ToolRoutine.Drain(SimulateRoutine(sequenceCurrent, sequenceMax));
        return LastLog!;
    }

    /// <summary>Whether a run is going.</summary>
    public bool IsRunning => running;

    /// <summary>The log of the last finished run.</summary>
    public SimulationLog? LastLog { get; private set; }

    /// <summary>
    /// One run as a routine: it hands back a frame once the run has begun and after every thousandth battle of a
    /// pair (and its first), so a screen draws its progress. A second run while one goes is refused.
    /// </summary>
    public IEnumerator SimulateRoutine(int sequenceCurrent, int sequenceMax)
    {
        if (running)
        {
            throw new InvalidOperationException("a simulation is already running");
        }

        running = true;
        return ToolRoutine.Guarded(Run(sequenceCurrent, sequenceMax), () => running = false);
    }

    /// <summary>The typed count and the chosen method, as the start button takes them, as a routine.</summary>
    public IEnumerator OnClickSimulateRoutine(string battleCount)
    {
        BATTLE_TRY_COUNT = ParseBattleCount(battleCount);
        BP_TYPE = (BPType)(bpType.Selected + 1);
        return SimulateRoutine(0, 1);
    }

    /// <summary>A party of <paramref name="monsterCount"/> random monsters, each levelled for an equal share of <paramref name="bp"/>.</summary>
    public List<MonsterAndLevel> createParty(int bp, int monsterCount, BattleSide battleSide)
    {
        var party = new List<MonsterAndLevel>(Math.Max(0, monsterCount));
        for (var i = 0; i < monsterCount; i++)
        {
            var monster = bpSimulationCommon.GetMonster(GameRandom.Range(1, MonsterIdMax + 1));
            var level = BP_TYPE == BPType.ONE ? BPSimulationCommon.LevelForBp(monster, bp / monsterCount) : 0;
            party.Add(new MonsterAndLevel(monster, level));
        }

        return party;
    }

    public static void AddSimulationLogResultWaves(SimulationEnemyCSVData simulationEnemy, SimulationLogResult simulationLogResult)
    {
        for (var w = 0; w < simulationEnemy.waveCount; w++)
        {
            simulationLogResult.waves.Add(new SimulationLogResultWave(simulationEnemy.GetMonsterCountWave(w), simulationEnemy.GetBpWave(w)));
        }
    }

    /// <summary>The progress after battle <paramref name="battleIndex"/> of pair <paramref name="pairIndex"/>, in percent.</summary>
    public static float ProgressPercent(int sequenceCurrent, int sequenceMax, int battleIndex, int battleTryCount, int players, int enemies, int pairIndex) =>
        100f * ((float)sequenceCurrent / sequenceMax + (float)(battleIndex + 1) / ((float)players * battleTryCount * enemies * sequenceMax)
            + (float)pairIndex / ((float)players * enemies * sequenceMax));

    private IEnumerator Run(int sequenceCurrent, int sequenceMax)
    {
        Progress?.Invoke(0.01f);
        yield return null;
        var players = bpSimulationCommon.SimulationPlayers;
        var enemyRows = bpSimulationCommon.SimulationEnemys;
        var log = new SimulationLog(BATTLE_TRY_COUNT, bpSimulationCommon.BPTypeDescriptions[(int)BP_TYPE - 1]);
        partyIndex = 0;
        BattlesFought = 0;
        foreach (var player in players)
        {
            var logPlayer = new SimulationLogPlayer(player.bp, player.monsterCount);
            log.players.Add(logPlayer);
            foreach (var enemyRow in enemyRows)
            {
                var result = new SimulationLogResult(enemyRow.waveCount,
                    enemyRow.monsterCountWave1 + enemyRow.monsterCountWave2 + enemyRow.monsterCountWave3, enemyRow.bp);
                AddSimulationLogResultWaves(enemyRow, result);
                var winCount = 0;
                var totalTeamTurn = 0f;
                var totalRemaining = 0f;
                var waveRemaining = new float[Math.Max(0, enemyRow.waveCount)];
                BattleContext? context = null;
                for (var i = 0; i < BATTLE_TRY_COUNT; i++)
                {
                    context = bpSimulationCommon.NextBattle(context);
                    var logic = new BattleLogic(context);
                    foreach (var member in createParty(player.bp, player.monsterCount, BattleSide.Player))
                    {
                        BPSimulationCommon.PlacePartyMember(context, member.monster, member.level);
                    }

                    var won = true;
                    for (var w = 0; w < enemyRow.waveCount; w++)
                    {
                        var waveEnemies = createParty(enemyRow.GetBpWave(w), enemyRow.GetMonsterCountWave(w), BattleSide.Enemy);
                        won = BPSimulationCommon.FightWave(context, logic, c =>
                        {
                            foreach (var enemy in waveEnemies)
                            {
                                c.AddCharacter(BattleSide.Enemy, 1, 1, enemy.monster, enemy.level, null);
                            }
                        });
                        waveRemaining[w] += RemainingFraction(context);
                        if (!won)
                        {
                            break;
                        }
                    }

                    totalRemaining += RemainingFraction(context);
                    if (won)
                    {
                        winCount++;
                    }

                    totalTeamTurn += context.TeamTurn;
                    BattlesFought++;
                    Progress?.Invoke(ProgressPercent(sequenceCurrent, sequenceMax, i, BATTLE_TRY_COUNT, players.Count, enemyRows.Count, partyIndex));
                    if (i % 1000 == 0)
                    {
                        yield return null;
                    }
                }

                var n = (float)BATTLE_TRY_COUNT;
                result.SetResult(winCount / n * 100f, totalTeamTurn / n, (1f - totalRemaining / n) * 100f);
                for (var w = 0; w < result.waves.Count; w++)
                {
                    result.waves[w].SetResult((1f - waveRemaining[w] / n) * 100f);
                }

                logPlayer.results.Add(result);
                partyIndex++;
            }
        }

        LastLogPath = writer.Write(string.Empty, log);
        LastLog = log;
    }

    // A party without hit points at all (no members) has no defined fraction; it is logged as such (NaN).
    private static float RemainingFraction(BattleContext context)
    {
        var (current, original) = BPSimulationCommon.RemainingHp(context);
        return (float)current / original;
    }
}
