/*
 * Keys under which ProfileStateManager registers one state object each in Create.
 */
namespace Zuthrane.Game.Scenes.Profile;

public enum ProfileStateType
{
    Init = 0,
    Main = 1,
    PrivateKey = 2,
    AddWallet = 3,
    WalletList = 4,
}
