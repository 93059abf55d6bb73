/*
 * Checks how scenes are loaded, added, unloaded and outlived. MakeWithScenes registers three small
 * scenes by name, and the tests then ask the world's scene manager for a change and step the host,
 * since requests are carried out during a frame and not in the call. Results are read from the
 * returned operation, from the list of loaded scenes and through SceneObject.Find.
 */
using System.Collections;

namespace Zuthrane.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Registers builders only; a scene's objects appear once it is loaded. All recorders share the
    /// caller's journal, with the scene name as label, so entries such as "Title:destroyed" tell
    /// which scene they came from. The caller disposes the host.
    /// </summary>
    static HeadlessHost MakeWithScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        foreach (var name in new[] { "Title", "Quest", "Party" })
        {
            host.World.Scenes.Register(name, scene =>
            {
                // A foreach variable is new in each pass, so each builder keeps its own name even
                // though it runs after the loop has ended.
                var root = new SceneObject(name + "Root");
                var r = root.AddComponent<Recorder>();
                r.Label = name;
                r.Journal = journal;
                new SceneObject("Child", root);
            });
        }
        return host;
    }

    [Fact]
    public void SingleLoadReplacesEveryScene()
    {
        var journal = new List<string>();
        using var host = MakeWithScenes(journal);
        var scenes = host.World.Scenes;
        // Lives in the scene that is active before anything is loaded, to show that a single load
        // clears that one as well.
        var stray = new SceneObject("stray");
        var load = scenes.Load("Title");
        Assert.False(load.IsDone);
        host.Step();
        Assert.True(load.IsDone && load.Succeeded);
        Assert.True(stray.IsDestroyed);
        Assert.Equal("Title", scenes.ActiveScene.Name);
        Assert.Equal(["TitleRoot"], scenes.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.Single(scenes.LoadedScenes);

        // The reference is taken before the next load, because Find can no longer return the
        // object once it is destroyed.
        var titleRoot = SceneObject.Find("TitleRoot")!;
        scenes.Load("Quest");
        host.Step();
        Assert.True(titleRoot.IsDestroyed);
        Assert.Null(SceneObject.Find("TitleRoot"));
        Assert.NotNull(SceneObject.Find("QuestRoot/Child"));
        Assert.Contains("Title:destroyed", journal);
        Assert.Equal(["Quest"], scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndUnloadReturnsToIt()
    {
        var journal = new List<string>();
        using var host = MakeWithScenes(journal);
        var scenes = host.World.Scenes;
        scenes.Load("Quest");
        host.Step();
        var quest = scenes.ActiveScene;
        var party = scenes.Load("Party", SceneLoadMode.Additive);
        host.Step();
        Assert.Same(quest, scenes.ActiveScene);
        Assert.Equal(["Quest", "Party"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(SceneObject.Find("PartyRoot"));
        // The operation hands out the scene it loaded, which is how a caller reaches an added
        // scene that is not the active one.
        Assert.Same(party.Scene, SceneObject.Find("PartyRoot")!.Scene);

        // Objects made now still go to the active scene.
        var extra = new SceneObject("extra");
        Assert.Same(quest, extra.Scene);

        var unload = scenes.Unload("Party");
        host.Step();
        Assert.True(unload.Succeeded);
        Assert.Null(SceneObject.Find("PartyRoot"));
        Assert.NotNull(SceneObject.Find("QuestRoot"));
        Assert.Equal(["Quest"], scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void UnloadingTheActiveSceneMovesActivityToAnotherAndTheLastSceneStays()
    {
        using var host = MakeWithScenes([]);
        var scenes = host.World.Scenes;
        scenes.Load("Quest");
        // Both requests are made in one frame and handled in the order they were made. The other
        // way round, the single load of Quest would throw Party out again.
        scenes.Load("Party", SceneLoadMode.Additive);
        host.Step();
        scenes.Unload("Quest");
        host.Step();
        Assert.Equal("Party", scenes.ActiveScene.Name);
        // Party is the only scene left, so the unload is refused through Succeeded, without an
        // exception, and the scene stays active.
        var last = scenes.Unload("Party");
        host.Step();
        Assert.False(last.Succeeded);
        Assert.Equal("Party", scenes.ActiveScene.Name);
    }

    [Fact]
    public void PersistentObjectsSurviveSceneChanges()
    {
        using var host = MakeWithScenes([]);
        var scenes = host.World.Scenes;
        var keeper = new SceneObject("GlobalRunner");
        var child = new SceneObject("Inner", keeper);
        // Called on the child, yet the whole tree moves: its root ends up in the persistent scene
        // with the child still below it.
        child.KeepAcrossScenes();
        scenes.Load("Title");
        host.Step();
        scenes.Load("Quest");
        host.Step();
        Assert.False(keeper.IsDestroyed);
        Assert.Same(scenes.PersistentScene, keeper.Scene);
        Assert.Same(child, SceneObject.Find("GlobalRunner/Inner"));
    }

    [Fact]
    public void RoutineCanWaitForALoadAndUnknownScenesAreRefused()
    {
        using var host = MakeWithScenes([]);
        var scenes = host.World.Scenes;
        var runner = new SceneObject("runner");
        // Without this the load of Title would destroy the runner, and its routine with it, before
        // the routine could go on.
        runner.KeepAcrossScenes();
        var order = new List<string>();
        IEnumerator Change()
        {
            var op = scenes.Load("Title");
            yield return op;
            order.Add("loaded " + scenes.ActiveScene.Name);
        }
        runner.AddComponent<Recorder>().StartRoutine(Change());
        // Leaves a frame for the load and one for the routine to resume after it.
        host.Step(2);
        Assert.Equal(["loaded Title"], order);
        // An unknown name fails at once in the call, not later through the operation.
        Assert.Throws<ArgumentException>(() => scenes.Load("Nowhere"));
    }
}
