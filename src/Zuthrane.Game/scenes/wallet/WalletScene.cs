using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The wallet scene: token monsters per wallet and the choice of which stand in the monster box.</summary>
public class WalletScene : SceneBase
{
    public WalletStateManager StateManager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Wallet;

    public static void Build(Scene scene) => new SceneObject(nameof(WalletScene)).AddComponent<WalletScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        StateManager.WalletListMenu = WalletViews.WalletListMenu().Instantiate();
        StateManager.WalletEditMenu = WalletViews.WalletEditMenu().Instantiate();
        // The views close themselves when they start; the states may open them only after that.
        yield return null;
        StateManager.Init(WalletStateType.Init);
    }
}
