using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The header of a few screens in a real window over a real local server: each screen's title and its icon picture
/// from the built content. The pictures go to <see cref="GameWindow.ShotFolder"/>.
/// </summary>
public sealed class HeaderWindowTests
{
    [WindowFact]
    public void Each_screen_shows_its_title_and_icon_in_the_header()
    {
        var folder = ShotFolder("zuthrane-header-shots-");
        using var game = new RootedWindow("zuthrane-window-header-");
        var (world, window) = (game.World, game.Window);
        Register(window, KeptRunner.Add("header-runner"));
        // The lobby's tutorial has been read: its pages would cover the lobby under the header.
        Prefs.SetInt(Zuthrane.Game.Scenes.Pvp.PvPMainMenuStateInit.PvPTutorialKey, 1);
        var header = SystemManager.Instance!.Header;
        // As the home screen's start leaves it: open, with its title part shown.
        header.IsTitle = true;
        header.Open();
        var icon = world.Find("System/UIGlobalHeader/Base/Icon")!.GetComponent<Image>()!;

        foreach (var (screen, argument, name) in new (SceneLoader.SceneType, object?, string)[]
                 {
                     (SceneLoader.SceneType.Quest, null, "quest"),
                     (SceneLoader.SceneType.Gacha, null, "gacha"),
                     (SceneLoader.SceneType.Mission, null, "mission"),
                     (SceneLoader.SceneType.Dictionary, null, "library"),
                     (SceneLoader.SceneType.PvPMainMenu, null, "arena"),
                 })
        {
            SceneLoader.Instance!.LoadScene(screen, argument, false);
            Assert.True(PumpUntil(window, () => header.IconAssetName == name && !SceneLoader.Instance.IsProcessing), screen + " did not name itself");
            Pump(window, 40);
            Assert.True(icon.Enabled && icon.Sprite is not null, name + " has no icon picture");
            Shot(window, Path.Combine(folder, "header-" + name + ".png"));
        }
    }
}
