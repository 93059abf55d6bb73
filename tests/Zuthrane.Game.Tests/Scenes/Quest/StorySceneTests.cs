using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>The opening story from the server's pages to the main menu, and a story without pages.</summary>
[Collection(QuestScenesCollection.Name)]
public sealed class StorySceneTests
{
    [Fact]
    public void The_story_turns_its_pages_as_their_texts_finish_and_ends_in_the_main_menu()
    {
        using var bed = new QuestSceneTestBed();
        bed.Loader.LoadScene(SceneType.Story, null, false);
        bed.Until(() => bed.ActiveScene == "Story", "the story scene");
        var manager = bed.Scene<StoryScene>().Manager;
        bed.Until(() => manager.CurrentState is StoryStateMain, "the first page");
        var story = manager.StoryContext!;
        ViewBindingCheck.AssertBindsCleanly(QuestViews.Story().Instantiate(), new StoryContext(), bed.Host);
        Assert.Equal(5, manager.Stories.Count);
        Assert.Equal(bed.Texts.GetText("STORY_TEXT1"), story.StoryText.Value);
        Assert.Equal(("story_1", "story_2"), (story.FirstAssetName.Value, story.SecondAssetName.Value));
        Assert.Equal(1f, story.FirstAlpha.Value);
        // The window is shown: the page and its skip button are there for the player's finger.
        bed.Host.Step(2);
        Assert.True(bed.Host.World.Find("StoryWindow/Skip") is { ActiveInHierarchy: true }, "the story window was not shown");
        // Each slot asks for its page's picture from the story bundles; no asset name is written on the screen.
        string Picture(string slot) => bed.Host.World.Find("StoryWindow/" + slot)!.GetComponent<Zuthrane.Game.Framework.Kit.Images.UIStoryBinder>()!.LoadedName;
        Assert.Equal(("story_1", "story_2"), (Picture("First"), Picture("Second")));
        Assert.NotNull(bed.Host.World.Find("StoryWindow/First")!.GetComponent<Zuthrane.Engine.UI.RawImage>());
        Assert.DoesNotContain(bed.Host.World.Find("StoryWindow")!.GetComponentsInChildren<Zuthrane.Engine.UI.Label>(includeInactive: true),
            l => l.Text.Contains("story_", StringComparison.Ordinal));

        for (var page = 2; page <= 5; page++)
        {
            var label = manager.TextLabelAnimator!.Owner.GetComponent<Zuthrane.Engine.UI.Label>()!;
            Assert.False(story.IsNextButtonActive.Value, $"page {page - 1}: {label.MaxVisibleCharacters}/{label.CharacterCount} '{label.Text}'");
            bed.Until(() => story.IsNextButtonActive.Value, "page " + (page - 1) + "'s text");
            story.OnSelectNext();
            Assert.Equal(page, story.StoryId.Value);
        }

        // Page 4 uses the first slot again; its picture went there while page 3 was shown.
        Assert.Equal("story_4", story.FirstAssetName.Value);
        Assert.Equal("story_4", Picture("First"));
        bed.Until(() => story.IsNextButtonActive.Value, "the last text");
        story.OnSelectNext();
        bed.Until(() => bed.ActiveScene == "MainMenu", "the main menu");
        var finish = bed.Analytics.Events.Single(e => e.Name == "finish_story");
        Assert.Contains(finish.Parameters, p => p.ToString()!.Contains("skip", StringComparison.Ordinal));
        Assert.Single(bed.Analytics.Events, e => e.Name == "start_story");
    }

    [Fact]
    public void A_story_without_pages_goes_on_to_the_main_menu_and_skip_works_on_any_page()
    {
        using var bed = new QuestSceneTestBed();
        bed.Loader.LoadScene(SceneType.Story, (StoryGroup)7, false);
        bed.Until(() => bed.ActiveScene == "Story", "the story scene");
        var manager = bed.Scene<StoryScene>().Manager;
        bed.Until(() => manager.CurrentState is StoryStateMain, "the story state");
        Assert.Empty(manager.Stories);
        // Only the opening story leads on; another group without pages simply stays, without a fault.
        bed.Host.Step(10);
        Assert.Equal("Story", bed.ActiveScene);

        // The opening story without pages goes on to the main menu as at its end.
        using var empty = new QuestSceneTestBed(master => File.WriteAllText(Path.Combine(master, "stories.json"), "[]"));
        empty.Loader.LoadScene(SceneType.Story, null, false);
        empty.Until(() => empty.ActiveScene == "MainMenu", "the main menu after an empty story");
        Assert.Single(empty.Analytics.Events, e => e.Name == "finish_story");

        using var second = new QuestSceneTestBed();
        second.Loader.LoadScene(SceneType.Story, null, false);
        second.Until(() => second.ActiveScene == "Story", "the story scene");
        var opening = second.Scene<StoryScene>().Manager;
        second.Until(() => opening.CurrentState is StoryStateMain, "the first page");
        opening.StoryContext!.OnSelectSkip();
        opening.StoryContext.OnSelectSkip();
        second.Until(() => second.ActiveScene == "MainMenu", "the main menu after skip");
        Assert.Single(second.Analytics.Events, e => e.Name == "finish_story");
    }
}
