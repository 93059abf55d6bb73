/*
 * Pins when a battle counts as won, lost or over, and how completed team turns are counted up to
 * the limit. Each test fills a context with characters from a fixture, wraps it in a BattleLogic
 * and then sets or reads state directly on that shared context. Battles that are played out go
 * through BattleStart, ExecuteTurn and BattleEnd in that order, after Seeded.Start has fixed the
 * run. Reset then opens the next wave on the same context and logic.
 */
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

public class OutcomeTests
{
    [Theory]
    // players alive, enemies alive, team turn, limit, win, lose
    [InlineData(1, 0, 0, int.MaxValue, true, false)]
    [InlineData(0, 1, 0, int.MaxValue, false, true)]
    [InlineData(1, 1, 0, int.MaxValue, false, false)]
    [InlineData(0, 0, 0, int.MaxValue, false, true)]   // both sides dead at once: lost
    [InlineData(1, 1, 3, 3, false, true)]              // the team-turn limit reached
    [InlineData(1, 1, 2, 3, false, false)]
    [InlineData(1, 0, 3, 3, true, true)]               // the last enemy falls in the limit's team turn: the win stands first
    public void Win_and_lose_tests(int playersAlive, int enemiesAlive, int teamTurn, int limit, bool win, bool lose)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture);
        // This second player is dead in every case, so one fallen ally neither loses the battle
        // nor blocks a win while the other lives.
        context.AddPlayer(fixture).CurrentParameter.Hp = 0;
        var enemy = context.AddEnemy(fixture);
        player.CurrentParameter.Hp = playersAlive;
        // A dead enemy gets -3 instead of 0, so the win test has to treat HP below zero as dead
        // too.
        enemy.CurrentParameter.Hp = enemiesAlive == 0 ? -3 : 1;
        context.StartTeamTurn(teamTurn);
        context.LimitTeamTurn = limit;
        var logic = new BattleLogic(context);

        Assert.Equal((win, lose, win || lose), (logic.IsWin(), logic.IsLose(), logic.IsGameEnd()));
        // The limit is inclusive: team turn 3 of 3 has reached it, 2 of 3 has not.
        Assert.Equal(teamTurn >= limit, context.IsLimitTeamTurn);
    }

    [Fact]
    public void A_decided_battle_takes_no_more_turns()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        context.AddPlayer(fixture);
        context.AddEnemy(fixture).CurrentParameter.Hp = 0;
        var logic = new BattleLogic(context);
        logic.BattleStart();

        // The enemy is dead before the start, so the turn is refused: it returns false, the order
        // stays at 0 and no result is queued.
        Assert.False(logic.ExecuteTurn(null));
        Assert.Equal(0, context.Order);
        Assert.Empty(context.ResultQueue);
    }

    [Fact]
    public void The_battle_is_lost_once_the_limit_of_team_turns_has_been_completed()
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        context.LimitTeamTurn = 3;
        // Attacks of 1 can't wear down 100000 HP in a few turns, which leaves the limit to end the
        // loop below.
        context.AddPlayer(fixture, attack: 1);
        context.AddEnemy(fixture, attack: 1, hp: 100000);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        var turns = 0;
        while (!logic.IsGameEnd())
        {
            logic.ExecuteTurn(null);
            turns++;
        }

        // Two characters make two turns per team turn, so three team turns take 6 calls.
        Assert.Equal((6, 3, false, true), (turns, context.TeamTurn, logic.IsWin(), logic.IsLose()));
    }

    [Theory]
    [InlineData(true, 1)]   // won in the middle of a team turn: that team turn counts at the end of the wave
    [InlineData(false, 1)]  // won by the last actor of a team turn: counted exactly once
    public void The_end_of_a_wave_counts_the_running_team_turn_once(bool enemyActsLast, int expectedTeamTurn)
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        // The enemy's speed is 50, so 90 puts the player first and 10 puts the player last.
        var player = context.AddPlayer(fixture, attack: 500, speed: enemyActsLast ? 90 : 10);
        context.AddEnemy(fixture, hp: 10, speed: 50);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        if (!enemyActsLast)
        {
            logic.ExecuteTurn(new BattleMessageNone(1));
        }

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, player.BattleId));
        Assert.True(logic.IsWin());
        logic.BattleEnd();

        Assert.Equal(expectedTeamTurn, context.TeamTurn);
    }

    [Fact]
    public void A_wave_after_a_reset_keeps_the_players_state_and_the_team_turn()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture, attack: 500, speed: 90);
        context.AddEnemy(fixture, hp: 10);
        var logic = new BattleLogic(context);
        logic.BattleStart();
        logic.ExecuteTurn(null);
        logic.BattleEnd();
        // A recognisable value: a reset that refilled HP would lose the 42.
        player.CurrentParameter.Hp = 42;

        context.Reset();
        context.AddEnemy(fixture, hp: 10);
        logic.BattleStart();

        // The order holds 2 ids, the kept player and the new enemy; the first wave's enemy is gone
        // from it.
        Assert.Equal((1, 42, 2), (context.TeamTurn, player.CurrentParameter.Hp, context.OrderBattleIds.Count));
        Assert.False(logic.IsGameEnd());
    }
}
