using System.Globalization;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Server;

namespace Zuthrane.Game.Tests.Walk;

/// <summary>
/// A new player's first session, from the title to the home screen after a PvP match, driven by taps only and
/// checked against the server's own database at every stage. The same walk runs headless and in the real window.
/// </summary>
public sealed class NewPlayerWalk(IWalkHand hand, LocalServer server)
{
    public const string PlayerName = "Walker";

    /// <summary>Whether the walk takes the interactive tutorial's path; without it the remote configuration turns the tutorial off.</summary>
    public const bool TutorialPlays = false;

    private long _userId;

    public World World => hand.World;

    public void Run()
    {
        Title();
        NewAccount();
        OpeningStory();
        FirstHomeVisit();
        Hatch();
    }

    private void Title()
    {
        Until(() => hand.System.Title is { IsStarted: true }, "the title's start-up", 60);
        Until(() => !(World.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false), "the first visit's notice to fade");
        hand.Stage("01-title");
        Assert.Equal(0L, Count("SELECT COUNT(*) FROM users"));
        Tap("TitleScene/Start");
    }

    private void NewAccount()
    {
        Until(() => Login()?.LoginContext.OnSelectNewAccountEvent is not null, "the login screen");
        hand.Stage("02-login");
        Tap("LoginMenu/NewAccount");
        Tap("LoginMenu/Agreement/Card/Terms/Tick");
        Tap("LoginMenu/Agreement/Card/Privacy/Tick");
        Tap("LoginMenu/Agreement/Card/Agree");
        Until(() => Login()!.CurrentState is LoginStateCreateAccount, "the new-account screen");
        Tap("LoginNewAccountMenu/Name");
        hand.Type(PlayerName);
        Until(() => Login()!.LoginNewAccountContext.UserName == PlayerName, "the typed name");
        hand.Stage("03-new-account");
        Tap("LoginNewAccountMenu/Next");
        Until(() => Login()!.CurrentState is LoginStateWelcome, "the welcome screen");
        hand.Stage("04-welcome");

        // One account, under the typed name, its token stored on the device.
        var record = SaveData.Instance.UserData!;
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM users"));
        _userId = Count("SELECT id FROM users");
        Assert.Equal(PlayerName, Scalar("SELECT name FROM users WHERE id = $u"));
        Assert.Equal(_userId, record.UserId);
        Assert.False(string.IsNullOrEmpty(record.Token));
        Tap("LoginWelcomeMenu/Done");
    }

    private void OpeningStory()
    {
        Until(() => ActiveScene == "Story", "the opening story");
        var story = Scene<StoryScene>().Manager;
        Until(() => story.CurrentState is StoryStateMain && story.StoryContext is not null, "the story's first page");
        hand.Stage("05-story");
        Tap(story.StoryContext!, "SelectSkip");
    }

    private void FirstHomeVisit()
    {
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen");
        hand.Stage("06-home-first-visit");
        Assert.True(World.Preferences.HasKey(MainMenuStateInit.FirstTutorialKey), "the first visit was not kept");
        AnswerHomeDialogs();
        // A new tree: fifteen eggs due at once; the server has every one of them.
        var eggs = Home().MainMenuContext.Eggs;
        Assert.Equal(15, eggs.Count(e => !e.IsBlank));
        Assert.Equal(Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NULL"), Home().UserEggs.Count(e => e.id != 0));
    }

    private void Hatch()
    {
        var manager = Home();
        var monstersBefore = Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        var taps = 0;
        for (var place = 0; place < manager.MainMenuContext.Eggs.Count && taps < 10; place++)
        {
            var egg = manager.MainMenuContext.Eggs[place];
            if (egg.IsBlank)
            {
                continue;
            }
            Tap(egg, "TouchEgg");
            taps++;
            hand.Frames(3);
            if (manager.CurrentState is MainMenuStateHatch)
            {
                var hatched = manager.HatchedMonsterContext!;
                Until(() => hatched.IsAfterAnimation, "the hatch performance");
                if (taps <= 3)
                {
                    hand.Stage("07-hatch");
                }
                Tap(hatched, "SelectOK");
                Until(() => manager.CurrentState is MainMenuStateMain, "the home screen after the hatch");
            }
            if (manager.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is not null)
            {
                hand.Stage("08-rank-up");
                Tap(rankUp, "SelectOK");
            }
        }

        // The periodic report hands the taps to the server, which grants each egg once.
        Until(() => manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Count == 0 && !manager.IsCallingWorldTreeUpdateStatusApi,
            "the hatch report", 60);
        Assert.Equal(10L, Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NOT NULL"));
        Assert.Equal(10L, Count("SELECT total_hatched_egg_count FROM users WHERE id = $u"));
        Assert.True(Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") > monstersBefore, "no monster hatched");
        hand.Stage("09-home-after-hatching");
    }

    /// <summary>Answers the dialogs a home visit opens (login bonus, news, notices), topmost first, until none is left.</summary>
    private void AnswerHomeDialogs()
    {
        var manager = hand.System.Manager;
        var shown = false;
        for (var round = 0; round < 20; round++)
        {
            hand.Frames(15);
            var candidates = (Home().LoginBonusContext?.LoginBonusDialogs.Reverse().Select(d => Control(d, "SelectOK")) ?? [])
                .Append(Control(manager.ScrollDialog, "SelectOK"))
                .Append(Control(manager.NewsDialogContext, "SelectClose"))
                .Append(Control(manager.CommonDialog, "SelectOK"));
            if (candidates.FirstOrDefault(c => c is not null && Reachable(c)) is not { } answer)
            {
                if (candidates.Any(c => c is not null))
                {
                    continue;
                }
                return;
            }
            if (!shown)
            {
                hand.Stage("06-home-dialog");
                shown = true;
            }
            hand.Tap(answer);
        }
        Assert.Fail("the home screen's dialogs did not end: " + Controls());
    }

    // --- the pieces the stages share ---

    private string ActiveScene => World.Scenes.ActiveScene.Name;

    private LoginStateManager? Login() => World.Find(nameof(LoginScene))?.GetComponent<LoginScene>()?.StateManager;

    private MainMenuStateManager Home() => Scene<MainMenuScene>().Manager;

    private T Scene<T>() where T : Component =>
        World.Find(typeof(T).Name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " is loaded");

    private void Until(Func<bool> condition, string what, double seconds = 30) =>
        Assert.True(hand.Until(condition, seconds), "the walk waited in vain for " + what + " (scene " + ActiveScene + ")");

    private void Tap(string path)
    {
        SceneObject? target = null;
        Until(() => (target = World.Find(path)) is not null && Reachable(target), path);
        hand.Tap(target!);
    }

    /// <summary>Taps the control of the view bound to <paramref name="context"/> that raises <paramref name="eventName"/>.</summary>
    private void Tap(IContext context, string eventName)
    {
        SceneObject? target = null;
        Until(() => (target = Control(context, eventName)) is not null && Reachable(target), eventName + " of " + context.GetType().Name + " among " + Controls());
        hand.Tap(target!);
    }

    private SceneObject? Control(IContext context, string eventName)
    {
        var scenes = World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene).Distinct();
        foreach (var root in scenes.SelectMany(s => s.RootObjects))
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var command in root.GetComponentsInChildren<Command>())
            {
                if (command.Path == eventName && command.Owner.ActiveInHierarchy
                    && ContextSearch.From(command.Owner) is ContextBehaviour behaviour && ReferenceEquals(behaviour.BindContext, context))
                {
                    return command.Owner;
                }
            }
        }
        return null;
    }

    /// <summary>Whether a finger on the object's centre reaches it, no fade or dialog lying over it.</summary>
    private bool Reachable(SceneObject target)
    {
        for (var hit = World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(target.Box))?.Owner; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The controls shown now, for a walk that finds no control it wants.</summary>
    private string Controls() => string.Join(",", World.Scenes.LoadedScenes.Select(s => s.Name + "/" + s.RootObjects.Count + "/" + string.Join("+", s.RootObjects.Select(r => r.Name + (r.ActiveInHierarchy ? "" : "(off)") + r.GetComponentsInChildren<Command>(true).Count)))) + " " + string.Join(", ", World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene).Distinct()
        .SelectMany(s => s.RootObjects).Where(r => r.ActiveInHierarchy)
        .SelectMany(r => r.GetComponentsInChildren<Command>()).Where(c => c.Owner.ActiveInHierarchy)
        .Select(c => c.Path + ":" + ((ContextSearch.From(c.Owner) as ContextBehaviour)?.BindContext?.GetType().Name ?? ContextSearch.From(c.Owner)?.GetType().Name)));

    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False;Mode=ReadOnly;Default Timeout=30");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$u", _userId);
        return command.ExecuteScalar();
    }

    private long Count(string sql) => Convert.ToInt64(Scalar(sql) ?? 0L, CultureInfo.InvariantCulture);
}
