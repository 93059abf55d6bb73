using System.Collections;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Scenes;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Tutorial;
using Zuthrane.Protocol.Models;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The interactive tutorial's overlay over the real home screen (texts, highlights and the finger) and the paged
/// tutorial with its pictures of the built content, in English and Japanese, in a real window against the local
/// server; each is written as a PNG into ZUTHRANE_SCREENSHOTS (a temporary folder without it).
/// </summary>
public sealed class TutorialScreenshotTests
{
    [WindowFact]
    public void The_tutorial_steps_and_the_paged_tutorial_are_drawn_in_both_languages()
    {
        var folder = GameWindow.ShotFolder("zuthrane-tutorial-shots-");
        var shots = new List<string>();
        using (var served = new ServedWorld("window-tutorial", (_, options) => GameContent.Apply(options)))
        {
            var world = served.World;
            var cache = served.Services.Cache;
            SceneTable.Register(world.Scenes);
            var controller = new InteractiveTutorialController();
            var (loader, manager, run) = served.AddSystem(new SystemManager { InteractiveTutorialController = controller });
            using var window = new WindowHost(world, GameWindow.Options());

            void Until(Func<bool> condition, string what)
            {
                var deadline = DateTime.UtcNow.AddSeconds(60);
                while (!condition())
                {
                    Assert.True(DateTime.UtcNow < deadline, "the window did not get to " + what + " in time");
                    window.Frame();
                }
                GameWindow.Pump(window, 10);
            }

            void Wait(IEnumerator routine)
            {
                GameWindow.Run(window, run, routine);
                GameWindow.Pump(window, 10);
            }

            void Shot(string name)
            {
                // The overlay's fade-in is over, the text has typed out and the finger bobs.
                GameWindow.Pump(window, 30);
                var typing = InteractiveTutorialViews.Animator(manager.InteractiveTutorialView!.Owner);
                GameWindow.PumpUntil(window, () => typing is null || !typing.isAnimating, 600);
                GameWindow.Pump(window, 10);
                shots.Add(GameWindow.Shot(window, Path.Combine(folder, name)));
            }

            GameWindow.Register(window, run, deviceId: "window-tutorial");
            Wait(Zuthrane.Game.App.Assets.AssetBundleManager.Setup(new Zuthrane.Game.App.Assets.Setting { Host = served.Server.Address + "assets/", Version = "0000" }));

            // The first home visit starts the tutorial; its steps over the home screen, each with its hole and finger.
            loader.LoadScene(SceneType.MainMenu, null, false);
            Until(() => world.Find(nameof(MainMenuScene)) is not null && controller.IsOpen, "the tutorial's first step");
            Shot("tutorial-en-step00-text.png");
            foreach (var (step, name) in new[] { (5, "first-egg"), (9, "experience"), (12, "experience-and-stamina"), (13, "tree-eggs"),
                         (16, "world-tree-button"), (23, "quest-button"), (52, "mission-button"), (56, "gems"), (60, "gacha-button"),
                         (68, "monster-box-button") })
            {
                while (controller.StepIndex < step)
                {
                    controller.Next();
                }
                Shot($"tutorial-en-step{step:00}-{name}.png");
            }

            // The paged tutorial from the drawer: its first and last page, then the PvP pages.
            controller.Close();
            manager.OnSelectTutorial();
            Until(() => manager.TutorialContext.IsOpen, "the paged tutorial");
            Shot("paged-en-intro.png");
            for (var i = 0; i < 9; i++)
            {
                manager.TutorialContext.OnSelectNext();
            }
            Shot("paged-en-dictionary-close.png");
            manager.TutorialContext.OnSelectNext();
            manager.OpenPagedTutorial(TutorialPages.PvP);
            manager.TutorialContext.OnSelectNext();
            manager.TutorialContext.OnSelectNext();
            Shot("paged-en-pvp-free-battle.png");
            manager.TutorialContext.Close();

            // In Japanese: the tutorial's texts as the sequence is built for a Japanese player, and the paged pages.
            var change = new UserChangeProfileApi();
            change.Request.userName = "Keeper";
            change.Request.langType = (int)LanguageType.Ja;
            Wait(change.SendRequest((_, _) => { }));
            Assert.Equal(LanguageType.Ja, cache.User.User.CastLangType);
            controller.SetSequence(InteractiveTutorialType.CreateAcount);
            controller.Play();
            Shot("tutorial-ja-step00-text.png");
            foreach (var (step, name) in new[] { (5, "first-egg"), (23, "quest-button") })
            {
                while (controller.StepIndex < step)
                {
                    controller.Next();
                }
                Shot($"tutorial-ja-step{step:00}-{name}.png");
            }
            controller.Close();
            manager.OpenPagedTutorial(TutorialPages.Eggs);
            Shot("paged-ja-world-tree.png");
            manager.TutorialContext.OnSelectNext();
            manager.TutorialContext.OnSelectNext();
            manager.TutorialContext.OnSelectNext();
            Shot("paged-ja-token-egg.png");
        }

        Assert.Equal(19, shots.Count);
        foreach (var shot in shots)
        {
            Assert.True(File.Exists(shot), shot + " was not written");
            Assert.True(new FileInfo(shot).Length > 4000, shot + " looks empty");
        }
    }
}
