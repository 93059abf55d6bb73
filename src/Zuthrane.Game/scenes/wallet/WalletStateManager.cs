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

    /// <summary>Sections a page shows: as many as the screen has room for.</summary>
    public const int SectionsPerPage = 3;

    /// <summary>Token monsters one section shows; a wallet holding more goes on in further sections of its own name.</summary>
    public const int TokensPerSection = 4;

    /// <summary>The page shown, from 1; kept between the two screens so the selection opens where the list was.</summary>
    public int CurrentPageNum { get; set; } = 1;

    public int PageMax { get; set; } = 1;

    public override void Create()
    {
        base.Create();
        Register(WalletStateType.Init, new WalletStateInit(this));
        Register(WalletStateType.List, new WalletStateList(this));
        Register(WalletStateType.Edit, new WalletStateEdit(this));
    }

    /// <summary>
    /// The wallet sections in the server's order, each with the token monsters its address holds (in any letter
    /// case), at most <see cref="TokensPerSection"/> to a section. A token whose monster or user monster the answer
    /// lacks is left out rather than shown half-made.
    /// </summary>
    public List<WalletSeparatorContext> BuildSections(bool listScreen, Action onAboutToken, Action<WalletContentContext>? onSelect)
    {
        var texts = TextStringManager.Instance;
        var sections = new List<WalletSeparatorContext>();
        var n = 0;
        foreach (var wallet in UserWalletAddresses)
        {
            if (!wallet.isMain) n++;
            var number = n;
            WalletSeparatorContext NewSection()
            {
                var made = new WalletSeparatorContext();
                made.WalletNumber.Value = number;
                made.IsMain.Value = wallet.isMain;
                made.Address.Value = wallet.address ?? "";
                made.WalletName.Value = wallet.isMain ? texts.GetText("WALLET_TEXT6") : texts.GetText("WALLET_TEXT7") + number;
                made.WALLET_TEXT8.Value = texts.GetText("WALLET_TEXT8");
                made.WALLET_TEXT9.Value = texts.GetText("WALLET_TEXT9");
                made.IsEmpty.Value = true;
                made.OnSelectAboutTokenEvent += onAboutToken;
                sections.Add(made);
                return made;
            }

            var section = NewSection();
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
                if (section.Monsters.Count == TokensPerSection)
                {
                    section = NewSection();
                }

                section.IsEmpty.Value = false;
                section.Monsters.Add(content);
            }
        }

        return sections;
    }

    /// <summary>
    /// Shows the current page of <paramref name="sections"/> in <paramref name="shown"/>: the page is kept within the
    /// pages there are (a list that shrank shows its last page), and the page fields follow.
    /// </summary>
    public void ShowPage(IReadOnlyList<WalletSeparatorContext> sections, Collection<WalletSeparatorContext> shown, Property<int> pageNum, Property<int> pageMax)
    {
        PageMax = Math.Max(1, (sections.Count + SectionsPerPage - 1) / SectionsPerPage);
        CurrentPageNum = Math.Clamp(CurrentPageNum, 1, PageMax);
        shown.Clear();
        foreach (var section in sections.Skip((CurrentPageNum - 1) * SectionsPerPage).Take(SectionsPerPage))
        {
            shown.Add(section);
        }

        pageNum.Value = CurrentPageNum;
        pageMax.Value = PageMax;
    }

    /// <summary>Moves one page on or back; nothing past either end.</summary>
    public bool TurnPage(int by)
    {
        var next = Math.Clamp(CurrentPageNum + by, 1, PageMax);
        if (next == CurrentPageNum) return false;
        CurrentPageNum = next;
        return true;
    }
}
