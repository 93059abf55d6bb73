using System.Collections;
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
internal sealed class ProfileSceneTestBed : ContentSceneBed
{
    public ProfileSceneTestBed()
        : base("profile", null, [(SceneType.Profile, ProfileScene.Build), (SceneType.Wallet, Zuthrane.Game.Scenes.Wallet.WalletScene.Build)],
            [SceneType.MainMenu, SceneType.MonsterBox])
    {
        KeyText = ChainKey.Generate().PrivateKeyText;
        (UserId, Address) = GameBed.RegisterAccount(r => Run(r), Settings, "Leader", DeviceId, Save, KeyText);
        Save.UserData!.PrivateKeys = [KeyText];
        Run(Save.Save());
    }

    public string Address { get; }

    public string KeyText { get; }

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

    /// <summary>A token monster held by <paramref name="owner"/> (as the server would write it, in any letter case).</summary>
    public void AddTokenMonster(string owner, long userMonsterId, int monsterId, string tokenId) => Sql(
        """
        INSERT INTO user_token_monsters (owner_address, monster_id, user_monster_id, token_id, rarity, status, created_type,
            created_chain_type, current_chain_type, is_new, created_at, updated_at)
        VALUES ($owner, $monster, $um, $token, 3, 1, 1, 0, 0, 0, 0, 0)
        """, ("$owner", owner), ("$monster", monsterId), ("$um", userMonsterId), ("$token", tokenId));

    /// <summary>The record as a new start would read it from storage.</summary>
    public UserData StoredRecord()
    {
        var fresh = new SaveData();
        Run(fresh.Load());
        return fresh.UserData!;
    }
}
