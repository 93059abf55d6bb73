/*
 * Keys under which WalletStateManager registers the wallet scene's three states.
 */
namespace Zuthrane.Game.Scenes.Wallet;

public enum WalletStateType
{
    Init = 0,
    List = 1,
    Edit = 2,
}
