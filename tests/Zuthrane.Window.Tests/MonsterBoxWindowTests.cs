using System.Collections;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using RL = Raylib_cs.Raylib;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The monster box in a real window against a real local server with the game's content: a new account with a box
/// of monsters and items, the list, the detail, the item box, the growth choice, the growth show and each result,
/// played with real clicks. The pictures go to <see cref="TitleWindowTests.ShotFolder"/>.
/// </summary>
public sealed class MonsterBoxWindowTests
{
    private sealed class Runner : Component;

    [WindowFact]
    public void The_box_its_detail_and_a_growth_through_every_result_are_drawn()
    {
        var data = Directory.CreateTempSubdirectory("zuthrane-window-box-").FullName;
        Directory.CreateDirectory(TitleWindowTests.ShotFolder);
        var world = new World(null, PlatformServices.CreateHeadless(DataRoot.At(data)));
        var previous = World.SetCurrent(world);
        try
        {
            var server = LocalServer.StartAsync(GameContent.Apply(new LocalServerOptions
            {
                Port = 0,
                DataRoot = Path.Combine(data, "server-root"),
                LogSink = _ => { },
            })).GetAwaiter().GetResult();
            try
            {
                using var window = new WindowHost(world, GameWindow.Options());
                var system = GameRoot.Start(world, GameOptions.ForServer(server.Address));
                Assert.True(PumpUntil(window, () => system.Title is { IsStarted: true }), "the title's start-up did not finish");
                var runner = new SceneObject("box-runner");
                runner.KeepAcrossScenes();
                var run = runner.AddComponent<Runner>();
                var userId = Register(window, run);

                // A box of sixteen: the grown monster, two of its kind and others, one locked; two kinds of item.
                var target = AddMonster(server, userId, 1, 6, 40);
                var same = new[] { AddMonster(server, userId, 1, 3, 0, totalExp: 200), AddMonster(server, userId, 1, 2, 0, totalExp: 120) };
                var other = AddMonster(server, userId, 9, 4, 0, totalExp: 90);
                for (var i = 0; i < 11; i++)
                {
                    AddMonster(server, userId, 2 + (i * 3 % 33), 1 + (i * 5 % 18), 0, isLock: i == 4);
                }

                Sql(server, "INSERT INTO user_items (user_id, item_id, amount) VALUES ($u, 5, 3), ($u, 4, 1), ($u, 6, 1)", ("$u", userId));
                Run(window, run, new TownGetInfoApi().SendRequest((_, _) => { }));

                SceneLoader.Instance!.LoadScene(SceneLoader.SceneType.MonsterBox, SceneLoader.SceneType.MainMenu, true);
                MonsterBoxStateManager Box() => world.Find("MonsterBoxScene")!.GetComponent<MonsterBoxScene>()!.Manager;
                Assert.True(PumpUntil(window, () => world.Find("MonsterBoxScene") is not null && Box().CurrentState is MonsterBoxStateList));
                Pump(window, 30);
                Shot(window, "monsterbox-list.png");

                ClickView(window, world, Box().MonsterBoxListContext!.Monsters.Single(m => m.UserMonsterId == target), "Tap");
                Assert.True(PumpUntil(window, () => Box().MonsterDetailContext is { IsResult: true } d && Box().MonsterDetailMenu!.BindContext == d));
                Pump(window, 20);
                Shot(window, "monsterbox-detail.png");

                Click(window, world, "MonsterDetailMenu/ItemBox");
                Pump(window, 15);
                Shot(window, "monsterbox-itembox.png");
                Click(window, world, "System/UIItemBoxDialog/Close");
                Pump(window, 15);

                Click(window, world, "MonsterDetailMenu/Grow");
                Assert.True(PumpUntil(window, () => Box().CurrentState is MonsterBoxStateGrow && Box().MonsterGrowContext?.Materials.Count > 0));
                Pump(window, 20);
                foreach (var id in same.Append(other))
                {
                    ClickView(window, world, Box().MonsterGrowContext!.Materials.Single(c => c.UserMonsterId == id), "Pick");
                }

                Assert.Equal(3, Box().MonsterGrowContext!.SelectedDatas.Count);
                Pump(window, 10);
                Shot(window, "monsterbox-grow.png");

                Click(window, world, "MonsterGrowMenu/Decide");
                Pump(window, 15);
                Shot(window, "monsterbox-grow-question.png");
                Click(window, world, "System/UIYesNoDialog/Ok");
                Assert.True(PumpUntil(window, () => Box().CurrentState is MonsterBoxStateGrowPerformance && Box().MonsterGrowPerformanceContext is not null));
                Pump(window, 12);
                Shot(window, "monsterbox-performance.png");

                Assert.True(PumpUntil(window, () => Box().MonsterLimitOverGrowCutInContext is not null));
                Pump(window, 12);
                Shot(window, "monsterbox-limitover-cutin.png");
                Assert.True(PumpUntil(window, () => Box().MonsterGrowLimitOverResultContext?.IsResult == true));
                Pump(window, 10);
                Shot(window, "monsterbox-result-limitover.png");
                Click(window, world, "MonsterLimitOverResultMenu/Ok");
                Assert.True(PumpUntil(window, () => Box().MonsterResultContext?.IsResult == true));
                Pump(window, 10);
                Shot(window, "monsterbox-result-growth.png");
                Click(window, world, "MonsterResultMenu/Ok");
                Assert.True(PumpUntil(window, () => Box().MonsterSkillResultContext?.IsResult == true));
                Pump(window, 20);
                Shot(window, "monsterbox-result-skill.png");
                Click(window, world, "MonsterSkillResultMenu/Ok");
                Assert.True(PumpUntil(window, () => Box().CurrentState is MonsterBoxStateList));
                Pump(window, 20);
                Shot(window, "monsterbox-list-after.png");
                Assert.Null(Sql(server, "SELECT id FROM user_monsters WHERE id = $id", ("$id", same[0])));
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    private static long Register(WindowHost window, Runner run)
    {
        var settings = ZuthraneSettings.Load(_ => null);
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Keeper";
        register.Request.address = proof.Address;
        register.Request.addressKey = proof.Proof;
        register.Request.deviceUniqueId = "window-device";
        register.Request.pushStatus = -1;
        register.Request.clientKey = settings.ClientKey;
        StatusCode? status = null;
        Run(window, run, register.SendRequest((s, _) => status = s));
        Assert.Equal(StatusCode.Success, status);
        return ApiDataCache.Instance.User.User.id;
    }

    private static void Run(WindowHost window, Runner run, IEnumerator routine)
    {
        var running = run.StartRoutine(routine);
        Assert.True(PumpUntil(window, () => !running.IsRunning), "the call did not end");
    }

    private static long AddMonster(LocalServer server, long userId, int monsterId, int level, int exp, int totalExp = 0, bool isLock = false) =>
        (long)Sql(server,
            """
            INSERT INTO user_monsters (user_id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type,
                nature, sex, hp_unique, attack_unique, magic_attack_unique, magic_defense_unique, defense_unique, speed_unique,
                kizuna_level, skill_level, limit_over_monster_count, created_at, updated_at)
            VALUES ($user, $monster, $level, $exp, $total, 1, $lock, 0, 0, 1, 1, 8, 8, 8, 8, 8, 8, 0, 1, 0, 1767225600, 1767225600);
            SELECT last_insert_rowid();
            """,
            ("$user", userId), ("$monster", monsterId), ("$level", level), ("$exp", exp), ("$total", totalExp), ("$lock", isLock ? 1 : 0))!;

    private static object? Sql(LocalServer server, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False;Default Timeout=30");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteScalar();
    }

    private static void ClickView(WindowHost window, World world, IContext context, string part)
    {
        var view = world.Find("MonsterBoxScene")!.GetComponentsInChildren<ContextBehaviour>(includeInactive: false)
            .First(b => ReferenceEquals(b.BindContext, context)).Owner;
        ClickBox(window, (view.FindChild(part) ?? view).Box);
    }

    private static void Click(WindowHost window, World world, string path) =>
        ClickBox(window, (world.Find(path) ?? throw new InvalidOperationException("nothing at " + path)).Box);

    private static void ClickBox(WindowHost window, LayoutBox box)
    {
        var c = UIGeometry.ScreenCenter(box);
        var vp = window.Viewport;
        var pos = RL.GetWindowPosition();
        var (x, y) = ((int)MathF.Round(pos.X + vp.OffsetX + c.X), (int)MathF.Round(pos.Y + vp.OffsetY + vp.Height - c.Y));
        XDo.Run("mousemove", "1", "1");
        XDo.Run("mousemove", "--sync", x.ToString(), y.ToString());
        Pump(window, 2);
        XDo.Run("click", "1");
        Pump(window, 15);
    }

    private static void Shot(WindowHost window, string name)
    {
        var path = Path.Combine(TitleWindowTests.ShotFolder, name);
        window.RequestScreenshot(path);
        Pump(window, 1);
        Assert.True(File.Exists(path), name + " was not written");
    }
}
