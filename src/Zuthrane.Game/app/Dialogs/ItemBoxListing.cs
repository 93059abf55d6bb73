using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>The item box as the main menu, the party screen and the free battles open it on one kind of item.</summary>
public static class ItemBoxListing
{
    /// <summary>
    /// Lists the master's items whose effect <paramref name="offers"/> takes, in id order: the held ones first with
    /// their count and usable as <paramref name="usable"/> says, then the others; every row's use button goes to
    /// <paramref name="selectUse"/>. The box opens with the lists.
    /// </summary>
    public static void Open(ItemBoxDialogContext box, Func<ItemEffectModel, bool> offers, Func<UserItemModel, bool> usable,
        Action<ItemBoxContentContext> selectUse)
    {
        box.Items.Clear();
        box.IsEmpty = false;
        var cache = ApiDataCache.Instance;
        var japanese = cache.User.User.CastLangType == LanguageType.Ja;
        var held = new List<ItemBoxContentContext>();
        var others = new List<ItemBoxContentContext>();
        foreach (var item in cache.Master.GetItems().OrderBy(i => i.id))
        {
            if (cache.Master.GetItemEffect(item.itemEffectId) is not { } effect || !offers(effect))
            {
                continue;
            }

            var row = ItemBoxContentContext.Of(item, japanese, Text("GACHA_TEXT40"));
            row.SelectUseItem += selectUse;
            if (cache.User.GetUserItemByItemId(item.id) is { } owned)
            {
                row.CountText = owned.amount.ToString(CultureInfo.InvariantCulture);
                row.DoesHave = true;
                row.IsAvailable = usable(owned);
                held.Add(row);
            }
            else
            {
                others.Add(row);
            }
        }

        box.Present(held, others, Text("GACHA_TEXT50"), Text("GACHA_TEXT44"));
    }

    private static string Text(string key) => Zuthrane.Game.App.Text.TextStringManager.Instance.GetText(key);
}
