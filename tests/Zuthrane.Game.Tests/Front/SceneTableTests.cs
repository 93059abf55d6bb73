/*
 * Checks how scenes are registered, opened, stacked and left, and also covers the tutorial
 * controller and the animation randomiser. Tests that move between scenes use a real SceneLoader
 * from the Loader helper, which registers the scene table first, since scenes are opened by the
 * name GetSceneName gives for a SceneType. Loading takes frames, so each request is followed by
 * host.Step before the active scene is read.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Scenes;
using Zuthrane.Game.Tutorial;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Front;

public sealed class SceneTableTests
{
    [Fact]
    public void Every_scene_type_with_a_scene_is_registered_under_the_name_the_loader_opens()
    {
        using var host = new HeadlessHost();
        SceneTable.Register(host.World.Scenes);
        foreach (var type in Enum.GetValues<SceneType>())
        {
            // None and Egg are the only types expected to have no scene, so a new SceneType fails
            // here until it is registered or added to this exception. The next line tests for None
            // first, which keeps GetSceneName from being called with it.
            var expected = type is not (SceneType.None or SceneType.Egg);
            Assert.True(expected == (type != SceneType.None && host.World.Scenes.IsRegistered(GetSceneName(type))), type.ToString());
        }
        // Checked by its literal name, so a change in GetSceneName cannot hide a lost
        // registration.
        Assert.True(host.World.Scenes.IsRegistered("PVP"));
    }

    [Fact]
    public void The_gacha_type_opens_the_gacha_scene()
    {
        var builders = SceneTable.Builders();
        using var host = new HeadlessHost();
        // Only this builder is registered, so the test shows that the table's Gacha entry itself
        // creates a GachaScene.
        host.World.Scenes.Register(GetSceneName(SceneType.Gacha), builders[SceneType.Gacha]);
        host.World.Scenes.Load(GetSceneName(SceneType.Gacha), SceneLoadMode.Single);
        host.Step(1);
        Assert.NotNull(host.World.Find(nameof(Zuthrane.Game.Scenes.Gacha.GachaScene))?.GetComponent<Zuthrane.Game.Scenes.Gacha.GachaScene>());
    }

    /// <summary>
    /// The scene the caller came from is the way back; without one, back leads to MainMenu.
    /// </summary>
    public static TheoryData<SceneType, SceneType?, SceneType> Returns => new()
    {
        { SceneType.Shop, SceneType.MonsterBox, SceneType.MonsterBox },
        { SceneType.Shop, null, SceneType.MainMenu },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_placeholder_names_its_scene_and_back_leads_where_it_came_from(SceneType type, SceneType? from, SceneType back)
    {
        using var host = new HeadlessHost();
        var loader = Loader(host);
        loader.LoadScene(type, from, true);
        host.Step(3);
        var name = GetSceneName(type);
        Assert.Equal(name, host.World.Scenes.ActiveScene.Name);
        Assert.Equal(type.ToString(), host.FindOrThrow(type + "Scene/Name").GetComponent<Label>()!.Text);

        var placeholder = host.FindOrThrow(type + "Scene").GetComponent<PlaceholderScene>()!;
        Assert.Equal(back, placeholder.ReturnScene);
        placeholder.OnBack();
        placeholder.OnBack(); // a second tap while leaving changes nothing
        host.Step(3);
        Assert.Equal(GetSceneName(back), host.World.Scenes.ActiveScene.Name);
        // A single loaded scene means that the placeholder was unloaded and the second OnBack left
        // nothing extra behind.
        Assert.Single(host.World.Scenes.LoadedScenes);
    }

    [Fact]
    public void The_party_scene_added_over_the_quest_scene_closes_and_uncovers_it()
    {
        using var host = new HeadlessHost();
        var loader = Loader(host);
        loader.LoadScene(SceneType.Quest, null, true);
        host.Step(3);
        // Kept by reference, because closing Party must uncover this very scene object and not
        // load the quest scene anew.
        var quest = host.World.Scenes.ActiveScene;
        loader.AddScene(SceneType.Party, SceneType.Quest);
        host.Step(3);
        Assert.Equal("Party", host.World.Scenes.ActiveScene.Name);

        host.Step(30);
        host.Click("PartySelectMenu/Back");
        host.Step(3);
        Assert.Same(quest, host.World.Scenes.ActiveScene);
        Assert.Single(host.World.Scenes.LoadedScenes);
    }

    [Fact]
    public void The_tutorial_controller_plays_only_the_account_sequence_and_keeps_its_step_across_close_and_open()
    {
        var tutorial = new InteractiveTutorialController();
        // With no sequence set, Play and both forms of Next must do nothing: the step stays 0 and
        // the tutorial stays closed.
        tutorial.SetSequence(InteractiveTutorialType.None);
        tutorial.Play();
        tutorial.Next();
        tutorial.NextWithoutPlay();
        Assert.Equal((InteractiveTutorialType.None, 0, false), (tutorial.CurrentPlayingType, tutorial.StepIndex, tutorial.IsOpen));

        tutorial.SetSequence(InteractiveTutorialType.CreateAcount);
        tutorial.Play();
        // Play opens the sequence at step 0, and one Next moves it to step 1 of 70.
        tutorial.Next();
        Assert.Equal((InteractiveTutorialType.CreateAcount, 1, true, 70), (tutorial.CurrentPlayingType, tutorial.StepIndex, tutorial.IsOpen, tutorial.StepCount));
        tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.Quest;
        // Close only hides the tutorial: the sub type and the step stay, so Open resumes at step 1
        // instead of starting over.
        tutorial.Close();
        Assert.Equal((InteractiveTutorialSubType.Quest, false, 1), (tutorial.CurrentPlayingSubType, tutorial.IsOpen, tutorial.StepIndex));
        tutorial.Open();
        Assert.Equal((true, 1), (tutorial.IsOpen, tutorial.StepIndex));
        // Pins the highest number in the enum, so a member added above 17 or a renumbering shows
        // up here.
        Assert.Equal(17, (int)Enum.GetValues<InteractiveTutorialSubType>().Max());
    }

    [Fact]
    public void Randomised_animations_start_at_different_points_of_the_same_looping_clip()
    {
        using var host = new HeadlessHost();
        // Four objects share the same clip settings. The test asks only for more than one distinct
        // start among them, so a chance match between two does no harm.
        var starts = Enumerable.Range(0, 4).Select(i =>
        {
            var o = new SceneObject("egg" + i);
            var animator = o.AddComponent<Animator>();
            animator.Controller = new AnimatorControllerData
            {
                Clips = [new() { Name = "idle", Length = 2f, Loop = true }],
                Layers = [new() { States = [new() { Name = "Idle", Clip = "idle" }] }],
            };
            o.AddComponent<AnimationRandamizer>();
            return animator;
        }).ToList();
        host.Step();
        var times = starts.Select(a => a.GetCurrentAnimatorStateInfo(0)).ToList();
        Assert.All(times, t => Assert.True(t.IsName("Idle")));
        Assert.True(times.Select(t => t.NormalizedTime).Distinct().Count() > 1, string.Join(", ", times.Select(t => t.NormalizedTime)));
        // The remainder drops completed loops and leaves the position within the clip: 0.25 would
        // be 0.5 s into its 2 s.
        Assert.All(times, t => Assert.InRange(t.NormalizedTime % 1f, 0f, 1f));
    }

    /// <summary>
    /// Registers the scenes before the loader exists, then steps a frame so that the new components
    /// are running when a test uses them. Both are marked DontDestory because the tests replace
    /// scenes while the loader is still needed.
    /// </summary>
    private static SceneLoader Loader(HeadlessHost host)
    {
        SceneTable.Register(host.World.Scenes);
        var system = new SceneObject("System");
        var loader = (SceneLoader)system.AddComponent(new SceneLoader { DontDestory = true });
        system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
        host.Step();
        return loader;
    }
}
