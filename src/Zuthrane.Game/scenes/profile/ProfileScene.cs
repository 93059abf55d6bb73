using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The profile scene: the profile screen, the private key, the wallet list and the import, driven by its state machine.</summary>
public class ProfileScene : SceneBase
{
    public ProfileStateManager StateManager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Profile;

    /// <summary>Builds the scene's root object with its controller (the scene table's builder).</summary>
    public static void Build(Scene scene) => new SceneObject(nameof(ProfileScene)).AddComponent<ProfileScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        var manager = StateManager;
        manager.ProfileMenu = ProfileViews.ProfileMenu().Instantiate();
        manager.PrivateKeyMenu = ProfileViews.PrivateKeyMenu().Instantiate();
        manager.AddWalletMenu = ProfileViews.AddWalletMenu().Instantiate();
        manager.WalletListMenu = ProfileViews.WalletListMenu().Instantiate();
        manager.PrivateKeyConfirmDialog = ProfileViews.PrivateKeyConfirmDialog().Instantiate();
        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        manager.Init(ProfileStateType.Init);
    }

    protected override void OnUpdate() => StateManager.Update();
}
