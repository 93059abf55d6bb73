/*
 * Lets the player spend an owned item to hatch an egg straight from the home screen. OpenItemBox
 * fills the shared item box from master data and the user's stock, OnSelectUseItem asks for a yes,
 * UseItem sends the consume request, and FinishItemUse moves to the Hatch state once the player
 * confirms the result. A row's SelectUseItem handler acts as its lock: it comes off when the
 * question opens and goes back on when the player declines or the use fails.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MainMenu;

// Using egg items: the item box with every item that hatches an egg, the question, the use and the hatch.
public partial class MainMenuStateMain
{
    public const string RaremonEggItemPath = "Ground/BG/RaremonEggItem";

    private void InitRaremonEggItem()
    {
        Context.SelectRaremonEggItemEvent = null;
        Context.HasRaremonEggItem = false;
        Context.HasRaremonEggItem = ApiDataCache.Instance.User.GetHasRaremonEggItem();
        Context.SelectRaremonEggItemEvent = OnSelectRaremonEggItem;
    }

    private void OnSelectRaremonEggItem()
    {
        AnalyticsEvents.OpenItemBox(4);
        OpenItemBox();
    }

    public void OpenItemBox()
    {
        // The dialog context is shared and keeps its rows, so the old ones must go first or they
        // would be listed twice.
        var box = System.ItemBoxDialogContext;
        box.Items.Clear();
        box.IsEmpty = false;
        var cache = ApiDataCache.Instance;
        var japanese = cache.User.User.CastLangType == LanguageType.Ja;
        // Two lists keep the id order within each group while owned items go first: ids 3, 5 and 8
        // with just 5 owned are shown as 5, 3, 8.
        var held = new List<ItemBoxContentContext>();
        var others = new List<ItemBoxContentContext>();
        foreach (var item in cache.Master.GetItems().OrderBy(i => i.id))
        {
            // An item without an effect row gives null here, and null differs from the Egg value,
            // so it is skipped like an item with another target.
            if (cache.Master.GetItemEffect(item.itemEffectId)?.effectTarget != (int)ItemEffectTarget.Egg)
            {
                continue;
            }
            var content = new ItemBoxContentContext
            {
                ItemId = item.id,
                Name = japanese ? item.nameJP : item.nameEN,
                Description = japanese ? item.descriptionJP : item.descriptionEN,
                AssetName = item.iconAssetName,
                UseButtonText = Text("GACHA_TEXT40"),
                CountText = "0",
                IsAvailable = false,
                DoesHave = false,
                Rarity = item.rarity,
            };
            content.SelectUseItem += OnSelectUseItem;
            if (cache.User.GetUserItemByItemId(item.id) is { } owned)
            {
                content.CountText = owned.amount.ToString(CultureInfo.InvariantCulture);
                content.DoesHave = true;
                // A stack used up to 0 is listed among the held items but cannot be used.
                content.IsAvailable = owned.amount > 0;
                held.Add(content);
            }
            else
            {
                others.Add(content);
            }
        }
        foreach (var content in held.Concat(others))
        {
            box.Items.Add(content);
        }
        box.IsEmpty = box.Items.Count == 0;
        box.Title = Text("GACHA_TEXT50");
        box.EmptyText = Text("GACHA_TEXT44");
        box.Open();
    }

    private void OnSelectUseItem(ItemBoxContentContext content)
    {
        if (!content.IsAvailable)
        {
            return;
        }
        AnalyticsEvents.UseItem(content.ItemId);
        // The handler comes off before the dialog opens, so a second tap on the row cannot start
        // another question.
        content.SelectUseItem -= OnSelectUseItem;
        var dialog = System.YesNoDialog;
        dialog.SelectOK = null;
        dialog.SelectCancel = null;
        dialog.SelectOK = () =>
        {
            dialog.SelectOK = null;
            dialog.SelectCancel = null;
            dialog.Close();
            Run(UseItem(content));
        };
        dialog.SelectCancel = () =>
        {
            content.SelectUseItem += OnSelectUseItem;
            dialog.SelectOK = null;
            dialog.SelectCancel = null;
            dialog.Close();
        };
        dialog.Title = "";
        dialog.Text = Text("GACHA_TEXT47").Replace("{0}", content.Name, StringComparison.Ordinal);
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.Open();
    }

    /// <summary>
    /// Expects OnSelectUseItem to be off the row already, as the paths that end without a use
    /// attach it again; with the handler still on, one tap would then call it twice. After a
    /// successful use it stays off, and the next OpenItemBox builds new rows.
    /// </summary>
    public IEnumerator UseItem(ItemBoxContentContext content)
    {
        var master = ApiDataCache.Instance.Master;
        if (master.GetItem(content.ItemId) is not { } item || master.GetItemEffect(item.itemEffectId) is not { } effect)
        {
            content.SelectUseItem += OnSelectUseItem;
            yield break;
        }
        var api = new ItemConsumeApi();
        api.Request.itemId = item.id;
        api.Request.amount = 1;
        api.Request.targetId = effect.effectSubTarget;
        var common = System.CommonDialog;
        common.Title = "";
        common.Text = Text("GACHA_TEXT46").Replace("{0}", content.Name, StringComparison.Ordinal);
        ItemConsumeResponse? used = null;
        yield return api.SendRequest((status, response) =>
        {
            // A success without both egg and monster counts as a failure, which lets FinishItemUse
            // read the two without null checks.
            if (status == StatusCode.Success && response.egg is not null && response.monster is not null)
            {
                used = response;
            }
        });
        if (used is null)
        {
            // The sender has told the player why; the row stays usable and the screen stays as it was.
            common.Title = "";
            common.Text = "";
            content.SelectUseItem += OnSelectUseItem;
            yield break;
        }
        common.SelectOK = () => FinishItemUse(used);
        common.YES = Text("OK");
        common.Open();
    }

    private void FinishItemUse(ItemConsumeResponse used)
    {
        var common = System.CommonDialog;
        // Dropping the handler first keeps a second OK from running the hatch again.
        common.SelectOK = null;
        common.Close();
        System.ItemBoxDialogContext.Close();
        common.Title = "";
        common.Text = "";
        ClearNavigation();
        // The monster is marked as known while this context is built, so IsNew is true just for
        // its first hatch.
        var context = NewHatchedMonsterContext(used.egg!.rarity, used.egg.iconAssetName, used.monster!);
        Context.HasRaremonEggItem = false;
        var button = Owner.MainMenu?.Owner.FindChild(RaremonEggItemPath);
        var parent = Owner.MainMenu?.Owner.FindChild(HatchingEffectPath);
        // The light is decoration: with the template, button or effect layer missing, the state
        // change still follows.
        if (Owner.FXHatching is { } template && button is not null && parent is not null)
        {
            var light = SceneObject.Instantiate(template, parent);
            light.SetActive(true);
            light.Box.Position = button.Box.Position + new Vector2(0f, -30f);
            Tweening.DelayedCall(1.5f, () => light.Destroy(), ignoreTimeScale: true);
        }
        Owner.ChangeState(MainMenuStateType.Hatch, context);
    }
}
