using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The profile scene's state machine: its five views, the view model each state made last, and the wallets and token monsters the server last sent.</summary>
public class ProfileStateManager : StateManager<ProfileStateManager, ProfileStateType>
{
    public ContextBehaviour? ProfileMenu { get; set; }

    public ContextBehaviour? PrivateKeyMenu { get; set; }

    public ContextBehaviour? AddWalletMenu { get; set; }

    public ContextBehaviour? WalletListMenu { get; set; }

    public ContextBehaviour? PrivateKeyConfirmDialog { get; set; }

    public ProfileContext ProfileContext { get; set; } = new();

    public ProfilePrivateKeyContext PrivateKeyContext { get; set; } = new();

    public ProfileAddWalletContext AddWalletContext { get; set; } = new();

    public ProfileWalletListContext ProfileWalletList { get; set; } = new();

    public ProfilePrivateKeyConfirmDialogContext PrivateKeyConfirmDialogContext { get; set; } = new();

    public List<UserWalletAddressModel> UserWalletAddresses { get; set; } = [];

    public List<UserTokenMonsterModel> UserTokenMonsters { get; set; } = [];

    public override void Create()
    {
        base.Create();
        Register(ProfileStateType.Init, new ProfileStateInit(this));
        Register(ProfileStateType.Main, new ProfileStateMain(this));
        Register(ProfileStateType.PrivateKey, new ProfileStatePrivateKey(this));
        Register(ProfileStateType.AddWallet, new ProfileStateAddWallet(this));
        Register(ProfileStateType.WalletList, new ProfileStateWalletList(this));
    }

    /// <summary>Token monsters held by <paramref name="address"/>; addresses from the server may differ in letter case.</summary>
    public int TokenCountOf(string? address) =>
        UserTokenMonsters.Count(t => Api.Chain.ChainKey.SameAddress(t.ownerAddress, address));
}
