/*
 * Exercises the party edit over a box of real monsters: placing and removing, the recommended
 * party, saving, paging, sorting, and the layout of the box. The numbers given to
 * QuestSceneTestBed are the species of the user's monsters, and UserMonsterIds lists their ids in
 * the same order, which lets a test name a monster by its index. OpenEdit takes the scene from the
 * party list to a ready edit and returns its context together with the state manager. Tests then
 * call the context's handlers as taps would and read the places, the box entries and the active
 * place. Changes made by SQL before OpenEdit are part of what the edit loads, while later ones are
 * known only to the server.
 */
using Zuthrane.Game.Scenes.Party;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>The placement rules of the party edit, as a table of tap sequences over a real box page.</summary>
[Collection(QuestScenesCollection.Name)]
public sealed class PartyEditTests
{
    // Box: A and B of species 1, C of species 2, D of species 3.
    private const int A = 0, B = 1, C = 2, D = 3;

    /// <summary>
    /// Places are written as five characters, a letter for a monster and a dash for an empty place.
    /// After a placement the lowest empty place becomes active. In "M0 M0", A goes to place 0 and
    /// place 1 becomes active; the second tap moves A to 1, which frees 0 and makes it active. In
    /// the last row B is refused because A holds species 1, the double taps empty places 2 and 1,
    /// and P0 leaves A in place but active.
    /// </summary>
    public static TheoryData<string, string, string, int, bool> Cases => new()
    {
        // taps ("M" box entry, "P" place, "R" remove), the places' monsters, the place a chosen monster goes to, B available
        { "an unplaced monster fills the active place", "M0", "A----", 1, false },
        { "a second monster of a placed species is refused", "M0 M1", "A----", 1, false },
        { "monsters fill the places in turn", "M0 M2 M3", "ACD--", 3, false },
        { "a placed monster chosen again moves to the active place", "M0 M0", "-A---", 0, false },
        { "a tapped place's monster is replaced and its species freed", "M0 P0 M2", "C----", 1, true },
        { "a second tap on a place empties it", "M0 P0 P0", "-----", 0, true },
        { "remove empties the tapped place", "M0 M2 P1 R", "A----", 1, false },
        { "a tapped empty place becomes the active one", "P3 M2", "---C-", 0, true },
        { "double taps empty occupied places and a last tap marks the first", "M0 M2 M3 M1 P4 P4 P2 P2 P1 P1 P0", "A----", 0, false },
    };

    /// <summary>
    /// Plays one row's taps on a fresh edit, then checks the row's expected result and the rules
    /// that hold after any sequence. The row's description goes into the messages, so a failure
    /// tells which sequence broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Placement_follows_the_rules(string what, string taps, string expected, int active, bool bAvailable)
    {
        using var bed = new QuestSceneTestBed(1, 1, 2, 3);
        var edit = OpenEdit(bed, out _);
        foreach (var tap in taps.Split(' '))
        {
            // The digit after the letter is a single zero-based index: "M2" gives 2, while "R"
            // carries none and gets -1, which its case does not use.
            var index = tap.Length > 1 ? tap[1] - '0' : -1;
            switch (tap[0])
            {
                case 'M':
                    // Entries are found by id, as the order of the box need not be the order in
                    // which the monsters were created.
                    edit.OnSelectMonster(edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[index]));
                    break;
                case 'P':
                    edit.OnSelectMonsterView(edit.PartyMonsters[index]);
                    break;
                case 'R':
                    edit.OnSelectRemoveTarget();
                    break;
            }
        }

        var names = "ABCD";
        // Turns the places back into the table's notation: a monster's position in UserMonsterIds
        // picks its letter, so the monster with the third id shows as C.
        var shown = string.Concat(edit.PartyMonsters.Select(p =>
            p.IsExist.Value ? names[Array.IndexOf(bed.UserMonsterIds, p.UserMonster!.id)] : '-'));
        Assert.True(expected == shown, $"{what}: places {shown}, expected {expected}");
        Assert.True(active == edit.SelectedMonsterViewIndex.Value, $"{what}: the chosen place is {edit.SelectedMonsterViewIndex.Value}, expected {active}");
        var b = edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[B]);
        Assert.True(bAvailable == b.IsAvailable.Value || b.IsSelected.Value, what + ": B's availability");
        // The rules every sequence keeps: one monster in one place, one species once, entries selected exactly when placed.
        var placed = edit.PartyMonsters.Where(p => p.IsExist.Value).Select(p => p.UserMonster!).ToList();
        // A repeated species would make the distinct count smaller. This also rules out one
        // monster standing in two places, since it would bring its species twice.
        Assert.Equal(placed.Count, placed.Select(m => m.monsterId).Distinct().Count());
        Assert.All(edit.Monsters, m => Assert.Equal(placed.Any(p => p.id == m.UserMonster.id), m.IsSelected.Value));
        // The total is recomputed from the occupied places, because a monster's BP depends on the
        // place it stands in as well as on the monster. An empty party has to total 0.
        Assert.Equal(0, edit.TotalBP.Value - placed.Sum(m => PartyRules.Bp(1, edit.PartyMonsters.ToList().FindIndex(p => p.IsExist.Value && p.UserMonster!.id == m.id), m)));
    }

    /// <summary>
    /// A and B share species 1, so only one of them may be recommended. Raising B to level 20
    /// before the box loads makes it the stronger, and three species fill exactly three of the five
    /// places.
    /// </summary>
    [Fact]
    public void Recommend_takes_the_strongest_of_each_species_and_leaves_no_active_place()
    {
        using var bed = new QuestSceneTestBed(1, 1, 2, 3);
        bed.Sql("UPDATE user_monsters SET level = 20 WHERE id = $id", ("$id", bed.UserMonsterIds[B]));
        var edit = OpenEdit(bed, out var party);
        edit.OnSelectRecommend();
        // Asked for twice with no step in between: the repeated request must still end in a single
        // party of three.
        edit.OnSelectRecommend();
        bed.Until(() => party.PartyEditContext!.PartyMonsters.Count(p => p.IsExist.Value) == 3, "the recommended party");
        // The context is taken from the manager again, as the one opened earlier may no longer be
        // the one on show.
        edit = party.PartyEditContext!;
        var placed = edit.PartyMonsters.Take(3).Select(p => p.UserMonster!.id).ToList();
        Assert.Contains(bed.UserMonsterIds[B], placed);
        Assert.DoesNotContain(bed.UserMonsterIds[A], placed);
        Assert.False(edit.PartyMonsters[3].IsExist.Value || edit.PartyMonsters[4].IsExist.Value);
        // -1 stands for no active place, unlike the tap sequences above, which all end with one.
        Assert.Equal(-1, edit.SelectedMonsterViewIndex.Value);
        // A stays unplaced but cannot be chosen, because B now holds its species.
        Assert.False(edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[A]).IsAvailable.Value);
    }

    /// <summary>
    /// Fills three places, changes the formation, then has the save refused, and checks that
    /// neither event loses the edit.
    /// </summary>
    [Fact]
    public void A_refused_save_gives_the_screen_back_and_a_formation_change_keeps_the_places()
    {
        using var bed = new QuestSceneTestBed(1, 2, 3);
        var edit = OpenEdit(bed, out var party);
        edit.OnSelectMonster(edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[0]));
        edit.OnSelectMonster(edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[1]));
        edit.OnSelectMonster(edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[2]));

        // The wall puts four places in the vanguard: each monster keeps its place, its side and BP follow.
        var wall = party.PartyFormationSelectContext!.Formations.Single(f => f.FormationId.Value == 3);
        wall.OnSelectFormation();
        Assert.Equal(3UL, edit.SelectedFormationId.Value);
        Assert.Equal(bed.UserMonsterIds, edit.PartyMonsters.Take(3).Select(p => p.UserMonster!.id));
        Assert.All(edit.PartyMonsters.Take(3), p => Assert.Equal(5, p.FormationBuffType.Value));
        // Choosing a formation must also clear the mark on the former one, so exactly one is
        // selected.
        Assert.Single(party.PartyFormationSelectContext.Formations, f => f.IsSelected.Value);

        // The server no longer holds the first monster: the save is refused, its notice shown, and the edit goes on.
        bed.Sql("DELETE FROM user_monsters WHERE id = $id", ("$id", bed.UserMonsterIds[0]));
        edit.OnSelectSave();
        bed.Until(() => bed.Manager.CommonDialog.Text is { Length: > 0 }, "the refusal's notice");
        bed.Manager.CommonDialog.OnSelectOK();
        bed.Host.Step(5);
        Assert.IsType<PartyStateEdit>(party.CurrentState);
        // This monster already stands in place 1, so choosing it again moves it to the active
        // place and empties place 1. That shows the edit reacts to taps again after the refusal.
        edit.OnSelectMonster(edit.Monsters.Single(m => m.UserMonster.id == bed.UserMonsterIds[1]));
        Assert.False(edit.PartyMonsters[1].IsExist.Value);
        edit.OnSelectBack();
        Assert.IsType<PartyStateSelect>(party.CurrentState);
    }

    /// <summary>
    /// With 35 monsters and 30 to a page, page 1 shows 30 and page 2 the remaining 5, so the count
    /// alone tells which page is listed.
    /// </summary>
    [Fact]
    public void Page_changes_in_a_hurry_leave_the_list_showing_the_last_page_asked_for_and_keep_the_places()
    {
        using var bed = new QuestSceneTestBed([.. Enumerable.Range(1, 35)]);
        var edit = OpenEdit(bed, out var party);
        Assert.Equal((30, 2), (edit.Monsters.Count, edit.MaxPageNum));
        edit.OnSelectMonster(edit.Monsters[0]);
        var placed = edit.PartyMonsters[0].UserMonster!.id;

        // No frame is stepped between the three changes, so later pages are asked for before
        // earlier ones can be shown. The last request, page 2, has to win.
        edit.OnSelectNext();
        edit.OnSelectPrev();
        edit.OnSelectNext();
        bed.Until(() => edit.Monsters.Count == 5 && edit.PageNum.Value == 2, "page 2");
        // Further frames give a late answer the chance to arrive. If it were added to the list,
        // the count would pass 5, and the distinct ids would expose a page listed twice.
        bed.Host.Step(30);
        Assert.Equal(5, edit.Monsters.Count);
        Assert.Equal(5, edit.Monsters.Select(m => m.UserMonster.id).Distinct().Count());
        // The placed monster belongs to page 1, so its place must not depend on the entries
        // currently listed.
        Assert.Equal(placed, edit.PartyMonsters[0].UserMonster!.id);
        Assert.True(edit.PartyMonsters[0].IsExist.Value);

        // Next on the last page and Prev on the first do nothing.
        edit.OnSelectNext();
        Assert.Equal(2, party.PageNum);
        edit.OnSelectPrev();
        bed.Until(() => edit.Monsters.Count == 30, "page 1");
        edit.OnSelectPrev();
        Assert.Equal(1, party.PageNum);
        // Page 1's entries have been loaded again, and the mark has to be restored from the
        // places.
        Assert.True(edit.Monsters.Single(m => m.UserMonster.id == placed).IsSelected.Value);
    }

    /// <summary>
    /// Follows the sort order from the dialog to the stored preference and into a second visit, and
    /// in between checks the detail panel of the monster that the sort brought to the front.
    /// </summary>
    [Fact]
    public void A_sort_is_kept_for_the_next_visit_and_the_monster_panel_shows_the_species_skills()
    {
        using var bed = new QuestSceneTestBed(1, 2, 3);
        // The second monster gets the highest level, so sorting by level must move it from the
        // middle to the front. Its skill level of 3 is what shortens the cast time checked below.
        bed.Sql("UPDATE user_monsters SET level = 30, skill_level = 3 WHERE id = $id", ("$id", bed.UserMonsterIds[1]));
        var edit = OpenEdit(bed, out var party);
        edit.OnSelectSort();
        var sort = party.PartyMonsterBoxSortContext!;
        Zuthrane.Game.Framework.Views.ViewBindingCheck.AssertBindsCleanly(PartyViews.Sort().Instantiate(), new QuestMonsterBoxSortContext(), bed.Host);
        sort.OnSelectLevel();
        Assert.Equal(Zuthrane.Protocol.Models.SortType.Level, sort.SortType.Value);
        bed.Until(() => edit.Monsters.Count == 3, "the page in level order");
        Assert.Equal(bed.UserMonsterIds[1], edit.Monsters[0].UserMonster.id);
        Assert.True(edit.Monsters[0].IsSortByLevel.Value);
        Assert.Equal((int)Zuthrane.Protocol.Models.SortType.Level, bed.Host.World.Preferences.GetInt(PartyStateEdit.SortTypeKey));

        var strong = edit.Monsters[0];
        strong.OnSelectMonsterDetail();
        var panel = party.PartyEditMonsterDetailContext!;
        Zuthrane.Game.Framework.Views.ViewBindingCheck.AssertBindsCleanly(PartyViews.MonsterDetail().Instantiate(), new QuestPartyEditMonsterDetailContext(), bed.Host);
        // The panel opens before its skill texts are filled in, so the first skill's name is
        // awaited before any figure is read.
        bed.Until(() => panel.ActiveSkill_1_Name.Value.Length > 0, "the skills");
        var species = bed.Cache.Master.GetMonster(strong.MonsterId.Value)!;
        var first = bed.Cache.Master.GetSkill(species.activeSkillId1)!;
        // Each skill level above the first takes one off the first skill's cast time: level 1
        // leaves castTime as it is, level 3 takes off 2.
        Assert.Equal(first.castTime - 3 + 1, panel.ActiveSkill_1_CastTime.Value);
        // The second skill is expected at its full cast time, and at 0 when the species has none.
        Assert.Equal(bed.Cache.Master.GetSkill(species.activeSkillId2)?.castTime ?? 0, panel.ActiveSkill_2_CastTime.Value);
        Assert.Equal(species.passiveSkillId != 0, panel.HasPassiveSkill.Value);
        Assert.Equal((30, 3), (panel.Level.Value, panel.SkillLevel.Value));
        panel.OnSelectClose();

        // The next visit starts from the stored order.
        edit.OnSelectBack();
        party.PartySelectContext!.OnSelectEdit();
        // Leaving and re-entering gives the manager a context to load anew, so the checks go
        // through party and not through the earlier edit variable.
        bed.Until(() => party.PartyEditContext?.IsReady.Value == true, "the edit again");
        Assert.Equal(Zuthrane.Protocol.Models.SortType.Level, party.PartyEditContext!.SortType.Value);
        Assert.Equal(bed.UserMonsterIds[1], party.PartyEditContext.Monsters[0].UserMonster.id);
    }

    [Fact]
    public void A_box_page_of_many_monsters_stays_inside_its_area_and_leaves_the_page_buttons_clear()
    {
        // Sixteen monsters are four rows of the box; the area shows fewer, and the rest must not run over the buttons.
        using var bed = new QuestSceneTestBed(Enumerable.Range(1, 16).ToArray());
        var edit = OpenEdit(bed, out _);
        bed.Until(() => edit.Monsters.Count == 16, "the box page");
        bed.Host.Step(3);
        var box = bed.Host.World.Find("PartyEditMenu/Box")!;
        // Compares what is drawn under the box with the box's own area, so a card that reaches
        // beyond it fails even though the list itself is correct.
        Zuthrane.Game.Tests.TestBeds.DrawnParts.AssertInside(Zuthrane.Game.Tests.TestBeds.DrawnParts.Under(bed.Host, box),
            Zuthrane.Game.Tests.TestBeds.DrawnParts.Area(box), "a monster card");
    }

    /// <summary>
    /// Goes the player's way: Party opened from Quest, the party list, then its edit button. Each
    /// step waits for the previous one, as the button has to be active before it is pressed, and
    /// IsReady must be true before callers use the entries. The manager is handed out too, because
    /// the neighbouring contexts and any later edit context are reached through it.
    /// </summary>
    private static QuestPartyEditContext OpenEdit(QuestSceneTestBed bed, out PartyStateManager party)
    {
        bed.Loader.LoadScene(SceneType.Party, SceneType.Quest, false);
        bed.Until(() => bed.ActiveScene == "Party", "the party scene");
        var manager = bed.Scene<PartyScene>().Manager;
        bed.Until(() => manager.PartySelectContext?.IsPartyEditActive.Value == true, "the party list");
        manager.PartySelectContext!.OnSelectEdit();
        bed.Until(() => manager.PartyEditContext?.IsReady.Value == true, "the party edit");
        party = manager;
        return manager.PartyEditContext!;
    }
}
