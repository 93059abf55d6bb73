using System.Collections;
using Zuthrane.Content.Build;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Scenes.Profile;

/// <summary>
/// A headless game against a real local server with the game's master data and texts, a logged-in account whose
/// user record holds its key, and the profile and wallet scenes (the home screen and the monster box as stand-ins).
/// </summary>
internal sealed class ProfileSceneTestBed : IDisposable
{
    private readonly string _serverRoot = GameBed.NewServerRoot("profile");
    private readonly KeptRunner _runner;

    public ProfileSceneTestBed()
    {
        var content = ContentBuilder.FindContentFolder() ?? throw new DirectoryNotFoundException("no content folder beside the tests");
        var settings = ZuthraneSettings.Load(_ => null);
        Server = GameBed.StartServer(_serverRoot, Path.Combine(content, "master"), settings);

        Host = new HeadlessHost();
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, settings, Server.ApplicationHostUrl, "profile-device",
            File.ReadAllBytes(Path.Combine(content, "texts", "languageText.csv")));

        Host.World.Scenes.Register(GetSceneName(SceneType.Profile), ProfileScene.Build);
        Host.World.Scenes.Register(GetSceneName(SceneType.Wallet), Zuthrane.Game.Scenes.Wallet.WalletScene.Build);
        GameBed.RegisterStandIns(Host, [SceneType.MainMenu, SceneType.MonsterBox]);

        (Loader, _, Manager, _) = GameBed.AddSystem(Network, () => settings);
        Log = Engine.Log.Capture();
        _runner = KeptRunner.Add();
        Host.Step(2);

        KeyText = ChainKey.Generate().PrivateKeyText;
        (UserId, Address) = GameBed.RegisterAccount(r => Run(r), settings, "Leader", "profile-device", Save, KeyText);
        Save.UserData!.PrivateKeys = [KeyText];
        Run(Save.Save());
    }

    public LocalServer Server { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public SystemManagerType Manager { get; }

    public MemoryLogSink Log { get; }

    public long UserId { get; }

    public string Address { get; }

    public string KeyText { get; }

    public void Run(IEnumerator routine, double seconds = 20) => GameBed.Run(Host, _runner.StartRoutine(routine), seconds);

    public void Until(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds)), "timed out waiting for " + what);

    public T Scene<T>() where T : Component =>
        Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException("the active scene has no " + typeof(T).Name);

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    /// <summary>Clicks as a player would, after the panels' opening motion.</summary>
    public void Click(string path)
    {
        Host.StepSeconds(0.3);
        Assert.True(Host.World.Find(path) is not null, "no active object at " + path);
        Assert.NotNull(Host.Click(path));
        Host.Step(2);
    }

    /// <summary>Clicks <paramref name="childPath"/> of the shown item <paramref name="index"/> of a list view (items share one name).</summary>
    public void ClickItem(string listPath, int index, string childPath)
    {
        Host.StepSeconds(0.3);
        var list = Host.World.Find(listPath) ?? throw new InvalidOperationException("no list at " + listPath);
        var items = list.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending).ToList();
        Assert.True(index < items.Count, $"the list {listPath} shows {items.Count} items");
        var target = items[index].FindChild(childPath) ?? throw new InvalidOperationException("no " + childPath + " in the item");
        Assert.NotNull(Host.ClickAt(UIGeometry.ScreenCenter(target.Box)));
        Host.Step(2);
    }

    public void Type(string fieldPath, string text)
    {
        Click(fieldPath);
        Host.TypeText(text);
        Host.Step(2);
    }

    public long AddMonster(int monsterId) => ServerDatabase.AddMonster(Server, UserId, new MonsterRow(monsterId) { Level = 5 });

    /// <summary>A token monster held by <paramref name="owner"/> (as the server would write it, in any letter case).</summary>
    public void AddTokenMonster(string owner, long userMonsterId, int monsterId, string tokenId) => Sql(
        """
        INSERT INTO user_token_monsters (owner_address, monster_id, user_monster_id, token_id, rarity, status, created_type,
            created_chain_type, current_chain_type, is_new, created_at, updated_at)
        VALUES ($owner, $monster, $um, $token, 3, 1, 1, 0, 0, 0, 0, 0)
        """, ("$owner", owner), ("$monster", monsterId), ("$um", userMonsterId), ("$token", tokenId));

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => ServerDatabase.Scalar(Server, sql, parameters);

    /// <summary>The record as a new start would read it from storage.</summary>
    public UserData StoredRecord()
    {
        var fresh = new SaveData();
        Run(fresh.Load());
        return fresh.UserData!;
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GameBed.StopServer(Server, _serverRoot);
    }
}
