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
    public const string RecordedDigest = "FD39670059473624374A724272166B51D506E70CE4C04B224D11C015073DCADC";

    [Fact]
    public void The_seeded_quest_runs_to_a_result_and_always_yields_the_same_digest()
    {
        Seeded.Start(1);
        var battle = new GoldenBattle();

        var first = battle.RunDigest();
        var firstOutcome = battle.Outcome;
        var second = new GoldenBattle().RunDigest();

        Assert.Equal(first, second);
        Assert.True(firstOutcome.WavesWon >= 1, $"the party won {firstOutcome.WavesWon} waves");
        Assert.True(firstOutcome.TeamTurn > 3);
        Assert.Equal(RecordedDigest, first);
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
        Assert.Contains("No effect", text);     // a skill without effect
    }
}
