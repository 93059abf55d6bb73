using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The wallet scene's state machine and what its states share: the server's wallets, tokens and monsters.</summary>
public class WalletStateManager : StateManager<WalletStateManager, WalletStateType>
{
    public ContextBehaviour? WalletListMenu { get; set; }

    public ContextBehaviour? WalletEditMenu { get; set; }

    public WalletListContext WalletListContext { get; set; } = new();

    public WalletEditContext WalletEditContext { get; set; } = new();

    public List<UserWalletAddressModel> UserWalletAddresses { get; set; } = [];

    public List<UserTokenMonsterModel> UserTokenMonsters { get; set; } = [];

    public List<MonsterModel> Monsters { get; set; } = [];

    public List<UserMonsterModel> UserMonsters { get; set; } = [];

    public int CurrentPageNum { get; set; }

    public int PageMax { get; set; }

    public override void Create()
    {
        base.Create();
        Register(WalletStateType.Init, new WalletStateInit(this));
        Register(WalletStateType.List, new WalletStateList(this));
        Register(WalletStateType.Edit, new WalletStateEdit(this));
    }

    /// <summary>
    /// The wallet sections in the server's order, each with the token monsters its address holds (in any letter
    /// case). A token whose monster or user monster the answer lacks is left out rather than shown half-made.
    /// </summary>
    public List<WalletSeparatorContext> BuildSections(bool listScreen, Action onAboutToken, Action<WalletContentContext>? onSelect)
    {
        var texts = TextStringManager.Instance;
        var sections = new List<WalletSeparatorContext>();
        var n = 0;
        foreach (var wallet in UserWalletAddresses)
        {
            if (!wallet.isMain) n++;
            var section = new WalletSeparatorContext();
            section.WalletNumber.Value = n;
            section.IsMain.Value = wallet.isMain;
            section.Address.Value = wallet.address ?? "";
            section.WalletName.Value = wallet.isMain ? texts.GetText("WALLET_TEXT6") : texts.GetText("WALLET_TEXT7") + n;
            section.WALLET_TEXT8.Value = texts.GetText("WALLET_TEXT8");
            section.WALLET_TEXT9.Value = texts.GetText("WALLET_TEXT9");
            section.IsEmpty.Value = true;
            section.OnSelectAboutTokenEvent += onAboutToken;
            foreach (var token in UserTokenMonsters.Where(t => ChainKey.SameAddress(t.ownerAddress, wallet.address)))
            {
                var monster = Monsters.FirstOrDefault(m => m.id == token.monsterId);
                var userMonster = UserMonsters.FirstOrDefault(m => m.id == token.userMonsterId);
                if (monster is null || userMonster is null) continue;
                var content = new WalletContentContext();
                content.AssetName.Value = monster.iconAssetName ?? "";
                content.Name.Value = texts.GetText(monster.nameTag ?? "");
                content.Id.Value = (ulong)token.id;
                content.MonsterId.Value = token.monsterId;
                content.UserMonsterId.Value = token.userMonsterId;
                content.OwnerAddress.Value = token.ownerAddress ?? "";
                content.TokenId.Value = token.tokenId ?? "";
                content.Rarity.Value = token.rarity;
                content.IsToken.Value = true;
                content.ChainType.Value = listScreen && token.currentChainType == 0 ? (int)ChainType.Ethereum : token.currentChainType;
                content.BP.Value = userMonster.bp;
                content.IsInBox.Value = userMonster.isInMonsterBox;
                content.IsPutInBox.Value = userMonster.isInMonsterBox;
                if (onSelect is not null) content.OnSelectMonsterEvent += onSelect;
                section.IsEmpty.Value = false;
                section.Monsters.Add(content);
            }

            sections.Add(section);
        }

        return sections;
    }
}
