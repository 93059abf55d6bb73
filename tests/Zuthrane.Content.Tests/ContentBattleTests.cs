/*
 * Plays whole quests from the master data through BattleLogic, without a screen, and checks that
 * they end and that equal seeds give equal battles. Run sets a new World and seeds GameRandom,
 * adds the party once, then takes each wave through reset, foes, passive skills, turns and battle
 * end until a wave is lost. Drain empties the context's result queue into a text log after each
 * step, and the log's SHA-256 is the digest by which two runs are compared. The world and the seed
 * must be set before anything else in a run, or the second run would not start from the same
 * state.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Content.Tests;

/// <summary>
/// A seeded quest of the content, played the way the quest scene drives the battle logic: a party of five content
/// monsters against the quest's waves of content enemies.
/// </summary>
public class ContentBattleTests
{
    private const int LimitTeamTurn = 30;

    [Theory]
    [InlineData(1, 20, 11)]   // the first quest: a strong party should clear it
    [InlineData(15, 10, 12)]  // the last boss against a weak party: it must still end, by a loss or the turn limit
    public void A_seeded_quest_between_content_parties_runs_to_a_result_and_repeats_exactly(int questId, int level, int seed)
    {
        var first = Run(questId, level, seed);
        var second = Run(questId, level, seed);

        Assert.Equal(first.Digest, second.Digest);
        Assert.InRange(first.WavesWon, 0, first.Waves);
        Assert.True(first.Results > 0, "no skill was used");
        Assert.True(first.Ended, "a wave neither ended nor reached the turn limit");
        if (questId == 1)
        {
            // Only the first quest has to be won; for the other row any number of won waves will
            // do.
            Assert.Equal(first.Waves, first.WavesWon);
        }
    }

    /// <summary>
    /// WavesWon counts the waves won before the first loss, Results everything taken from the
    /// queue, and Ended is false only when the step cap stopped a wave.
    /// </summary>
    private sealed record Outcome(string Digest, int Waves, int WavesWon, int Results, bool Ended);

    private static Outcome Run(int questId, int level, int seed)
    {
        World.SetCurrent(new World());
        GameRandom.InitState(seed);
        var master = ContentCache.Master;
        var cache = ContentCache.Fill(master);
        var context = new BattleContext(new BattleMasterData(cache), new ContentCache.EnglishTexts()) { LimitTeamTurn = LimitTeamTurn };
        var formation = new UserFormationModel { formationId = 1, level = 1 };
        // One monster of each element, the strongest of each, so the party mixes attackers, healers and supports.
        var party = master.Monsters.GroupBy(m => m.elementType).Select(g => g.OrderByDescending(m => m.rarity).ThenBy(m => m.id).First()).Take(5).ToList();
        for (var i = 0; i < party.Count; i++)
        {
            var m = party[i];
            // Dividing by 10.0 keeps the fraction: level 20 gives 3.0 and level 15 would give 2.5.
            // A stat of 105 at 2.5 becomes 262, as the cast drops the rest. Speed is left
            // unscaled.
            var scale = 1 + level / 10.0;
            context.AddCharacter(BattleSide.Player, formation, i, m, new UserMonsterModel
            {
                monsterId = m.id, level = level, hp = (int)(m.hp * scale), attack = (int)(m.attack * scale), defense = (int)(m.defense * scale),
                magicAttack = (int)(m.magicAttack * scale), magicDefense = (int)(m.magicDefense * scale), speed = m.speed, skillLevel = 1,
            });
        }

        var logic = new BattleLogic(context);
        var log = new StringBuilder();
        var waves = master.QuestWaves.Where(w => w.questId == questId).OrderBy(w => w.waveNumber).ToList();
        int won = 0, results = 0;
        var ended = true;
        foreach (var wave in waves)
        {
            // The last wave is the boss wave. This relies on wave numbers running from 1 without
            // gaps, so that the last equals the count.
            context.IsBoss = wave.waveNumber == waves.Count;
            // Foes are added after the reset, wave by wave, while the party was added once before
            // the loop and is carried through the quest.
            context.Reset();
            ContentCache.AddFoes(context, master, cache, wave);

            logic.StartPassiveSkill();
            while (!context.IsEndTeamTurn())
            {
                // The argument is true in the first wave only. Results are drained after each call
                // so they enter the log in the order they arose.
                logic.ExecutePassiveSkill(wave.waveNumber == 1);
                results += Drain(context, log);
            }

            logic.BattleStart();
            var steps = 0;
            while (!logic.IsGameEnd())
            {
                logic.ExecuteTurn(null);
                results += Drain(context, log);
                // Keeps a battle that never ends from hanging the test: after 10,000 turns the
                // wave is given up and Ended reports it.
                if (++steps > 10_000)
                {
                    ended = false;
                    break;
                }
            }

            // Also called for a lost or abandoned wave, and drained before the wave's own line so
            // that its results stand above it in the log.
            logic.BattleEnd();
            results += Drain(context, log);
            // "W 2 1 7" reads as wave 2, won, at team turn 7.
            log.Append("W ").Append(wave.waveNumber).Append(' ').Append(logic.IsWin() ? 1 : 0).Append(' ').Append(context.TeamTurn).Append('\n');
            if (!ended || !logic.IsWin())
            {
                break;
            }

            won++;
        }

        // The generator's final state goes into the digest too, so a run that drew one random
        // number more fails even if its results look the same.
        var state = GameRandom.State;
        log.Append(state.A).Append(' ').Append(state.B).Append(' ').Append(state.C).Append(' ').Append(state.D);
        return new Outcome(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(log.ToString()))), waves.Count, won, results, ended);
    }

    /// <summary>
    /// Returns how many results were taken, whatever their type. Each gets a line in the log; one
    /// that is neither a skill nor a passive leaves an empty line, so its place still counts.
    /// </summary>
    private static int Drain(BattleContext context, StringBuilder log)
    {
        var count = 0;
        while (context.ResultQueue.Count > 0)
        {
            var result = context.ResultQueue.Dequeue();
            count++;
            if (result is SkillResult skill)
            {
                log.Append("S ").Append(skill.OwnerBattleId).Append(' ').Append(skill.Skill.SkillId);
                foreach (var effect in skill.EffectResults)
                {
                    foreach (var target in effect.TargetResults)
                    {
                        // Each target adds its id, result type and value, such as " 6:0:35". The
                        // invariant culture keeps the digest independent of the machine's number
                        // format.
                        log.Append(' ').Append(target.TargetBattleId).Append(':').Append((int)target.ResultType).Append(':')
                            .Append(target.Value.ToString(CultureInfo.InvariantCulture));
                    }
                }
            }
            else if (result is PassiveResult passive)
            {
                log.Append("P ").Append(passive.OwnerBattleId).Append(' ').Append((int)passive.PassiveEffectType);
            }

            log.Append('\n');
        }

        return count;
    }
}
