namespace Zuthrane.Content.Tests;

/// <summary>
/// The tutorial's quest is won by whatever party a new player brings to it. Before the quest the tutorial hatches the
/// tree's normal egg (a monster of rarity 3 or more) and the timed eggs beside it, each of which may hold gold instead
/// of a monster, so the party ranges from that one monster alone to five kinds; each hatches at level 1 with a drawn
/// nature and individual values. The weakest of each shape plays the quest over a fixed table of seeds.
/// </summary>
public class TutorialQuestTests
{
    private static readonly int[] Natures = [.. ContentCache.Master.MonsterNatures.Select(n => n.id)];

    [Fact]
    public void The_eggs_before_the_quest_hold_the_monsters_the_parties_are_made_of()
    {
        var (normal, timed) = TutorialQuestBattle.EggMonsters();
        Assert.NotEmpty(normal);
        Assert.NotEmpty(timed);
        Assert.All(normal, id => Assert.True(ContentCache.Master.Monsters.Single(m => m.id == id).rarity >= 3));
        Assert.Equal(3, TutorialQuestBattle.WaveCount);
    }

    /// <summary>Every timed egg held gold: the normal egg's monster fights alone, in each nature, with the lowest values.</summary>
    [Fact]
    public void The_normal_eggs_monster_alone_wins_it_in_every_nature_over_four_hundred_seeds()
    {
        var (normal, _) = TutorialQuestBattle.EggMonsters();
        var parties = normal.SelectMany(m => Natures.Select(n => new[] { new TutorialQuestBattle.Member(m, n, 0) })).ToList();
        AssertAllWon(parties, Enumerable.Range(1, 400));
    }

    /// <summary>One timed egg held a monster: each pair of kinds, with the lowest values.</summary>
    [Fact]
    public void Each_pair_of_a_normal_egg_monster_and_a_timed_egg_monster_wins_it()
    {
        var (normal, timed) = TutorialQuestBattle.EggMonsters();
        var parties = normal.SelectMany(m => timed.Select(t => new[] { new TutorialQuestBattle.Member(m, 1, 0), new TutorialQuestBattle.Member(t, 5, 0) })).ToList();
        AssertAllWon(parties, Enumerable.Range(1000, 40));
    }

    /// <summary>Parties of two to five kinds, their kinds, natures and values drawn from a fixed seed, as the eggs draw them.</summary>
    [Fact]
    public void Drawn_parties_of_two_to_five_kinds_win_it()
    {
        var (normal, timed) = TutorialQuestBattle.EggMonsters();
        var draw = new Random(20261231);
        var parties = new List<TutorialQuestBattle.Member[]>();
        for (var i = 0; i < 600; i++)
        {
            var party = new List<TutorialQuestBattle.Member> { new(normal[draw.Next(normal.Length)], Natures[draw.Next(Natures.Length)], draw.Next(16)) };
            foreach (var kind in timed.OrderBy(_ => draw.Next()).Take(1 + draw.Next(4)))
            {
                party.Add(new(kind, Natures[draw.Next(Natures.Length)], draw.Next(16)));
            }

            parties.Add([.. party]);
        }

        AssertAllWon(parties, Enumerable.Range(5000, 5));
    }

    private static void AssertAllWon(IReadOnlyList<TutorialQuestBattle.Member[]> parties, IEnumerable<int> seeds)
    {
        var table = seeds.ToList();
        var lost = new List<string>();
        foreach (var party in parties)
        {
            foreach (var seed in table)
            {
                var outcome = TutorialQuestBattle.Play(party, seed);
                if (outcome.WavesWon < TutorialQuestBattle.WaveCount)
                {
                    lost.Add($"[{string.Join(",", party.AsEnumerable())}] seed {seed}: {outcome.WavesWon} waves won");
                }
            }
        }

        Assert.True(lost.Count == 0, $"{lost.Count} of {parties.Count * table.Count} plays lost:\n" + string.Join("\n", lost.Take(20)));
    }
}
