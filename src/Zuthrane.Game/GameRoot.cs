using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes;
using Zuthrane.Game.Scenes.Title;
using Zuthrane.Game.Tutorial;
using Zuthrane.Game.App.Tutorial;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game;

/// <summary>
/// Where the game is put together: the scenes of the scene table, the persistent system object with the system
/// manager, the scene loader, the fade, the global routine runner and the sound manager, the services every screen
/// reaches, and the title as the first scene. The desktop executable and the tests call it the same way.
/// </summary>
public static class GameRoot
{
    /// <summary>Draw order of the system object's overlays (header, dialogs, fade cover) above every scene.</summary>
    public const int OverlaySortOrder = 100;

    /// <summary>
    /// Builds the game into <paramref name="world"/>, which must be current, and asks for the title; the title opens
    /// at the next frame.
    /// </summary>
    public static GameSystem Start(World world, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        if (!ReferenceEquals(World.Current, world))
        {
            throw new InvalidOperationException("The game's world must be current while it is put together.");
        }

        InstallAddresses(world, options);
        return Build(world, options.Debug, options.Tutorial, options.Announce, options.ResourceFolders, options);
    }

    /// <summary>
    /// Builds the game into <paramref name="world"/> while its server is still starting: the title opens at the next
    /// frame and is drawn, but its start-up waits for <see cref="Connect"/> with the server's addresses.
    /// </summary>
    public static GameSystem StartBeforeServer(World world, bool debug, Action<string>? announce)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!ReferenceEquals(World.Current, world))
        {
            throw new InvalidOperationException("The game's world must be current while it is put together.");
        }

        world.Services.Set(new EntryHold());
        return Build(world, debug, null, announce, GameOptions.DefaultResourceFolders);
    }

    /// <summary>Gives a game started before its server the server's addresses and lets the title start up.</summary>
    public static void Connect(World world, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        InstallAddresses(world, options);
        SystemManagerSettings.FollowHost(world, options.ApplicationHostUrl);
        // A developer screen takes the waiting title's place; the title's start-up never runs then.
        if (OpenDebugScreen(world, options))
        {
            return;
        }

        world.Services.Find<EntryHold>()?.Release();
    }

    /// <summary>
    /// With the debug option and a developer screen named, registers the developer screens and opens that one in place
    /// of the title; false when none is asked for. An unknown name is refused.
    /// </summary>
    private static bool OpenDebugScreen(World world, GameOptions options)
    {
        if (!options.Debug || options.DebugScreen is not { } screen)
        {
            return false;
        }

        if (!Tools.Screens.DebugScreens.All.TryGetValue(screen, out var entry))
        {
            throw new ArgumentException($"no developer screen \"{screen}\" (one of {string.Join(", ", Tools.Screens.DebugScreens.All.Keys)})");
        }

        Tools.Screens.DebugScreens.Register(world.Scenes, options.ToolFolder ?? Environment.CurrentDirectory);
        world.Scenes.Load(entry.Scene, SceneLoadMode.Single);
        return true;
    }

    private static GameSystem Build(World world, bool debug, IInteractiveTutorialController? tutorial, Action<string>? announce,
        IReadOnlyList<string> resourceFolders, GameOptions? options = null)
    {
        // The kit's sound, asset, text and experience seams; the system manager installs the dialogs, fade,
        // header and kit system seams itself when it starts.
        world.Services.Set<IKitServices>(new AppKitServices());
        var resources = ResourceRegistry.Of(world);
        foreach (var folder in resourceFolders.Where(Directory.Exists))
        {
            resources.AddFolder(folder);
        }

        SceneTable.Register(world.Scenes);
        var system = BuildSystem(debug, tutorial);
        if (options is not null && OpenDebugScreen(world, options))
        {
            return system;
        }

        AnnounceTitle(world, system, announce);
        world.Scenes.Load(GetSceneName(SceneType.Title), SceneLoadMode.Single);
        return system;
    }

    private static void InstallAddresses(World world, GameOptions options)
    {
        var network = NetworkManager.Of(world);
        network.SetApplicationHostUrl(options.ApplicationHostUrl);
        network.SetAssetUrl(options.AssetUrl);
        world.Services.Set(new RemoteConfig(options.RemoteConfigUrl));
    }

    private static GameSystem BuildSystem(bool debug, IInteractiveTutorialController? tutorial)
    {
        var system = new SceneObject("System");
        system.KeepAcrossScenes();
        system.AddComponent(new Canvas { SortOrder = OverlaySortOrder });
        var loader = (SceneLoader)system.AddComponent(new SceneLoader { DontDestory = true });
        var runner = (GlobalRoutineRunner)system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
        var sound = (SoundManager)system.AddComponent(new SoundManager { DontDestory = true });
        var fade = system.AddComponent<FadeController>();
        var cover = FadeCover().Instantiate(system);
        fade.Group = cover.Owner.GetComponent<CanvasGroup>();
        fade.Menu = cover;
        var manager = (SystemManager)system.AddComponent(new SystemManager
        {
            InteractiveTutorialController = tutorial ?? new InteractiveTutorialController(),
        });
        if (debug)
        {
            system.AddComponent<Tools.DebugConsoleToggle>();
        }

        return new GameSystem(system, loader, runner, sound, fade, manager);
    }

    /// <summary>The black cover of scene changes; the loading tip shows on it when there is one.</summary>
    internal static ViewBuilder FadeCover() => ViewBuilder.Create("UIFade").Fill().Add<CanvasGroup>().Inactive()
        .Child("Black", b => b.Fill().Tint(Color.FromBytes(0, 0, 0)).Add<Button>())
        .Child("Tip", t => t.At(24, 80, 702, 200).ActiveWhen("HasTips")
            .Child("Name", n => n.At(0, 120, 702, 60).Label("MonsterName").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
            .Child("Description", d => d.At(0, 0, 702, 110).Label("Description").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText)));

    private static void AnnounceTitle(World world, GameSystem system, Action<string>? announce)
    {
        void OnLoaded(Scene scene, SceneLoadMode mode)
        {
            if (scene.Name != GetSceneName(SceneType.Title))
            {
                return;
            }
            world.Scenes.SceneLoaded -= OnLoaded;
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponent<TitleScene>() is { } title)
                {
                    system.Title = title;
                    title.Shown = () => announce?.Invoke("Title shown: its first frame");
                    title.FirstFrameShown = () => announce?.Invoke("Title drawn: first frame after start-up");
                }
            }
        }
        world.Scenes.SceneLoaded += OnLoaded;
    }
}
