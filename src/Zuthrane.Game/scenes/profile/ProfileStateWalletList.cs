using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The further wallets (all but the main one) with their token counts, then the entry that opens the import.</summary>
public class ProfileStateWalletList(ProfileStateManager owner) : StateBase<ProfileStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        AnalyticsEvents.OpenWalletSetting();
        var texts = TextStringManager.Instance;
        var context = new ProfileWalletListContext();
        Owner.ProfileWalletList = context;
        context.SelectBack += OnSelectBack;
        context.PROFILE_TEXT11.Value = texts.GetText("PROFILE_TEXT11");
        context.PROFILE_TEXT12.Value = texts.GetText("PROFILE_TEXT12");
        var n = 1;
        foreach (var wallet in Owner.UserWalletAddresses)
        {
            if (wallet.isMain) continue;
            var entry = new ProfileWalletContext();
            entry.Index.Value = n;
            entry.WalletName.Value = texts.GetText("PROFILE_TEXT17") + n;
            entry.Address.Value = wallet.address ?? "";
            entry.TokenCount.Value = Owner.TokenCountOf(wallet.address);
            entry.SelectCopy += OnSelectCopy;
            context.Wallets.Add(entry);
            n++;
        }

        var add = new ProfileWalletContext();
        add.IsAdd.Value = true;
        add.PROFILE_TEXT12.Value = texts.GetText("PROFILE_TEXT12");
        add.SelectAddWallet += OnSelectAddWallet;
        context.Wallets.Add(add);
        Owner.WalletListMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        Owner.ProfileWalletList.SelectBack -= OnSelectBack;
        Owner.ProfileWalletList.Close();
    }

    public void OnSelectCopy(ProfileWalletContext entry) => Engine.World.Current.Platform.Clipboard.SetText(entry.Address.Value);

    public void OnSelectAddWallet() => Owner.ChangeState(ProfileStateType.AddWallet, null);

    public void OnSelectBack() => Owner.ChangeState(ProfileStateType.Main, null);
}
