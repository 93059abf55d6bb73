using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Tests.Scenarios;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// Determinism of the whole battle: the digest of the result queue and the final random state of a seeded quest is
/// the same on every run, and equal to the recorded one. A change of the digest means a change of battle behaviour
/// (or of the draw order); record the new value only when that change is intended.
/// </summary>
public class GoldenBattleTests
{
    // The core quest (attacks, heals, revives, passive skills) had FD39670059473624374A724272166B51D506E70CE4C04B224D11C015073DCADC;
    // the quest now also poisons, freezes, stuns, silences, confuses, curses, raises, lowers and resists.
    public const string RecordedDigest = "892F929310BB1B4FA792656FF0689498A543546D7FDF46FEAC28474A28232099";

    [Fact]
    public void The_seeded_quest_runs_to_a_result_and_always_yields_the_same_digest()
    {
        Seeded.Start(1);
        var battle = new GoldenBattle();

        var first = battle.RunDigest();
        var firstOutcome = battle.Outcome;
        var second = new GoldenBattle().RunDigest();

        Assert.Equal(first, second);
        Assert.Equal((2, false), (firstOutcome.WavesWon, firstOutcome.QuestWon));   // the boss wave is lost
        Assert.True(firstOutcome.TeamTurn > 3);
        Assert.Equal(RecordedDigest, first);
    }

    [Fact]
    public void Turns_handed_the_AI_s_request_play_the_quest_as_turns_that_ask_the_AI_themselves()
    {
        // A turn that asks the AI runs its choice directly; one handed a request reads it back, lets the actor's
        // passive effects rewrite it and makes a command of it. Both must be the same battle.
        Seeded.Start(4);
        var battle = new GoldenBattle();

        Assert.Equal(RecordedDigest, battle.RunDigest(requestsFromOutside: true));
        Assert.Equal(RecordedDigest, battle.RunDigest(freshContext: true, requestsFromOutside: true));
    }

    [Fact]
    public void A_restarted_context_plays_the_quest_as_a_new_one_does()
    {
        Seeded.Start(3);
        var battle = new GoldenBattle();
        var fresh = battle.RunDigest(freshContext: true);

        // Restarted after a whole quest, then after a fight left in the middle of a team turn: characters still
        // carrying passive effects, results still queued, reservations pending, skills half charged.
        var afterQuest = battle.RunDigest();
        var wave = battle.StartEndlessWave(hitPoints: 5_000);
        for (var i = 0; i < 7; i++)
        {
            wave.PlayTeamTurn();
        }

        wave.Logic.ExecuteTurn(null);
        wave.Logic.ExecuteTurn(null);
        Assert.NotEmpty(wave.Context.ResultQueue);
        Assert.Contains(wave.Context.GetCharacters(), c => c.PassiveEffects.Count > 0);
        var afterWave = battle.RunDigest();
        var again = battle.RunDigest();

        Assert.Equal(RecordedDigest, fresh);
        Assert.Equal([fresh, fresh, fresh], [afterQuest, afterWave, again]);
    }

    [Fact]
    public void The_canonical_text_covers_every_wave_and_the_result_kinds()
    {
        Seeded.Start(2);
        var text = new GoldenBattle().RunText();

        Assert.Contains("\nW 1 1 ", text);
        Assert.Contains("\nW 2 1 ", text);
        Assert.Contains("\nW 3 ", text);
        Assert.Contains(":4:", text);           // a revive
        Assert.Contains(":6:", text);           // a reflection
        foreach (var type in new[] { PassiveEffectType.Stun, PassiveEffectType.Freezing, PassiveEffectType.Poison, PassiveEffectType.Death,
                     PassiveEffectType.Silence, PassiveEffectType.Confusion, PassiveEffectType.AttackUp, PassiveEffectType.SpeedDown,
                     PassiveEffectType.RegisterStun, PassiveEffectType.Guts, PassiveEffectType.Regeneration })
        {
            Assert.Matches($"\nP \\d+ 0 {(int)type}[ \n]", text);   // entered at least once
        }
    }
}
