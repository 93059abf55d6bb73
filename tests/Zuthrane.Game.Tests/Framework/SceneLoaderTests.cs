/*
 * Tests how SceneLoader moves between scenes, run in a headless host without a real game window.
 * The nested Game fixture attaches a loader to its own object and registers five scene factories,
 * each of which adds a RecordingScene that writes its enter and exit into one shared journal. A
 * test usually opens a starting scene, clears the journal so the set-up leaves no trace, asks the
 * loader for a change and steps the host until the change is done. It then compares the journal,
 * the active scene name and the loader's busy flag with what it expects.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Framework;

public class SceneLoaderTests
{
    private sealed class RecordingScene : SceneBase
    {
        public SceneType Type;
        public List<string> Journal = null!;
        /// <summary>
        /// Number of frames the exit routine waits before it finishes. Zero lets it end in its
        /// first step; a higher value keeps the loader busy long enough for a test to interfere.
        /// </summary>
        public int ExitFrames;
        public bool FailOnExit;
        /// <summary>
        /// Runs inside the enter routine, after the journal line, so a test can ask for another
        /// change from there.
        /// </summary>
        public Action<object?>? OnEnter;

        public override SceneType SceneType => Type;

        public override IEnumerator OnSceneEnter(object? argument)
        {
            // A null argument is written as "none", so opening Title without one gives "enter
            // Title none".
            Journal.Add($"enter {Type} {argument ?? "none"}");
            OnEnter?.Invoke(argument);
            yield break;
        }

        public override IEnumerator OnSceneExit()
        {
            for (var i = 0; i < ExitFrames; i++)
            {
                yield return null;
            }
            // Thrown before the journal line, so a failed exit leaves no "exit" entry behind.
            if (FailOnExit)
            {
                throw new InvalidOperationException("exit failed");
            }
            Journal.Add($"exit {Type}");
        }
    }

    private sealed class Game : IDisposable
    {
        public Game()
        {
            Host = new HeadlessHost();
            var system = new SceneObject("System");
            // The persist flag is set before the component is attached, because the loader has to
            // outlive the scenes it replaces.
            Loader = system.AddComponent(new SceneLoader { DontDestory = true }) as SceneLoader ?? throw new();
            foreach (var type in new[] { SceneType.Title, SceneType.Quest, SceneType.Party, SceneType.Pvp, SceneType.Login })
            {
                // The factory body runs at each load, not at registration. That is why Configure,
                // which the object initializer sets after this constructor has finished, still
                // takes effect.
                Host.World.Scenes.Register(GetSceneName(type), _ =>
                {
                    var scene = new RecordingScene { Type = type, Journal = Journal };
                    // Configured before the scene is attached, so its fields already hold the
                    // test's values when its routines start.
                    Configure?.Invoke(scene);
                    Scenes[type] = scene;
                    new SceneObject(type + "Scene").AddComponent(scene);
                });
            }
        }

        public HeadlessHost Host { get; }

        public SceneLoader Loader { get; }

        public List<string> Journal { get; } = new();

        public Dictionary<SceneType, RecordingScene> Scenes { get; } = new();

        public Action<RecordingScene>? Configure { get; set; }

        public string Active => Host.World.Scenes.ActiveScene.Name;

        /// <summary>
        /// Three steps are enough to complete a change whose old scene has no exit frames. A test
        /// with slow exits must step further on its own.
        /// </summary>
        public void Open(SceneType type, object? argument = null)
        {
            Loader.LoadScene(type, argument, true);
            Host.Step(3);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_change_runs_the_old_exit_then_enters_the_new_scene_once_with_the_argument()
    {
        using var game = new Game();
        game.Open(SceneType.Title);
        game.Journal.Clear();
        // Captured only after Title is open, so the "SceneLoaded" entry found below must come from
        // the change to Quest.
        using var log = Log.Capture();
        game.Loader.LoadScene(SceneType.Quest, "from title", true);
        game.Host.Step(3);
        Assert.Equal(new[] { "exit Title", "enter Quest from title" }, game.Journal);
        Assert.Equal("Quest", game.Active);
        // LoadingScene keeps the last target once the change is over; it does not fall back to
        // None.
        Assert.Equal(SceneType.Quest, game.Loader.LoadingScene);
        Assert.False(game.Loader.IsProcessing);
        Assert.Contains(log.Entries, e => e.Message == "SceneLoaded");
    }

    [Fact]
    public void The_second_of_two_changes_in_one_frame_is_dropped()
    {
        using var game = new Game();
        game.Open(SceneType.Title);
        game.Journal.Clear();
        // Both requests are made without a step between them, so the second finds the loader
        // already busy with Quest. The first request wins, and Pvp is neither entered nor queued.
        game.Loader.LoadScene(SceneType.Quest, null, true);
        game.Loader.LoadScene(SceneType.Pvp, null, true);
        game.Host.Step(3);
        Assert.Equal("Quest", game.Active);
        Assert.DoesNotContain(game.Journal, line => line.Contains("Pvp"));
    }

    [Fact]
    public void A_change_asked_while_the_exit_routine_runs_is_dropped()
    {
        using var game = new Game { Configure = s => s.ExitFrames = 3 };
        game.Open(SceneType.Title);
        game.Loader.LoadScene(SceneType.Quest, null, true);
        // With three exit frames, one step leaves the loader inside Title's exit. The six steps
        // after the second request cover the rest of the exit and the load.
        game.Host.Step();
        Assert.True(game.Loader.IsProcessing);
        game.Loader.LoadScene(SceneType.Pvp, null, true);
        game.Host.Step(6);
        Assert.Equal("Quest", game.Active);
    }

    [Fact]
    public void Passing_false_skips_the_old_scene_exit()
    {
        using var game = new Game();
        game.Open(SceneType.Quest);
        game.Journal.Clear();
        // False as the last argument leaves out the old scene's exit routine, so the journal has
        // no "exit Quest" line although Quest is replaced.
        game.Loader.LoadScene(SceneType.Title, null, false);
        game.Host.Step(3);
        Assert.Equal(new[] { "enter Title none" }, game.Journal);
    }

    [Fact]
    public void The_party_scene_is_added_over_the_quest_scene_and_removed_again_without_re_entering_it()
    {
        using var game = new Game();
        game.Open(SceneType.Quest);
        game.Journal.Clear();
        // The second argument reaches Party as its enter argument, hence "enter Party Quest".
        // Quest is not exited and stays loaded underneath.
        game.Loader.AddScene(SceneType.Party, SceneType.Quest);
        game.Host.Step(3);
        Assert.Equal(new[] { "enter Party Quest" }, game.Journal);
        Assert.Equal("Party", game.Active);
        Assert.NotNull(game.Host.World.Scenes.GetSceneByName("Quest"));
        // Runs the exit of the active Party scene and makes Quest active again. Quest was never
        // left, so a second "enter Quest" line here would mean its state had been set up twice.
        game.Loader.UnloadActiveScene(SceneType.Quest, null);
        game.Host.Step(3);
        Assert.Equal(new[] { "enter Party Quest", "exit Party" }, game.Journal);
        Assert.Equal("Quest", game.Active);
        Assert.Null(game.Host.World.Scenes.GetSceneByName("Party"));
        Assert.Equal(SceneType.Quest, game.Loader.LoadingScene);
    }

    [Fact]
    public void A_scene_opened_without_the_loader_enters_itself_once_without_argument()
    {
        using var game = new Game();
        game.Open(SceneType.Title);
        game.Journal.Clear();
        // Goes past the loader straight to the scene list, so Title gets no exit and Login has to
        // start its own enter routine, with a null argument.
        game.Host.World.Scenes.Load("Login");
        game.Host.Step(3);
        Assert.Equal(new[] { "enter Login none" }, game.Journal);
    }

    [Fact]
    public void Pvp_loads_the_scene_named_PVP()
    {
        using var game = new Game();
        // The enum name and the scene name differ in case here: the journal prints the type,
        // "Pvp", while the active scene is called "PVP".
        game.Open(SceneType.Pvp, "lobby");
        Assert.Equal("PVP", game.Active);
        Assert.Equal(new[] { "enter Pvp lobby" }, game.Journal);
    }

    [Fact]
    public void A_change_asked_from_the_new_scene_enter_routine_is_taken()
    {
        using var game = new Game
        {
            Configure = s =>
            {
                if (s.Type == SceneType.Login)
                {
                    // The request comes from within Login's enter routine. It is accepted only if
                    // the loader no longer counts as busy at that point; otherwise it would be
                    // dropped like the overlapping requests above.
                    s.OnEnter = _ => SceneLoader.Instance!.LoadScene(SceneType.Title, "auto", true);
                }
            },
        };
        game.Open(SceneType.Login);
        game.Host.Step(3);
        Assert.Equal("Title", game.Active);
        Assert.Equal("enter Title auto", game.Journal[^1]);
    }

    [Fact]
    public void A_failing_exit_routine_does_not_leave_the_loader_busy()
    {
        using var game = new Game { Configure = s => s.FailOnExit = s.Type == SceneType.Quest };
        // Collects the exception in Host.Errors instead of letting it escape from Step, so the
        // test can go on and look at the loader.
        game.Host.ThrowOnErrors = false;
        game.Open(SceneType.Quest);
        game.Loader.LoadScene(SceneType.Title, null, true);
        game.Host.Step(3);
        Assert.Single(game.Host.Errors);
        Assert.False(game.Loader.IsProcessing);
        // Asks again without the exit, since Quest's exit would fail a second time.
        game.Loader.LoadScene(SceneType.Title, null, false);
        game.Host.Step(3);
        Assert.Equal("Title", game.Active);
    }

    public static TheoryData<SceneType, string> Names()
    {
        var data = new TheoryData<SceneType, string>();
        // None is left out because it has no scene name; asking for it throws, as the next theory
        // checks.
        foreach (var type in Enum.GetValues<SceneType>().Where(t => t != SceneType.None))
        {
            data.Add(type, type == SceneType.Pvp ? "PVP" : type.ToString());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_scene_type_has_its_scene_name(SceneType type, string name)
    {
        Assert.Equal(name, GetSceneName(type));
    }

    [Theory]
    [InlineData(SceneType.None, "未定義のシーンタイプです None")]
    [InlineData((SceneType)21, "未定義のシーンタイプです 21")]
    public void An_undefined_scene_type_fails_and_the_loader_stays_idle(SceneType type, string message)
    {
        using var game = new Game();
        // The exception leaves LoadScene itself, not a later step, and the loader must not have
        // marked itself busy before it. A busy flag left set would block later changes.
        var error = Assert.Throws<NotImplementedException>(() => game.Loader.LoadScene(type, null, true));
        Assert.Equal(message, error.Message);
        Assert.False(game.Loader.IsProcessing);
        // Pins the value that makes 21 above the first number past Story; a new scene type there
        // would need another undefined value in the data.
        Assert.Equal(20, (int)SceneType.Story);
    }

    [Fact]
    public void The_incubation_argument_keeps_the_incubator_id_as_the_server_sends_it()
    {
        // 2147483647 + 5 = 2147483652 does not fit in an int. The cast comes before the addition
        // so the sum is made in long, and an int field anywhere along the way would lose the id.
        var incubator = new Zuthrane.Protocol.Models.UserMonsterIncubator { id = (long)int.MaxValue + 5 };
        var argument = new IncubateSceneArgument { UserMonsterIncubatorId = incubator.id };
        var request = new Zuthrane.Protocol.Api.EggIncubateRequest { userMonsterIncubatorId = argument.UserMonsterIncubatorId };

        Assert.Equal(incubator.id, request.userMonsterIncubatorId);
    }
}
