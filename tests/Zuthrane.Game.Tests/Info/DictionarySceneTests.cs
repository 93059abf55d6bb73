/*
 * Plays the monster book from registration to its way out into the missions. The server decides
 * which monsters hatch, so the expected kinds are read from the town's answer rather than fixed
 * here. The test then follows the scene manager's states from list to detail page and back,
 * comparing the contexts with those kinds and checking that both panels bind.
 */
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Dictionary;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Info;

[Collection(FrontDoorCollection.Name)]
public sealed class DictionarySceneTests(GameContentFixture content)
{
    [Fact]
    public void After_hatching_the_book_names_the_kinds_owned_and_numbers_the_others_and_a_known_kind_opens_its_page()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        bed.Hatch(15);
        var town = new TownGetInfoApi();
        bed.Run(town.SendRequest((_, _) => { }));
        // Counts kinds, not monsters: ids 4, 4 and 9 give two owned kinds.
        var owned = town.Response.content!.userMonsters!.Select(m => m.monsterId).Distinct().ToHashSet();
        Assert.NotEmpty(owned);

        // The growth tables come with the main menu, before the book can be opened.
        var grow = new MonsterGetGrowInfoApi();
        bed.Run(grow.SendRequest((_, _) => { }));
        // A player who reads Japanese: the book's own labels follow the language.
        ApiDataCache.Instance.User.User.langType = (int)LanguageType.Ja;
        bed.Load(SceneType.Dictionary);
        var scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<DictionaryScene>()).Single(s => s is not null)!;
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is DictionaryStateList), "the list did not open");
        var list = scene.Manager.DictionaryContext!;
        Assert.Equal((owned.Count, 35), (list.Progress, list.ProgressMax));
        // The rate is the owned share of all 35 kinds, compared to four decimals: 7 owned kinds
        // give 0.2.
        Assert.Equal(owned.Count / 35f, list.ProgressRate, 4);
        Assert.Equal(list.Monsters.Select(m => m.BookId).Order(), list.Monsters.Select(m => m.BookId));
        Assert.All(list.Monsters, m => Assert.Equal(owned.Contains(m.MonsterId), m.IsKnow));
        var unknown = list.Monsters.First(m => !m.IsKnow);
        // A kind not owned shows its book number padded to three digits in place of a name, so
        // number 7 reads 007.
        Assert.Equal(unknown.BookId.ToString("000", System.Globalization.CultureInfo.InvariantCulture), unknown.Name);
        var known = list.Monsters.First(m => m.IsKnow);
        Assert.NotEqual(known.BookId.ToString("000", System.Globalization.CultureInfo.InvariantCulture), known.Name);
        // The mark for a new kind is still set here and must be cleared by opening its page, as
        // checked further down.
        Assert.True(known.IsNew);

        unknown.OnSelectMonster();
        // Gives a wrong page change a few frames to happen before the state is checked.
        bed.Host.Step(3);
        Assert.IsType<DictionaryStateList>(scene.Manager.CurrentState);

        known.OnSelectMonster();
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is DictionaryStateDetail && scene.Manager.DictionaryMonsterDetailContext?.MonsterId != 0), "the page did not open");
        var detail = scene.Manager.DictionaryMonsterDetailContext!;
        var first = known;
        Assert.Equal(first.MonsterId, detail.MonsterId);
        Assert.Equal(first.Name, detail.Name);
        Assert.True(detail.MaxLevel > 0);
        // The ability is a share of 1 and must be above zero, which an unfilled context would not
        // be.
        Assert.InRange(detail.HpAbility, 0.01f, 1f);
        Assert.NotEqual("", detail.ActiveSkill_1_Name);
        Assert.False(first.IsNew);
        ViewBindingCheck.AssertBindsCleanly(scene.Manager.DictionaryDetailMenu!, detail, bed.Host);

        detail.OnSelectBack();
        Assert.IsType<DictionaryStateList>(scene.Manager.CurrentState);
        ViewBindingCheck.AssertBindsCleanly(scene.Manager.DictionaryMenu!, list, bed.Host);
        var missions = Zuthrane.Game.App.Text.TextStringManager.Instance.GetText("MISSION_TITLE", LanguageType.Ja);
        // The two languages must have different texts, or the label check below could not tell
        // which one is shown.
        Assert.NotEqual(Zuthrane.Game.App.Text.TextStringManager.Instance.GetText("MISSION_TITLE", LanguageType.En), missions);
        Assert.Equal(missions, scene.Manager.DictionaryMenu!.Owner.FindChild("Mission/Label")!.GetComponent<Zuthrane.Engine.UI.Label>()!.Text);
        list.OnSelectMission();
        Assert.True(bed.RunUntil(() => bed.Host.World.Scenes.ActiveScene.Name == GetSceneName(SceneType.Mission)), "the mission button did not open the missions");
    }
}
