/*
 * Lets the player spend items on the monster shown in the detail. OnSelectItemBox builds a row for
 * each item that serves the monster and opens the box; the plus and minus handlers then change a
 * row's UseAmount, with UpdateAmountControls forecasting the level. OnSelectUseItem asks for
 * confirmation, and a yes starts UseItem, which sends the request, prepares the cache for the
 * result screen and changes state once the notice is confirmed. The steps share _context for the
 * monster and the using-item flag in MonsterBoxDataCache, which OnExit reads.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>Items used on the shown monster: the item box's rows, the amount forecast, the question and the use.</summary>
public partial class MonsterBoxStateDetail
{
    private ItemBoxDialogContext ItemBox => Owner.ItemBoxDialogContext;

    private void OnSelectItemBox()
    {
        AnalyticsEvents.OpenItemBox(1);
        var um = Cache.User.GetUserMonster(_context!.UserMonsterId);
        var m = um is null ? null : Cache.Master.GetMonster(um.monsterId);
        if (um is null || m is null)
        {
            return;
        }

        var box = ItemBox;
        box.Items.Clear();
        box.IsEmpty = false;
        var held = new List<ItemBoxContentContext>();
        var notHeld = new List<ItemBoxContentContext>();
        foreach (var item in Cache.Master.GetItems().OrderBy(i => i.id))
        {
            // Items without an effect entry are left out, as are those that do not serve this
            // monster. A skill-level item with effectSubTarget 4 is listed for a monster of rarity
            // 4 but not for one of rarity 5.
            if (Cache.Master.GetItemEffect(item.itemEffectId) is not { } effect || !Serves(effect, m))
            {
                continue;
            }

            var row = new ItemBoxContentContext
            {
                ItemId = item.id,
                Name = IsJapanese ? item.nameJP : item.nameEN,
                Description = IsJapanese ? item.descriptionJP : item.descriptionEN,
                AssetName = item.iconAssetName,
                UseButtonText = Text("GACHA_TEXT40"),
                CountText = "0",
                Rarity = item.rarity,
                UseAmount = 1,
            };
            row.SelectUseItem += OnSelectUseItem;
            row.SelectDecrease += OnSelectDecrease;
            row.SelectIncrease += OnSelectIncrease;
            if (Cache.User.GetUserItemByItemId(item.id) is { amount: > 0 } owned)
            {
                row.CountText = owned.amount.ToString(CultureInfo.InvariantCulture);
                row.DoesHave = true;
                // Must follow the CountText assignment, because the held amount is parsed back
                // from that text; with the initial "0" still in place the plus button would stay
                // off.
                UpdateAmountControls(row, um, m);
                var cap = MaxLevelOf(m, um.limitOverMonsterCount);
                var rule = Cache.Master.GetLimitOver(m.limitOverId);
                // An item that could change nothing is shown but not available: skill level at its
                // maximum, level at its cap, or limit-over count at the rule's maximum. A monster
                // without a limit-over rule cannot take limit-over items. Only experience items
                // get a selectable amount.
                switch ((ItemEffectTarget)effect.effectTarget)
                {
                    case ItemEffectTarget.SkillLevel:
                        row.IsAvailable = um.skillLevel < Cache.Master.GetMaxSkillLevel(m.skillLevelGroupId);
                        break;
                    case ItemEffectTarget.MonsterExp:
                        row.IsAvailable = um.level < cap;
                        row.IsSelectableAmount = row.IsAvailable;
                        break;
                    case ItemEffectTarget.LimitOver:
                        row.IsAvailable = rule is not null && um.limitOverMonsterCount < rule.maxMonsterCount;
                        break;
                }

                held.Add(row);
            }
            else
            {
                notHeld.Add(row);
            }
        }

        // Held items come first and each group keeps its id order: with items 1, 2 and 3 listed
        // and 2 and 3 held, the box shows 2, 3, 1.
        foreach (var row in held.Concat(notHeld))
        {
            box.Items.Add(row);
        }

        box.IsEmpty = box.Items.Count == 0;
        box.Title = Text("GACHA_TEXT50");
        box.EmptyText = Text("GACHA_TEXT44");
        box.SelectClose = () => box.Close();
        Owner.ItemBoxMenu?.Bind(box);
        box.Open();
    }

    /// <summary>Skill-level and limit-over items serve monsters up to their rarity; experience items serve every monster.</summary>
    public static bool Serves(ItemEffectModel effect, MonsterModel monster) => (ItemEffectTarget)effect.effectTarget switch
    {
        ItemEffectTarget.SkillLevel or ItemEffectTarget.LimitOver => effect.effectSubTarget >= monster.rarity,
        ItemEffectTarget.MonsterExp => true,
        _ => false,
    };

    /// <summary>
    /// The level the chosen amount of an experience item would reach, and whether one more may be chosen: not past
    /// the pieces held, nor once the forecast has reached the cap.
    /// </summary>
    private void UpdateAmountControls(ItemBoxContentContext row, UserMonsterModel um, MonsterModel m)
    {
        var effect = Cache.Master.GetItem(row.ItemId) is { } item ? Cache.Master.GetItemEffect(item.itemEffectId) : null;
        var cap = MaxLevelOf(m, um.limitOverMonsterCount);
        // The fraction is cut once, from the total, and the monster's present experience is added
        // after that. A value of 100 with 3 chosen and 40 experience already there gives 340 to
        // walk through the levels.
        var exp = (long)Math.Floor((double)(effect?.value ?? 0) * row.UseAmount) + um.exp;
        var forecast = MonsterGrowth.WalkLevels(level => Cache.Master.GetMonsterLevel(level, m.growType), um.level, exp, cap).Level;
        // Text that does not parse leaves heldAmount at 0, which keeps the plus button off. With 3
        // held, plus goes off when UseAmount reaches 3, even if the cap is still far away.
        _ = int.TryParse(row.CountText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var heldAmount);
        row.IsActiveMinus = row.UseAmount > 1;
        row.IsActivePlus = row.UseAmount < heldAmount && forecast < cap;
    }

    private void OnSelectIncrease(ItemBoxContentContext row)
    {
        // The row's own flag is checked again here, so a tap that arrives after the limit was
        // reached changes nothing.
        if (!row.IsActivePlus || Cache.User.GetUserMonster(_context!.UserMonsterId) is not { } um || Cache.Master.GetMonster(um.monsterId) is not { } m)
        {
            return;
        }

        row.UseAmount++;
        UpdateAmountControls(row, um, m);
    }

    private void OnSelectDecrease(ItemBoxContentContext row)
    {
        if (row.UseAmount <= 1)
        {
            return;
        }

        row.UseAmount--;
        row.IsActiveMinus = row.UseAmount > 1;
        // No new forecast is needed: the amount could rise above this value only because plus was
        // active at it, so one more piece is still allowed.
        row.IsActivePlus = true;
    }

    private void OnSelectUseItem(ItemBoxContentContext row)
    {
        AnalyticsEvents.UseItem(row.ItemId);
        // Further taps on this row wait for the question's answer.
        row.SelectUseItem -= OnSelectUseItem;
        var question = SystemManager.Instance?.YesNoDialog;
        if (question is null)
        {
            return;
        }

        // Both answers clear both callbacks before closing, since the dialog is shared and would
        // otherwise keep acting on this row when another question uses it. Only a cancel gives the
        // row its use handler back at once; after a yes, UseItem does so if the request fails.
        question.SelectOK = () =>
        {
            question.SelectOK = null;
            question.SelectCancel = null;
            question.Close();
            GlobalRoutineRunner.Instance?.Run(UseItem(row));
        };
        question.SelectCancel = () =>
        {
            row.SelectUseItem += OnSelectUseItem;
            question.SelectOK = null;
            question.SelectCancel = null;
            question.Close();
        };
        question.Title = "";
        question.Text = Format("GACHA_TEXT47", row.Name ?? "");
        question.YES = Text("YES");
        question.NO = Text("NO");
        question.Open();
    }

    private IEnumerator UseItem(ItemBoxContentContext row)
    {
        var item = Cache.Master.GetItem(row.ItemId);
        var effect = item is null ? null : Cache.Master.GetItemEffect(item.itemEffectId);
        if (item is null || effect is null || Cache.User.GetUserMonster(_context!.UserMonsterId) is not { } current)
        {
            yield break;
        }

        var api = new ItemConsumeApi();
        api.Request.itemId = item.id;
        api.Request.amount = row.UseAmount;
        api.Request.targetId = _context.UserMonsterId;
        // Filled before the request goes out, so the result state can be handed the monster's
        // values from before the use.
        var before = new UserMonsterModel();
        before.Update(current);
        var boxCache = Cache.MonsterBoxDataCache;
        // Stays set after a successful use, which makes OnExit leave the detail open and bound
        // when the result state takes over. A failed request clears it.
        boxCache.SetUsingItem(true);
        var notice = SystemManager.Instance?.CommonDialog;
        var target = (ItemEffectTarget)effect.effectTarget;
        MonsterBoxStateType? next = null;
        yield return Send(api, (status, response) =>
        {
            if (!Succeeded(status))
            {
                // Nothing was used: the row answers again and the detail stays as it is.
                boxCache.SetUsingItem(false);
                row.SelectUseItem += OnSelectUseItem;
                return;
            }

            // Has to run before the switch, which sets the skill-level values this call resets,
            // and before UpdateUserMonster, because its level cap check needs the level from
            // before the use.
            ForgetEarlierGrowth(boxCache, current);
            switch (target)
            {
                case ItemEffectTarget.LimitOver:
                    boxCache.SetIsExistLevelPerformance(false);
                    boxCache.SetIsExistSkillLevelPerformance(false);
                    next = MonsterBoxStateType.LimitOverResult;
                    break;
                case ItemEffectTarget.MonsterExp:
                    boxCache.SetIsExistSkillLevelPerformance(false);
                    next = MonsterBoxStateType.Result;
                    break;
                case ItemEffectTarget.SkillLevel:
                    boxCache.SetIsExistSkillLevelPerformance(true);
                    boxCache.UpdateSkillLevelTotalTimes(1);
                    boxCache.UpdateSkillLevelSuccess(response.skillLevelSuccess ?? []);
                    next = MonsterBoxStateType.SkillResult;
                    break;
            }

            Owner.UpdateUserMonster(response.userMonster);
        });
        // next is still null after a failed request or an effect target without a result screen,
        // and then no notice appears.
        if (next is not { } state || notice is null)
        {
            yield break;
        }

        notice.Title = "";
        notice.Text = Format("GACHA_TEXT46", row.Name ?? "");
        notice.YES = Text("YES");
        // The state changes only when the player confirms. The item box and the growth contexts
        // are closed first, so they do not stay open over the result screen.
        notice.SelectOK = () =>
        {
            notice.SelectOK = null;
            notice.Close();
            ItemBox.Close();
            Owner.MonsterGrowContext?.Close();
            Owner.MonsterGrowDetailContext?.Close();
            Owner.ChangeState(state, before);
        };
        notice.Open();
    }

    /// <summary>
    /// The result screens read what the last growth left in the cache (its success, its medals, its level cap
    /// flag); an item's result must show this use's outcome, so those are reset to what an item does.
    /// </summary>
    private static void ForgetEarlierGrowth(MonsterBoxDataCache boxCache, UserMonsterModel before)
    {
        boxCache.SetSuccessType(MonsterGrowSuccessType.Success);
        boxCache.SetIsExistLimitOverPerformance(false);
        boxCache.SetIsExistLevelPerformance(false);
        boxCache.UpdateSkillLevelTotalTimes(0);
        boxCache.UpdateSkillLevelSuccess([]);
        boxCache.UpdateAdditionalLevel(0);
        var species = Cache.Master.GetMonster(before.monsterId);
        // Judged on the level before the use: a monster at level 60 with a cap of 60 counts as
        // already at its maximum, one at 59 does not. A species missing from the master data
        // counts as not at maximum.
        boxCache.SetIsAlreadyLevelMax(species is not null && before.level >= MaxLevelOf(species, before.limitOverMonsterCount));
    }
}
