/*
 * Starts the game on a temporary data root with headless platform services and a real window, then
 * lets a test drive it frame by frame. Nothing moves between calls: the game advances only while
 * Pump or PumpUntil runs frames. EnterLogin has to come before States is used, and Dispose puts
 * back the world that was current before.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Window.Tests;

/// <summary>One start of the game in a window: its world and services, the system object, the login scene.</summary>
internal sealed class LoginWindowGame : IDisposable
{
    private readonly World? _previous;
    private readonly DataRoot _root = DataRoot.CreateTemporary();
    private readonly WindowHost _window;
    private readonly World _world;
    private readonly SceneLoader _loader;

    public LoginWindowGame(LocalServer server, LanguageType language)
    {
        var platform = PlatformServices.CreateHeadless(_root);
        _world = new World(null, platform);
        _previous = World.SetCurrent(_world);
        // The language is stored before GameRoot.Start, so the game finds it when it starts. Prefs
        // takes no world, so this follows SetCurrent.
        Prefs.SetInt(LoginStateInit.UserLanguageKey, (int)language);
        Prefs.Save();
        _window = new WindowHost(_world, GameWindow.Options());
        var system = GameRoot.Start(_world, GameOptions.ForServer(server.Address));
        _loader = system.SceneLoader;
        PumpUntil(() => system.Title is { IsStarted: true });
    }

    public TextStringManager Texts => TextStringManager.Instance;

    public Zuthrane.Game.App.SystemManager Manager => Zuthrane.Game.App.SystemManager.Instance!;

    /// <summary>
    /// Throws while the login scene is not loaded, which is why EnterLogin waits with its own
    /// null-tolerant lookup.
    /// </summary>
    public LoginStateManager States => _world.Find(nameof(LoginScene))!.GetComponent<LoginScene>()!.StateManager;

    public void EnterLogin()
    {
        _loader.LoadScene(SceneType.Login, null, true);
        // The scene can exist before its menu listens; an attached handler shows that presses will
        // be received.
        PumpUntil(() => _world.Find(nameof(LoginScene))?.GetComponent<LoginScene>()?.StateManager.LoginContext.OnSelectNewAccountEvent is not null);
    }

    public void Pump(int frames) => GameWindow.Frames(_window, frames);

    public void PumpUntil(Func<bool> condition)
    {
        GameWindow.FramesUntil(_window, condition, "the window's next state", 20);
        Pump(15); // the panels' opening motions end
    }

    /// <summary>Focuses the field at <paramref name="path"/> and types into it.</summary>
    public void Type(string path, string text)
    {
        Pump(15);
        var field = (_world.Find(path) ?? throw new InvalidOperationException("no field at " + path)).GetComponent<InputField>()!;
        field.ActivateInputField();
        // The text goes straight to the UI's events, not through the system keyboard, so the field
        // has to be active first.
        _world.UI.Events.TypeText(text);
        Pump(2);
    }

    public void Key(Zuthrane.Engine.Input.Key key)
    {
        // The key goes to whichever field has the focus, normally the one last given to Type.
        _world.UI.Events.KeyDown(key);
        _world.UI.Events.KeyUp(key);
        Pump(2);
    }

    public string Shot(string folder, string name)
    {
        Pump(15);
        var path = Path.Combine(folder, name);
        // This only asks for the picture; the frame pumped next writes it, so the file exists when
        // the path is returned.
        _window.RequestScreenshot(path);
        Pump(1);
        return path;
    }

    public void Dispose()
    {
        // The window closes while its world is still current, and the data folder goes last, when
        // nothing is running on it.
        _window.Dispose();
        World.SetCurrent(_previous);
        GameBed.DeleteFolders(_root.DataFolder);
    }
}
