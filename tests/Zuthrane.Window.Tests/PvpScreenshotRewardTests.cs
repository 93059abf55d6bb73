using System.Collections;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// A PvP win played for real in the window: the whole game against a real local server, a new player's first free
/// battle from the lobby through matching and the match (its log skipped) to the result, then the rank-up and the
/// hatch of the season's egg exactly as the server's end answer granted them. The season's egg is made certain in a
/// copy of the content's master data. Written to ZUTHRANE_SCREENSHOTS (else a temporary folder) as
/// <c>pvp-play-*.png</c>.
/// </summary>
public sealed class PvpScreenshotRewardTests
{
    private const int Season = 2;

    private static readonly int[] CommonKinds = [1, 2, 3, 4, 8, 9, 10, 11, 15, 16, 17, 18, 22, 23, 24];

    private sealed class Runner : Component;

    [WindowFact]
    public void A_real_win_with_its_rank_up_and_hatch_is_drawn_in_the_window()
    {
        var folder = ShotFolder("zuthrane-pvp-play-shots-");
        var data = Directory.CreateTempSubdirectory("zuthrane-window-pvp-").FullName;
        var world = new World(null, PlatformServices.CreateHeadless(DataRoot.At(data)));
        var previous = World.SetCurrent(world);
        try
        {
            var server = LocalServer.StartAsync(GameContent.Apply(new LocalServerOptions
            {
                Port = 0,
                DataRoot = Path.Combine(data, "server-root"),
                MasterDataFolder = SureEggMaster(Path.Combine(data, "master")),
                LogSink = _ => { },
            })).GetAwaiter().GetResult();
            try
            {
                using var window = new WindowHost(world, Options());
                var system = GameRoot.Start(world, GameOptions.ForServer(server.Address));
                Assert.True(PumpUntil(window, () => system.Title is { IsStarted: true }), "the title's start-up did not finish");
                var runner = new SceneObject("pvp-runner");
                runner.KeepAcrossScenes();
                var run = runner.AddComponent<Runner>();
                var userId = Register(window, run);
                var mine = CommonKinds.Select(kind => AddMonster(server, userId, kind)).ToArray();
                for (var n = 1; n <= 3; n++)
                {
                    var api = new MonsterPartySaveApi();
                    api.Request.partyType = (int)MonsterPartyType.Pvp;
                    api.Request.partyNumber = n;
                    api.Request.formationId = 1;
                    var m = mine.Skip((n - 1) * 5).Take(5).ToArray();
                    (api.Request.userMonsterId1, api.Request.userMonsterId2, api.Request.userMonsterId3, api.Request.userMonsterId4, api.Request.userMonsterId5) =
                        (m[0], m[1], m[2], m[3], m[4]);
                    StatusCode? saved = null;
                    Run(window, run, api.SendRequest((s, _) => saved = s));
                    Assert.Equal(StatusCode.Success, saved);
                }

                // A player who has read the lobby's tutorial before: its pages would lie over every picture of the match.
                Prefs.SetInt(PvPMainMenuStateInit.PvPTutorialKey, 1);
                SceneLoader.Instance!.LoadScene(SceneLoader.SceneType.PvPMainMenu, SceneLoader.SceneType.MainMenu, true);
                Assert.True(PumpUntil(window, () => Scene<PvPMainMenuScene>(world)?.Manager.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500"), "no lobby");
                Pump(window, 30);
                Scene<PvPMainMenuScene>(world)!.Manager.PvPMainMenuContext!.OnSelectFreeBattle();
                Assert.True(PumpUntil(window, () => Scene<PartyScene>(world)?.Manager.PartySelectContext?.IsPartyEditActive.Value == true), "no PvP parties");
                Pump(window, 20);
                Scene<PartyScene>(world)!.Manager.PartySelectContext!.OnSelectOK();
                Assert.True(PumpUntil(window, () => Scene<PvpScene>(world)?.Manager.CurrentState is PvpStateBattle), "the match never started");
                var pvp = Scene<PvpScene>(world)!.Manager;
                Pump(window, 40);
                Shot(window, folder, "pvp-play-battle");
                pvp.PvpMenuContext.OnSelectSkip();
                Assert.True(PumpUntil(window, () => pvp.PvpResultContext.IsRateDiffAnimationFinished.Value, 20_000), "the match never ended");
                Assert.True(pvp.PvpResultContext.IsWin.Value, "the stronger side lost");
                Pump(window, 10);
                Shot(window, folder, "pvp-play-result");
                pvp.PvpResultContext.OnSelectClick();

                Assert.True(PumpUntil(window, () => pvp.RankUpContext?.AfterRank == 2), "no rank-up dialog");
                Pump(window, 30);
                Shot(window, folder, "pvp-play-rank-up");
                pvp.RankUpContext!.OnSelectOK();
                var born = Convert.ToInt32(Sql(server, $"SELECT monster_id FROM user_monsters WHERE user_id = $u AND obtain_type = {(int)UserMonsterObtainType.FromEgg}", ("$u", userId)),
                    System.Globalization.CultureInfo.InvariantCulture);
                Assert.True(PumpUntil(window, () => pvp.HatchedMonsterContext?.PerformanceMonsterId == born), "no hatch performance");
                Pump(window, 60);
                Shot(window, folder, "pvp-play-hatch");
                Assert.True(PumpUntil(window, () => pvp.HatchedMonsterContext!.IsAfterAnimation, 600), "the hatch never finished");
                Pump(window, 10);
                Shot(window, folder, "pvp-play-hatched");
                pvp.HatchedMonsterContext!.OnSelectOK();
                Assert.True(PumpUntil(window, () => pvp.PvpRewardContext.IsRateDiffAnimationFinished.Value, 600), "the rewards never settled");
                Pump(window, 30);
                Shot(window, folder, "pvp-play-rewards");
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

    private static T? Scene<T>(World world) where T : Component =>
        world.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>A copy of the content's master data whose running season's egg always drops and whose matches may run long.</summary>
    private static string SureEggMaster(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameContent.FindContentFolder(AppContext.BaseDirectory)!, "master"), "*.json"))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var rewardsFile = Path.Combine(folder, "rewardItems.json");
        var seasonsFile = Path.Combine(folder, "pvpBattleSeasons.json");
        var rewards = JsonNode.Parse(File.ReadAllText(rewardsFile))!.AsArray();
        var seasons = JsonNode.Parse(File.ReadAllText(seasonsFile))!.AsArray();
        var season = seasons.Single(n => (int)n!["id"]! == Season)!;
        var winIds = season["winRewardIds"]!.GetValue<string>().Split(',').Select(int.Parse).ToList();
        rewards.Single(r => winIds.Contains((int)r!["id"]!) && (int)r!["gameObjectType"]! == (int)ResourceType.Egg)!["dropPpm"] = 0;
        season["maxTurn"] = 300;
        File.WriteAllText(rewardsFile, rewards.ToJsonString());
        File.WriteAllText(seasonsFile, seasons.ToJsonString());
        return folder;
    }

    private static long Register(WindowHost window, Runner run)
    {
        var settings = ZuthraneSettings.Load(_ => null);
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Leader";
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

    /// <summary>A common monster at its kind's top level, far above the made-up opponents of a new player's rate.</summary>
    private static long AddMonster(LocalServer server, long userId, int monsterId) =>
        (long)Sql(server,
            """
            INSERT INTO user_monsters (user_id, monster_id, level, exp, total_exp, is_new, is_lock, allow_sale, obtain_type,
                nature, sex, hp_unique, attack_unique, magic_attack_unique, magic_defense_unique, defense_unique, speed_unique,
                kizuna_level, skill_level, limit_over_monster_count, created_at, updated_at)
            VALUES ($user, $monster, 20, 0, 0, 1, 0, 0, 0, 1, 1, 8, 8, 8, 8, 8, 8, 0, 1, 0, 1767225600, 1767225600);
            SELECT last_insert_rowid();
            """,
            ("$user", userId), ("$monster", monsterId))!;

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

    private static void Shot(WindowHost window, string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        window.RequestScreenshot(path);
        Pump(window, 2);
        Assert.True(new FileInfo(path).Length > 1000, name + " was not written");
    }
}
