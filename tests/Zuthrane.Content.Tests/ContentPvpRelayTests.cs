/*
 * Plays PvpRelay matches between two sides of three parties with five monsters each, and judges
 * them by the relay's win counts and event strings. Run builds a new World, a context with its own
 * seeded RandomSource, and both sides from the same fifteen monsters, so the sides differ in
 * strength only by level. It then steps the relay to its end, asking for a switch once if told to,
 * and returns the relay with a copy of its events. The tests compare those events between equal
 * runs or look for particular ones.
 */
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Content.Tests;

/// <summary>
/// A seeded relay of three content parties a side: it repeats exactly, beaten parties give way to the next one, a
/// switch asked for enters at the start of a team turn, and the outcome follows the rule of the match.
/// </summary>
public class ContentPvpRelayTests
{
    [Theory]
    [InlineData(20, 5, 7)]    // the player's side much stronger: every opposing party falls
    [InlineData(5, 25, 7)]    // much weaker: the player's parties fall one after another
    public void A_seeded_relay_repeats_exactly_and_each_beaten_party_gives_way_to_the_next(int myLevel, int theirLevel, int seed)
    {
        var first = Run(myLevel, theirLevel, seed, switchAt: -1, maxTurn: 60);
        var second = Run(myLevel, theirLevel, seed, switchAt: -1, maxTurn: 60);

        Assert.Equal(first.Events, second.Events);
        Assert.True(first.Relay.IsOver);
        var beatenMine = first.Events.Count(e => e.StartsWith("beaten:player:", StringComparison.Ordinal));
        var beatenTheirs = first.Events.Count(e => e.StartsWith("beaten:opponent:", StringComparison.Ordinal));
        // The counts cross over: a beaten party of the player is a win for the opponent, and the
        // other way round.
        Assert.Equal((first.Relay.TheirWins, first.Relay.MyWins), (beatenMine, beatenTheirs));
        Assert.Equal(myLevel > theirLevel, first.Relay.IsWin);
        if (first.Relay.IsWin)
        {
            // The sequence is compared in order, so the parties must also fall as first, second,
            // third.
            Assert.Equal(new[] { "beaten:opponent:1", "beaten:opponent:2", "beaten:opponent:3" },
                first.Events.Where(e => e.StartsWith("beaten:opponent:", StringComparison.Ordinal)));
        }
        else
        {
            // The loss has to come from all three parties falling, not from the turn limit.
            Assert.Equal(3, beatenMine);
        }
    }

    [Fact]
    public void A_switch_takes_effect_at_the_next_team_turn_and_the_turn_limit_makes_a_loss()
    {
        var relay = Run(10, 10, 3, switchAt: 2, maxTurn: 60).Relay;
        Assert.Contains("switch:3", relay.Events);

        // One turn is too few for equal sides to finish, so the match is over without a win.
        var limited = Run(30, 30, 3, switchAt: -1, maxTurn: 1).Relay;
        Assert.True(limited.IsOver);
        Assert.False(limited.IsWin);
        // With no turns at all even level 30 against level 1 does not win, and nothing happens
        // that would leave an event.
        var none = Run(30, 1, 3, switchAt: -1, maxTurn: 0).Relay;
        Assert.False(none.IsWin);
        Assert.Empty(none.Events);
    }

    private sealed record Outcome(PvpRelay Relay, List<string> Events);

    /// <summary>
    /// A negative switchAt means that no switch is asked for.
    /// </summary>
    private static Outcome Run(int myLevel, int theirLevel, int seed, int switchAt, int maxTurn)
    {
        World.SetCurrent(new World());
        var master = ContentCache.Master;
        var cache = ContentCache.Fill(master);
        var context = new BattleContext(new BattleMasterData(cache), new ContentCache.EnglishTexts(), new RandomSource(seed));
        var kinds = master.Monsters.Where(m => !m.isToken).OrderBy(m => m.id).Take(15).ToList();
        var formation = new UserFormationModel { formationId = 1, level = 1 };
        PvpBattleParty[] Side(BattleSide side, int level) => [.. Enumerable.Range(1, 3).Select(n => new PvpBattleParty(
            [.. Enumerable.Range(0, 5).Select(i =>
            {
                // Party n takes its own five kinds: n = 2 and i = 3 gives index 8. Fewer than
                // fifteen kinds that are not tokens would make this throw.
                var m = kinds[((n - 1) * 5) + i];
                var scale = 1 + (level / 10.0);
                // The ids run 10 to 14, 20 to 24 and 30 to 34, so they are unique within a side
                // but repeat on the other.
                return (Zuthrane.Battle.Characters.BattleCharacter?)context.CreateCharacter(side, n, formation, i, m, new UserMonsterModel
                {
                    id = (n * 10) + i, monsterId = m.id, level = level, hp = (int)(m.hp * scale), attack = (int)(m.attack * scale),
                    defense = (int)(m.defense * scale), magicAttack = (int)(m.magicAttack * scale), magicDefense = (int)(m.magicDefense * scale),
                    speed = m.speed, skillLevel = 1,
                });
            })], n))];
        var relay = new PvpRelay(context, Side(BattleSide.Player, myLevel), Side(BattleSide.Enemy, theirLevel), maxTurn);
        var asked = false;
        // Ends when Step returns false; the cap turns an endless relay into the failed assertion
        // below.
        for (var steps = 0; steps < 100_000 && relay.Step(); steps++)
        {
            // Tested with "at least" in case the team turn passes switchAt between two checks;
            // asked keeps the request from being repeated.
            if (!asked && switchAt >= 0 && context.TeamTurn >= switchAt)
            {
                relay.RequestSwitch(3);
                asked = true;
            }
        }

        Assert.True(relay.IsOver, "the relay did not end");
        return new Outcome(relay, [.. relay.Events]);
    }
}
