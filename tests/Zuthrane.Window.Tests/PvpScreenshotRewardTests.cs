using System.Text.Json.Nodes;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Assets;
using Zuthrane.Protocol.Models;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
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

    [WindowFact]
    public void A_real_win_with_its_rank_up_and_hatch_is_drawn_in_the_window()
    {
        var folder = ShotFolder("zuthrane-pvp-play-shots-");
        using var game = new RootedWindow("zuthrane-window-pvp-",
            server: (data, options) => options with { MasterDataFolder = SureEggMaster(Path.Combine(data, "master")) });
        var (world, window, server) = (game.World, game.Window, game.Server);
        var run = KeptRunner.Add("pvp-runner");
        var userId = Register(window, run, "Leader").Id;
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
        Shot(window, Path.Combine(folder, "pvp-play-battle.png"));
        pvp.PvpMenuContext.OnSelectSkip();
        Assert.True(PumpUntil(window, () => pvp.PvpResultContext.IsRateDiffAnimationFinished.Value, 20_000), "the match never ended");
        Assert.True(pvp.PvpResultContext.IsWin.Value, "the stronger side lost");
        Pump(window, 10);
        Shot(window, Path.Combine(folder, "pvp-play-result.png"));
        pvp.PvpResultContext.OnSelectClick();

        Assert.True(PumpUntil(window, () => pvp.RankUpContext?.AfterRank == 2), "no rank-up dialog");
        Pump(window, 30);
        Shot(window, Path.Combine(folder, "pvp-play-rank-up.png"));
        pvp.RankUpContext!.OnSelectOK();
        var born = Convert.ToInt32(Sql(server, $"SELECT monster_id FROM user_monsters WHERE user_id = $u AND obtain_type = {(int)UserMonsterObtainType.FromEgg}", ("$u", userId)),
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(PumpUntil(window, () => pvp.HatchedMonsterContext?.PerformanceMonsterId == born), "no hatch performance");
        Pump(window, 60);
        Shot(window, Path.Combine(folder, "pvp-play-hatch.png"));
        Assert.True(PumpUntil(window, () => pvp.HatchedMonsterContext!.IsAfterAnimation, 600), "the hatch never finished");
        Pump(window, 10);
        Shot(window, Path.Combine(folder, "pvp-play-hatched.png"));
        pvp.HatchedMonsterContext!.OnSelectOK();
        Assert.True(PumpUntil(window, () => pvp.PvpRewardContext.IsRateDiffAnimationFinished.Value, 600), "the rewards never settled");
        Pump(window, 30);
        Shot(window, Path.Combine(folder, "pvp-play-rewards.png"));
    }

    /// <summary>A copy of the content's master data whose running season's egg always drops and whose matches may run long.</summary>
    private static string SureEggMaster(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Find(AppContext.BaseDirectory)!, "master"), "*.json"))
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

    /// <summary>A common monster at its kind's top level, far above the made-up opponents of a new player's rate.</summary>
    private static long AddMonster(LocalServer server, long userId, int monsterId) =>
        ServerDatabase.AddMonster(server, userId, new MonsterRow(monsterId) { Level = 20, Nature = 1, Unique = 8, CreatedAt = 1767225600 });
}
