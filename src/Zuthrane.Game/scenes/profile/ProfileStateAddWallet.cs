/*
 * Runs the wallet import screen from the typed key to the return to the wallet list. OnEnter
 * builds and binds the context, OnSelectDecide rejects text that yields no address, and OnProcess
 * sends the request, stores the key where that applies and reloads the wallets. Errors go through
 * the shared system dialog, and closing it also leads to the wallet list. OnExit then takes the
 * handlers off and empties the key field.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>
/// Imports a further wallet: the entered key proves the new address, the stored main key proves the account, and
/// only then is the key kept in the user record, which is saved before the list comes back.
/// </summary>
public class ProfileStateAddWallet(ProfileStateManager owner) : StateBase<ProfileStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        var texts = TextStringManager.Instance;
        var context = new ProfileAddWalletContext();
        Owner.AddWalletContext = context;
        context.SelectDecide += OnSelectDecide;
        context.SelectBack += OnSelectBack;
        context.PROFILE_TEXT13.Value = texts.GetText("PROFILE_TEXT13");
        context.PROFILE_TEXT14.Value = texts.GetText("PROFILE_TEXT14");
        context.PRIVATE_KEY.Value = texts.GetText("PRIVATE_KEY");
        context.SYSTEM_MESSAGE1.Value = texts.GetText("SYSTEM_MESSAGE1");
        Owner.AddWalletMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        var context = Owner.AddWalletContext;
        context.SelectDecide -= OnSelectDecide;
        context.SelectBack -= OnSelectBack;
        // The owner still refers to this context after the exit, so the key is emptied rather than
        // left in it.
        context.PrivateKey = "";
        context.Close();
    }

    /// <summary>
    /// Null becomes an empty string, and surrounding spaces and line breaks from pasting are
    /// dropped: "  ab " gives "ab". The check and the import both use this, so the text that was
    /// checked is the text that is sent and stored.
    /// </summary>
    public static string TrimmedKey(string? typed) => (typed ?? "").Trim();

    public void OnSelectDecide()
    {
        // Neither the entered text nor the parser's reason is logged.
        if (!ChainKey.TryDeriveAddress(TrimmedKey(Owner.AddWalletContext.PrivateKey), out _))
        {
            ShowError("SYSTEM_MESSAGE13");
            return;
        }

        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    public void OnSelectBack() => Owner.ChangeState(ProfileStateType.WalletList, null);

    public IEnumerator OnProcess()
    {
        var context = Owner.AddWalletContext;
        // Copied before the request because OnExit empties the context's key, while this routine
        // still needs it afterwards.
        var key = TrimmedKey(context.PrivateKey);
        var user = SaveData.Instance.UserData;
        var word = ZuthraneSettings.Current.SignedMessagePrefix;
        var added = OwnershipProof.Create(key, word);
        var mainAddress = user?.MainAddress ?? "";
        // The main key is not marked in the record, so it is found by deriving the address of each
        // stored key and comparing it with the main address. Keys that cannot be parsed are
        // skipped. The result is null if there is no user record or no key matches, and the
        // request then carries an empty main proof.
        var mainKey = (user?.PrivateKeys ?? []).FirstOrDefault(k => ChainKey.TryDeriveAddress(k, out var a) && ChainKey.SameAddress(a, mainAddress));

        var api = new ImportWalletApi();
        api.Request.mainAddress = mainAddress;
        api.Request.newAddress = added.Address;
        api.Request.mainAddressKey = mainKey is null ? "" : OwnershipProof.Create(mainKey, word).Proof;
        api.Request.newAddressKey = added.Proof;
        // Only the already-registered path clears this flag. The other path leaves the screen, and
        // the next OnEnter starts with a new context where it is false.
        context.IsConnecting = true;
        var alreadyRegistered = false;
        var store = false;
        yield return api.SendRequest((status, content) =>
        {
            if (status == StatusCode.Success)
            {
                AnalyticsEvents.ImportWallet(content is { alreadyExists: false });
                if (content is { alreadyExists: true })
                {
                    // Returning here leaves store false, so a wallet reported as already
                    // registered adds no key to the record.
                    alreadyRegistered = true;
                    return;
                }
            }
            else
            {
                AnalyticsEvents.ImportWallet(false);
            }

            store = true;
        });

        if (store && user is not null)
        {
            var keys = user.PrivateKeys ?? [];
            // Builds a new list in which a key occurs once: A, B plus B stays A, B. The comparison
            // is ordinal, so two spellings that differ in letter case count as different keys.
            user.PrivateKeys = [.. keys.Append(key).Distinct(StringComparer.Ordinal)];
            // Awaited: the list must not show a wallet whose key could still be lost.
            yield return SaveData.Instance.Save();
        }

        if (alreadyRegistered)
        {
            context.IsConnecting = false;
            ShowError("SYSTEM_MESSAGE14");
            yield break;
        }

        // Reloaded before the change of state, so the list opens with the data that follows the
        // import.
        yield return ProfileWallets.Reload(Owner);
        Owner.ChangeState(ProfileStateType.WalletList, null);
    }

    /// <summary>
    /// Shows the text for the given key in the system dialog. It returns at once; the way back to
    /// the wallet list is taken only when the player confirms.
    /// </summary>
    private void ShowError(string textKey)
    {
        var dialog = SystemServices.Current.ErrorDialog;
        void Close()
        {
            // The dialog is shared, so the handler removes itself; otherwise the next error's OK
            // would run this one as well.
            dialog.SelectOK -= Close;
            dialog.Text = "";
            dialog.Close();
            Owner.ChangeState(ProfileStateType.WalletList, null);
        }

        dialog.Text = TextStringManager.Instance.GetText(textKey);
        dialog.YES = TextStringManager.Instance.GetText("OK");
        dialog.SelectOK += Close;
        dialog.Open();
    }
}
