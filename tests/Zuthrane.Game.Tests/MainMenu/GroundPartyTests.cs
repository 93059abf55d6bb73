/*
 * Checks that the home screen's start places the stored party on the ground and remembers which
 * party was used. The monsters and party slots are written to the database before the screen is
 * entered, since its start builds the views from them.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Scenes.MainMenu;
using static Zuthrane.Game.App.SceneLoader;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The party standing on the home screen's ground.</summary>
public class GroundPartyTests
{
    [Fact]
    public void A_party_of_two_stands_on_two_of_the_ground_anchors_and_party_1_is_remembered()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        long Add(int monsterId) => ServerDatabase.AddMonster(bed.LocalServer, bed.UserId, new MonsterRow(monsterId));
        var first = Add(1);
        var second = Add(2);
        // Slots 2 and 4 are filled and the others left alone, so the party has gaps. The view
        // count of 2 below shows that an empty slot gets no view.
        bed.Sql("UPDATE user_monster_parties SET user_monster_id2 = $a, user_monster_id4 = $b WHERE user_id = $user AND party_number = 1 AND party_type = 0",
            ("$a", first), ("$b", second), ("$user", bed.UserId));
        Assert.False(Prefs.HasKey(MainMenuStateInit.LastUsedPartyKey));

        var manager = bed.EnterMainMenu();

        Assert.Equal(1, Prefs.GetInt(MainMenuStateInit.LastUsedPartyKey));
        Assert.Equal(2, manager.MonsterViews.Count);
        var anchors = manager.MonsterViews.Select(v => v.Owner.Parent).ToList();
        // Distinct parents prove that the two monsters do not share an anchor.
        Assert.Equal(2, anchors.Distinct().Count());
        var context = Assert.IsType<MonsterContext>(manager.MonsterViews[0].BindContext);
        context.OnSelectMonster();
        Assert.Equal("trgHeart", context.AnimatorTrigger);
    }
}
