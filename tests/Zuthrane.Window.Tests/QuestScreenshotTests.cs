/*
 * Builds sample contexts for the quest, story, party and formation screens and has the shared
 * window helper draw each named entry. Screens is an iterator that fills one context at a time and
 * yields it with its view; an entry holds an array, so a picture can be made of more than one
 * view. Places supplies the monster places for both the party selection and the party edit. The
 * values are chosen so that one picture shows differing states side by side, such as locked and
 * open or selected and unavailable.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Models;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Pictures of the quest, story and party screens in the real window. They are written to the folder named by
/// ZUTHRANE_SCREENSHOTS (else a temporary folder) and checked to be non-empty PNGs.
/// </summary>
public sealed class QuestScreenshotTests
{
    [WindowFact]
    public void The_quest_story_and_party_screens_are_drawn_in_the_window()
    {
        var folder = GameWindow.ShotFolder("zuthrane-quest-shots-");
        // Screens runs only as ShootViews enumerates it, so each context is built when its turn
        // comes.
        GameWindow.ShootViews(folder, Screens());
    }

    /// <summary>
    /// Each entry is a picture name with the views that make it up, every view paired with its own
    /// context. Most entries hold one pair; the item box entry holds two.
    /// </summary>
    private static IEnumerable<(string, (ViewBuilder, Context)[])> Screens()
    {
        var dungeons = new QuestDungeonListContext();
        dungeons.QUEST_TEXT1.Value = "Main";
        dungeons.QUEST_TEXT2.Value = "Events";
        // One open dungeon and two locked ones, so both looks of a row are in the picture.
        foreach (var (id, title, locked) in new[] { (1, "Whispering woods", false), (2, "Ember caverns", true), (3, "Sky sanctum", true) })
        {
            var d = new DungeonContext();
            d.Id.Value = (ulong)id;
            d.Title.Value = title;
            d.IsLock.Value = locked;
            d.IsEvent.Value = false;
            d.IsComplete.Value = false;
            dungeons.Dungeons.Add(d);
        }

        yield return ("dungeon-list", [(QuestViews.DungeonList(), dungeons)]);

        var quests = new QuestSceneContext();
        var words = new[] { "Entrance", "Path", "Depths", "Heart", "Guardian" };
        // The integer division makes the energy cost rise at every second quest: 4, 4, 5, 5, 6,
        // while the difficulty runs from 1 to 5. Only the first quest is new and open; the other
        // four are locked.
        for (var i = 0; i < 5; i++)
        {
            var q = new QuestContext();
            q.Title.Value = "Whispering woods: " + words[i];
            q.NeedEnergy.Value = 4 + (i / 2);
            q.DifficultyLevel.Value = i + 1;
            q.IsNew.Value = i == 0;
            q.IsLock.Value = i > 0;
            quests.Quests.Add(q);
        }

        yield return ("quest-list", [(QuestViews.QuestList(), quests)]);

        var detail = new QuestDetailContext();
        detail.Name.Value = "Whispering woods: Entrance";
        detail.DifficultyLevel.Value = 1;
        detail.QUEST_TEXT4.Value = "Stamina cost: 4";
        // Fits the cost of 4 in the text above: 16 left means 20 before the quest.
        detail.AfterStamina.Value = 16;
        detail.QUEST_TEXT6.Value = "Enemies";
        detail.QUEST_TEXT7.Value = "Clear rewards";
        detail.QUEST_TEXT8.Value = "First clear rewards";
        detail.QUEST_TEXT_NEXT.Value = "Next";
        // Set by hand, since the list of first clear rewards is filled only further down; the flag
        // and the list have to agree.
        detail.HasFirstTimeLimitedRewards.Value = true;
        detail.IsNoRaremon.Value = true;
        for (var i = 0; i < 5; i++)
        {
            var e = new QuestDetailEnemyContext();
            // The remainder keeps the rarity within 1 to 3: the five enemies get 1, 2, 3, 1, 2.
            e.Rarity.Value = 1 + (i % 3);
            detail.Enemies.Add(e);
        }

        // Two kinds of reward share one context type and are told apart by their flag: gold
        // carries an amount, an item carries an asset name. One goes into each list, so both kinds
        // are drawn.
        var gold = new QuestRewardContext();
        gold.IsGold.Value = true;
        gold.Value.Value = 100;
        detail.Rewards.Add(gold);
        var item = new QuestRewardContext();
        item.IsItem.Value = true;
        item.AssetName.Value = "items/item_stamina";
        detail.FirstTimeLimitedRewards.Add(item);
        yield return ("quest-detail", [(QuestViews.Detail(), detail)]);

        var story = new StoryContext();
        story.FirstAlpha.Value = 1f;
        story.FirstAssetName.Value = "story_1";
        story.StoryText.Value = "Long ago the world tree gave the land eggs of life.";
        story.IsNextButtonActive.Value = true;
        yield return ("story", [(QuestViews.Story(), story)]);

        var select = new QuestPartySelectContext();
        // Marks the selection as opened from a quest, which goes with the quest name and stamina
        // cost that follow.
        select.FromQuest.Value = true;
        select.Name.Value = "Whispering woods: Entrance";
        select.QUEST_TEXT4.Value = "Stamina cost: 4";
        select.FormationName.Value = "Line";
        select.VanguardEffectText.Value = "Vanguard: Defense5%UP";
        select.RearguardEffectText.Value = "Rearguard: Attack5%UP";
        select.PARTY_TEXT1.Value = "Start";
        select.PARTY_TEXT2.Value = "Edit";
        select.PARTY_TEXT3.Value = "Formations";
        select.TotalBP.Value = 1234;
        // Three of the five places are filled, so the party is drawn with empty places too.
        foreach (var place in Places(3))
        {
            select.Monsters.Add(place);
        }

        yield return ("party-select", [(PartyViews.Select(), select)]);

        // Too little stamina for the quest: the system's item box with the stamina items, the held one first.
        var box = new Zuthrane.Game.App.Dialogs.ItemBoxDialogContext { Title = "Item box", EmptyText = "No items" };
        // The count is text, and both flags come from comparing it with "0": "2" gives a held,
        // usable item and "0" one that is neither.
        foreach (var (id, itemName, text, count) in new[] { (1, "Stamina drink", "Restores 10 stamina.", "2"), (2, "Stamina bottle", "Restores 30 stamina.", "0") })
        {
            box.Items.Add(new Zuthrane.Game.App.Dialogs.ItemBoxContentContext
            {
                ItemId = id,
                Name = itemName,
                Description = text,
                CountText = count,
                UseButtonText = "Use",
                DoesHave = count != "0",
                IsAvailable = count != "0",
                UseAmount = 1,
            });
        }

        // The select context is the same object as in the picture before, so a change made to it
        // between the two yields would show behind the box.
        yield return ("party-stamina-item-box", [(PartyViews.Select(), select), (Zuthrane.Game.App.SystemManagerViews.ItemBox(), box)]);

        var edit = new QuestPartyEditContext();
        edit.FormationName.Value = "Line";
        edit.VanguardEffectText.Value = "Vanguard: Defense5%UP";
        edit.RearguardEffectText.Value = "Rearguard: Attack5%UP";
        edit.PARTY_TEXT7.Value = "Recommend";
        edit.PARTY_TEXT8.Value = "Save";
        edit.PARTY_TEXT9.Value = "Formation";
        edit.SORT.Value = "Sort";
        edit.TotalBP.Value = 1234;
        edit.PageNum.Value = 1;
        // Two filled places match the two entries marked as selected in the monster list below;
        // change both numbers together.
        foreach (var place in Places(2))
        {
            edit.PartyMonsters.Add(place);
        }

        // Six entries with levels 5 to 10 and BP 300 to 500 in steps of 40. The first two are
        // selected, and "Monster 4" (index 3) is the unavailable one.
        for (var i = 0; i < 6; i++)
        {
            var m = new QuestMonsterBoxListContentContext();
            m.Name.Value = "Monster " + (i + 1);
            m.Level.Value = 5 + i;
            m.BP.Value = 300 + (40 * i);
            m.IsSelected.Value = i < 2;
            m.IsAvailable.Value = i != 3;
            edit.Monsters.Add(m);
        }

        yield return ("party-edit", [(PartyViews.Edit(), edit)]);

        var formations = new QuestFormationSelectContext();
        formations.PARTY_TEXT10.Value = "Choose a formation";
        foreach (var (id, name) in new[] { (1, "Line"), (2, "Wedge"), (3, "Wall") })
        {
            var f = new QuestFormationSelectFormationContext();
            f.FormationId.Value = id;
            f.Name.Value = name;
            f.IsSelected.Value = id == 1;
            f.VanguardEffectText.Value = "Vanguard: Defense5%UP";
            f.RearguardEffectText.Value = "Rearguard: Attack5%UP";
            formations.Formations.Add(f);
        }

        yield return ("formation-choice", [(PartyViews.FormationSelect(), formations)]);

        var list = new FormationSelectContext();
        list.FORMATION_TEXT1.Value = "Formations";
        // Effect, price and chance are computed from the level: level 2 gives 10%, 500 * 2 = 1000
        // gold and 90 - 20 = 70; level 5 gives 25%, 2500 and 40. Only that last row is marked as
        // being at the top level.
        foreach (var (level, name, max) in new[] { (2, "Line", false), (1, "Wedge", false), (5, "Wall", true) })
        {
            var f = new FormationSelectContentContext();
            f.Level.Value = level;
            f.Name.Value = name;
            f.VanguardEffect.Value = "Vanguard: Defense" + (5 * level) + "% UP";
            f.RearguardEffect.Value = "Rearguard: Attack" + (5 * level) + "% UP";
            f.Gold.Value = 500 * level;
            f.SuccessRate.Value = 90 - (10 * level);
            f.IsLevelMax.Value = max;
            list.Formations.Add(f);
        }

        yield return ("formation-list", [(FormationViews.Select(), list)]);

        // Continues the "Line" row of the list above: level 2 with 10%, 1000 gold and a chance of
        // 70, going to level 3 with 5 * 3 = 15%. These are literals, so a change to the list's
        // formulas has to be repeated here.
        var upgrade = new FormationUpgradeContext();
        upgrade.Name.Value = "Line";
        upgrade.BeforeLevel.Value = 2;
        upgrade.AfterLevel.Value = 3;
        upgrade.BeforeVanguardEffect.Value = 10;
        upgrade.AfterVanguardEffect.Value = 15;
        upgrade.BeforeRearguardEffect.Value = 10;
        upgrade.AfterRearguardEffect.Value = 15;
        upgrade.Gold.Value = 1000;
        upgrade.SuccessRate.Value = 70;
        upgrade.CanUpgrade.Value = true;
        upgrade.VanguardEffectText.Value = "Vanguard: Defense10%UP";
        upgrade.RearguardEffectText.Value = "Rearguard: Attack10%UP";
        upgrade.FORMATION_TEXT2.Value = "Upgrade";
        yield return ("formation-upgrade", [(FormationViews.Upgrade(), upgrade)]);
    }

    /// <summary>
    /// Yields five new places however many are filled. With 3, places 1 to 3 exist, 4 and 5 are
    /// empty, and 4 is active as the next to fill. With 5, none would be empty or active.
    /// </summary>
    private static IEnumerable<QuestMonsterPlaceContext> Places(int filled)
    {
        for (var i = 0; i < 5; i++)
        {
            var p = new QuestMonsterPlaceContext();
            p.MonsterPlaceIndex.Value = i + 1;
            p.IsExist.Value = i < filled;
            p.IsEmpty.Value = i >= filled;
            p.IsActive.Value = i == filled;
            // Rarity, picture and BP are set on empty places as well; only the flags above tell
            // the two apart.
            p.Rarity.Value = 2;
            p.AssetPath.Value = "monster_00" + (i + 1);
            p.BP.Value = "BP:" + (400 + (i * 10));
            // The first two places get the defense icon and the other three the attack icon, in
            // line with the vanguard and rearguard texts of the screens that use them.
            p.FormationBuffType.Value = i < 2 ? (int)SkillTypeIconType.Defense : (int)SkillTypeIconType.Attack;
            yield return p;
        }
    }
}
