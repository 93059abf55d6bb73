using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Game.Scenes.Title;
using Zuthrane.Game.Scenes.Wallet;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes;

/// <summary>
/// Which builder makes each scene of the game. A scene whose screens are not built yet stands as a placeholder;
/// building its screens means replacing its one line here. The egg type has no scene, and the shop keeps its
/// placeholder (nothing opens it).
/// </summary>
public static class SceneTable
{
    /// <summary>Each builder creates the scene's objects, its controller on the first root.</summary>
    public static IReadOnlyDictionary<SceneType, Action<Scene>> Builders() => new Dictionary<SceneType, Action<Scene>>
    {
        [SceneType.Title] = TitleScene.Build,
        [SceneType.Login] = LoginScene.Build,
        [SceneType.MainMenu] = MainMenuScene.Build,
        [SceneType.Incubate] = IncubateScene.Build,
        [SceneType.MonsterBox] = MonsterBoxScene.Build,
        [SceneType.Mission] = Mission.MissionScene.Build,
        [SceneType.Formation] = FormationScene.Build,
        [SceneType.Party] = PartyScene.Build,
        [SceneType.Notification] = Notification.NotificationScene.Build,
        [SceneType.Profile] = ProfileScene.Build,
        [SceneType.Dictionary] = Dictionary.DictionaryScene.Build,
        [SceneType.Ingame] = IngameScene.Build,
        [SceneType.Quest] = QuestScene.Build,
        [SceneType.Wallet] = WalletScene.Build,
        [SceneType.PvPMainMenu] = PvPMainMenuScene.Build,
        [SceneType.Pvp] = PvpScene.Build,
        [SceneType.Gacha] = GachaScene.Build,
        [SceneType.Shop] = PlaceholderScene.For(SceneType.Shop),
        [SceneType.Story] = StoryScene.Build,
    };

    /// <summary>Registers every scene under the name the loader opens it by.</summary>
    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var (type, build) in Builders())
        {
            scenes.Register(GetSceneName(type), build);
        }
    }
}
