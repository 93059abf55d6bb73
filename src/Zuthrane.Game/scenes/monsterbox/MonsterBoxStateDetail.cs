/*
 * Drives the detail screen of one monster, from entry to the change to another state. OnEnter
 * keeps the chosen list entry in _context and starts Fill, which builds a MonsterDetailContext
 * from cached data, asks the server for skills and the limit-over rule, and then binds and opens
 * the view. Handlers attached to that context lead on to growth, locking, the item box or the
 * list. Server calls go through Send, and changed monsters are handed to Owner.UpdateUserMonster.
 * The using-item flag in MonsterBoxDataCache ties UseItem to OnExit, which keeps the detail open
 * while it is set.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// One monster in full: parameters with their bond bonus apart, skills, limit-over medals, dates and bond values of
/// token monsters. From here the player locks it, uses an item on it, goes on to growth or back to the list.
/// </summary>
public class MonsterBoxStateDetail : MonsterBoxState
{
    /// <summary>Days of holding that fill the bond experience.</summary>
    public const int KizunaExperienceMax = 30;

    /// <summary>
    /// The list entry the screen was entered with. It stays null when OnEnter gets another kind of
    /// argument; Fill does not run then, so no handler that relies on it is attached by that entry.
    /// </summary>
    private MonsterBoxListContentContext? _context;
    /// <summary>
    /// Lock requests sent but not yet answered. OnLockMonster raises it and the answer lowers it,
    /// whether the request succeeded or not, so the processing mark goes away only with the last
    /// answer.
    /// </summary>
    private int _lockRequests;

    public MonsterBoxStateDetail(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        SystemManager.Instance?.Header.Close();
        _context = argument as MonsterBoxListContentContext;
        if (_context is null)
        {
            return;
        }

        AnalyticsEvents.SelectMonster(_context.MonsterId);
        GlobalRoutineRunner.Instance?.Run(Fill(_context));
    }

    public override void OnExit()
    {
        if (Owner.MonsterDetailContext is { } detail)
        {
            // After an item was used, the detail stays open and bound for the state that follows.
            // The back handler is taken off in either case, so that a detail left open cannot send
            // the player to the list from another state.
            if (!Cache.MonsterBoxDataCache.GetUsingItem())
            {
                detail.Close();
                Owner.MonsterDetailMenu?.Unbind();
            }

            detail.SelectBack -= OnSelectBack;
        }
    }

    private IEnumerator Fill(MonsterBoxListContentContext entry)
    {
        // The entry serves only to find the monster: the values shown come from the user cache, so
        // they include changes made since the list was loaded. A monster or species that cannot be
        // found ends the routine before any context is made.
        var um = Cache.User.GetUserMonster(entry.UserMonsterId);
        var m = um is null ? null : Cache.Master.GetMonster(um.monsterId);
        if (um is null || m is null)
        {
            yield break;
        }

        // The stored parameters already include the bond bonus, so it is subtracted here and shown
        // apart: an hp of 120 with a correction of 20 gives Hp 100 and KizunaHp 20. A correction
        // of 0 turns the matching IsExist flag off.
        var detail = new MonsterDetailContext
        {
            Name = NameOf(m),
            MonsterId = um.monsterId,
            UserMonsterId = um.id,
            Level = um.level,
            Rarity = m.rarity,
            IsToken = um.isToken,
            BP = um.bp,
            AssetName = m.iconAssetName ?? "",
            ElementType = (ElementType)m.elementType,
            IsLocked = um.isLock,
            IsResult = true,
            ShowDialog = false,
            Hp = um.hp - um.hpCorrectionByKizuna,
            Attack = um.attack - um.attackCorrectionByKizuna,
            Defense = um.defense - um.defenseCorrectionByKizuna,
            MagicAttack = um.magicAttack - um.magicAttackCorrectionByKizuna,
            MagicDefense = um.magicDefense - um.magicDefenseCorrectionByKizuna,
            Speed = um.speed - um.speedCorrectionByKizuna,
            KizunaHp = um.hpCorrectionByKizuna,
            KizunaAttack = um.attackCorrectionByKizuna,
            KizunaDefense = um.defenseCorrectionByKizuna,
            KizunaMagicAttack = um.magicAttackCorrectionByKizuna,
            KizunaMagicDefense = um.magicDefenseCorrectionByKizuna,
            KizunaSpeed = um.speedCorrectionByKizuna,
            IsExistKizunaHp = um.hpCorrectionByKizuna != 0,
            IsExistKizunaAttack = um.attackCorrectionByKizuna != 0,
            IsExistKizunaDefense = um.defenseCorrectionByKizuna != 0,
            IsExistKizunaMagicAttack = um.magicAttackCorrectionByKizuna != 0,
            IsExistKizunaMagicDefense = um.magicDefenseCorrectionByKizuna != 0,
            IsExistKizunaSpeed = um.speedCorrectionByKizuna != 0,
        };
        // Published before the request below, so the handlers and OnExit can already reach this
        // context while the answer is awaited.
        Owner.MonsterDetailContext = detail;

        var cap = MaxLevelOf(m, um.limitOverMonsterCount);
        detail.Exp = um.exp;
        detail.IsLevelMax = um.level >= cap;
        // At the cap there is no next level to measure against, so the bar is simply full and
        // NextExp is not set.
        if (detail.IsLevelMax)
        {
            detail.ExpRate = 1f;
        }
        else
        {
            // The row of the following level holds the experience needed to reach it: 50 of 200
            // gives a rate of 0.25. A missing row or a need of 0 shows a full bar, which also
            // avoids a division by zero.
            var next = Cache.Master.GetMonsterLevel(um.level + 1, m.growType);
            detail.NextExp = next?.needExp ?? 0;
            detail.ExpRate = next is { needExp: > 0 } ? (float)um.exp / next.needExp : 1f;
        }

        detail.GetOn = ParseTime(um.caughtAt);
        detail.BornOn = ParseTime(um.bornAt);
        detail.Height = um.size;
        if (detail.IsToken)
        {
            detail.PlayerName = Cache.User.User.name;
            // Whole days only, as the cast cuts the fraction: 2.9 days count as 2. It needs GetOn,
            // which is parsed just above.
            detail.HoldingPeriod = (int)(WallClock.UtcNow - detail.GetOn).TotalDays;
            detail.KizunaLevel = um.kizunaLevel;
            // Held days stop counting at KizunaExperienceMax: 45 days give 30 points and the
            // maximum message, 12 days give 12 points and a rate of 0.4.
            detail.KizunaExperiencePoint = Math.Min(detail.HoldingPeriod, KizunaExperienceMax);
            if (detail.KizunaExperiencePoint == KizunaExperienceMax)
            {
                detail.IsKizunaExperiencePointMax = true;
                detail.ATTENTION_MESSAGE_OF_MAX = Text("MONSTERBOX_TEXT15");
            }
            else
            {
                detail.ATTENTION_MESSAGE_OF_NOT_MAX = Text("MONSTERBOX_TEXT14");
            }

            detail.KizunaExperiencePointRate = (float)detail.KizunaExperiencePoint / KizunaExperienceMax;
        }

        detail.MONSTERBOX_TEXT2 = Text("MONSTERBOX_TEXT2");
        detail.USE_ITEM_TEXT = Text("GACHA_TEXT49");
        detail.ACTIVE_SKILL = Text("ACTIVE_SKILL");
        detail.PASSIVE_SKILL = Text("PASSIVE_SKILL");
        detail.SkillLevel = um.skillLevel;
        detail.MaxSkillLevel = Cache.Master.GetMaxSkillLevel(m.skillLevelGroupId);
        // A skill level group with a maximum of 0 gives an empty bar instead of a division by
        // zero.
        detail.SkillLevelRate = detail.MaxSkillLevel == 0 ? 0f : (float)detail.SkillLevel / detail.MaxSkillLevel;
        detail.IsSkillLevelMax = detail.SkillLevel == detail.MaxSkillLevel;
        detail.SelectOKEvent += OnGrowMonster;
        detail.SelectLock += OnLockMonster;
        detail.SelectItemBox += OnSelectItemBox;

        // The answer is awaited before the view is bound, so the screen first appears with its
        // skills and medals in place. If the request fails, the screen still opens with the cached
        // values, and the skill and limit-over fields are left unset.
        var api = new MonsterBoxDetailApi();
        api.Request.monsterId = m.id;
        yield return Send(api, (status, response) =>
        {
            if (Succeeded(status))
            {
                FillSkillsAndLimitOver(detail, um, m, response);
            }
        });

        Owner.MonsterDetailMenu?.Bind(detail);
        detail.Open();
        detail.SetRadarData();
        // Attached last, so the back button does nothing until the detail is open.
        detail.SelectBack += OnSelectBack;
    }

    private static void FillSkillsAndLimitOver(MonsterDetailContext detail, UserMonsterModel um, MonsterModel m,
        Protocol.Api.MonsterBoxDetailResponse response)
    {
        // The answer's skills are matched to the species by id, not by position. A slot whose id
        // is not among them is left unset, and a missing list counts as empty.
        var skills = response.skills ?? [];
        if (skills.FirstOrDefault(s => s.id == m.activeSkillId1) is { } first)
        {
            detail.ActiveSkill_1_Name = Text(first.nameTag ?? "");
            detail.ActiveSkill_1_Detail = Text(first.descriptionTag ?? "");
            detail.ActiveSkill_1_AssetName = first.iconAssetName;
            detail.ActiveSkill_1_Type = first.type;
            // Each skill level above the first takes one off the cast time: a castTime of 5 stays
            // 5 at skill level 1 and becomes 3 at level 3.
            detail.ActiveSkill_1_CastTime = first.castTime - um.skillLevel + 1;
            detail.HasSkill = true;
        }

        if (skills.FirstOrDefault(s => s.id == m.activeSkillId2) is { } second)
        {
            detail.ActiveSkill_2_Name = Text(second.nameTag ?? "");
            detail.ActiveSkill_2_Detail = Text(second.descriptionTag ?? "");
            detail.ActiveSkill_2_AssetName = second.iconAssetName;
            detail.ActiveSkill_2_Type = second.type;
            detail.ActiveSkill_2_CastTime = second.castTime;
        }

        if (skills.FirstOrDefault(s => s.id == m.passiveSkillId) is { } passive)
        {
            detail.PassiveSkillName = Text(passive.nameTag ?? "");
            detail.PassiveSkillDetail = Text(passive.descriptionTag ?? "");
            detail.PassiveSkillAssetName = passive.iconAssetName;
            detail.PassiveSkillType = passive.type;
            detail.PassiveSkillCastTime = passive.castTime;
            detail.HasPassiveSkill = true;
        }

        var lo = response.limitOver;
        var c = um.limitOverMonsterCount;
        // Already contains the levels gained by limit-over so far, since MaxLevelOf is given the
        // monster's count. AdditionalLevel repeats just that gain for display: 2 medals at 5
        // levels each give 10.
        detail.MaxLevel = MaxLevelOf(m, c);
        // A rule of 0 monsters per medal gives no medal and no progress rate, never a division by zero.
        detail.LimitOverCount = MonsterGrowth.Medals(lo, c);
        detail.AdditionalLevel = detail.LimitOverCount * (lo?.perRiseLevel ?? 0);
        detail.NextLimitOver = lo?.needMonsterCount ?? 0;
        detail.LimitOverMonsterCount = MonsterGrowth.MedalProgress(lo, c);
        detail.IsLimitOverMax = lo is not null && c == lo.maxMonsterCount;
        detail.LimitOverText1 = Text("MONSTERBOX_TEXT30");
        if (!detail.IsLimitOverMax)
        {
            // Announces the cap the next medal would bring: a MaxLevel of 60 and a perRiseLevel of
            // 5 show 65. At the limit-over maximum there is no next medal, so neither text is
            // filled.
            detail.LimitOverText2 = Format("MONSTERBOX_TEXT27", detail.MaxLevel + (lo?.perRiseLevel ?? 0));
            detail.LimitOverText3 = Format("MONSTERBOX_TEXT28", detail.LimitOverMonsterCount, lo?.needMonsterCount ?? 0);
        }

        detail.LimitOverMaxText = Text("MONSTERBOX_TEXT29");
        // Set to full directly at the maximum, because MedalRate measures the way to a next medal
        // and none is left.
        detail.LimitOverRate = detail.IsLimitOverMax ? 1f : MonsterGrowth.MedalRate(lo, c);
        FillMedals(detail, lo, c, (ElementType)m.elementType, detail.IsLimitOverMax);
    }

    /// <summary>
    /// Text that is missing or cannot be parsed gives the default DateTime, the first day of year
    /// 1, rather than an exception.
    /// </summary>
    private static DateTime ParseTime(string? text) =>
        Protocol.Models.ServerDateTime.TryParseUtc(text, out var utc) ? utc : default;

    private void OnGrowMonster()
    {
        var detail = Owner.MonsterDetailContext!;
        // Growth is refused only when level, skill level and limit-over are all at their maximum;
        // one that can still rise is enough to go on. After the refusal the detail stays open.
        if (detail.IsLevelMax && detail.IsSkillLevelMax && detail.IsLimitOverMax)
        {
            var error = SystemManager.Instance?.ErrorDialog;
            if (error is not null)
            {
                error.Title = "";
                error.Text = Text("SYSTEM_MESSAGE51");
                error.YES = Text("YES");
                error.SelectOK = () => error.Close();
                error.Open();
            }

            return;
        }

        // Closed here without regard to the using-item flag, which could otherwise make OnExit
        // leave the detail open behind the growth screen. The list's selected entry is preferred
        // as the argument, with the entry this screen was opened with as fallback.
        detail.Close();
        Owner.MonsterDetailMenu?.Unbind();
        Owner.ChangeState(MonsterBoxStateType.Grow, Owner.MonsterBoxListContext?.SelectedContext ?? _context);
    }

    /// <summary>
    /// Asks for the lock opposite to the one shown, by name: a doubled tap or a resent request then leaves the
    /// monster as the player wanted it, where two toggles would undo each other.
    /// </summary>
    private void OnLockMonster()
    {
        var detail = Owner.MonsterDetailContext!;
        detail.IsLockProcessing = true;
        var wanted = !detail.IsLocked;
        _lockRequests++;
        GlobalRoutineRunner.Instance?.Run(Lock(detail, wanted));
    }

    private IEnumerator Lock(MonsterDetailContext detail, bool wanted)
    {
        var api = new MonsterChangeLockStatusApi();
        api.Request.userMonsterId = detail.UserMonsterId;
        api.Request.isLock = wanted;
        yield return Send(api, (status, response) =>
        {
            // Counted down before the success check, so a failed request cannot leave the button
            // marked as processing. With two requests under way, the first answer leaves 1 and the
            // mark stays on.
            _lockRequests--;
            if (!Succeeded(status) || response.userMonster is not { } changed)
            {
                detail.IsLockProcessing = _lockRequests > 0;
                return;
            }

            // Takes the state from the answer rather than the wanted one, so the icon and the
            // message show what the server stored.
            detail.IsLocked = changed.isLock;
            Owner.UpdateUserMonster(changed);
            // Goes through false first, so that setting it to true is a change even while the
            // message of an earlier lock is still showing.
            detail.ShowDialog = false;
            detail.DIALOG_MESSAGE = Text(changed.isLock ? "MONSTERBOX_TEXT12" : "MONSTERBOX_TEXT13");
            detail.ShowDialog = true;
            GlobalRoutineRunner.Instance?.Run(HideLockMessage(detail));
            detail.IsLockProcessing = _lockRequests > 0;
        });
    }

    private static IEnumerator HideLockMessage(MonsterDetailContext detail)
    {
        // Waits in real seconds, so the message time does not follow the game's time scale.
        yield return new WaitRealSeconds(1.5);
        detail.ShowDialog = false;
    }

    private void OnSelectBack() => Owner.ChangeState(MonsterBoxStateType.List, null);

    // Items used on the shown monster, in the system's item box: its rows, the amount forecast, the question and the use.
    private static ItemBoxDialogContext? ItemBox => SystemManager.Instance?.ItemBoxDialogContext;

    private void OnSelectItemBox()
    {
        AnalyticsEvents.OpenItemBox(1);
        var um = Cache.User.GetUserMonster(_context!.UserMonsterId);
        var m = um is null ? null : Cache.Master.GetMonster(um.monsterId);
        // The item box belongs to the system manager and may be absent; then nothing opens, as
        // when the monster or its species is not found.
        if (um is null || m is null || ItemBox is not { } box)
        {
            return;
        }

        box.Items.Clear();
        box.IsEmpty = false;
        var held = new List<ItemBoxContentContext>();
        var notHeld = new List<ItemBoxContentContext>();
        foreach (var item in Cache.Master.GetItems().OrderBy(i => i.id))
        {
            // Serves compares effectSubTarget with the rarity: a limit-over item with 3 is listed
            // for rarities up to 3 and skipped for 4. An item whose effect entry is missing is
            // skipped too.
            if (Cache.Master.GetItemEffect(item.itemEffectId) is not { } effect || !Serves(effect, m))
            {
                continue;
            }

            var row = ItemBoxContentContext.Of(item, IsJapanese, Text("GACHA_TEXT40"));
            row.UseAmount = 1;
            row.SelectUseItem += OnSelectUseItem;
            row.SelectDecrease += OnSelectDecrease;
            row.SelectIncrease += OnSelectIncrease;
            if (Cache.User.GetUserItemByItemId(item.id) is { amount: > 0 } owned)
            {
                row.CountText = owned.amount.ToString(CultureInfo.InvariantCulture);
                row.DoesHave = true;
                // Relies on CountText being set just above, since it reads the number of pieces
                // held from the row's text.
                UpdateAmountControls(row, um, m);
                var cap = MaxLevelOf(m, um.limitOverMonsterCount);
                var rule = Cache.Master.GetLimitOver(m.limitOverId);
                // Decides whether a use could still raise anything. A held item that cannot help
                // stays in the list with IsAvailable false, and only experience items let the
                // player choose an amount.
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

        // The box is shared through the system manager, so a close handler left from an earlier
        // opening is dropped before it is shown again.
        box.SelectClose = null;
        box.Present(held, notHeld, Text("GACHA_TEXT50"), Text("GACHA_TEXT44"));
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
        // Multiplied first and rounded down after, so a fractional value loses at most one point
        // over the whole amount. With a value of 100, 2 chosen and 30 experience present, the
        // forecast starts from 230.
        var exp = (long)Math.Floor((double)(effect?.value ?? 0) * row.UseAmount) + um.exp;
        var forecast = MonsterGrowth.WalkLevels(level => Cache.Master.GetMonsterLevel(level, m.growType), um.level, exp, cap).Level;
        // A failed parse yields 0, so plus stays off for a row without a readable count. Plus
        // needs both a piece left and a forecast below the cap: 2 of 5 chosen with the cap already
        // reached still turns it off.
        _ = int.TryParse(row.CountText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var heldAmount);
        row.IsActiveMinus = row.UseAmount > 1;
        row.IsActivePlus = row.UseAmount < heldAmount && forecast < cap;
    }

    private void OnSelectIncrease(ItemBoxContentContext row)
    {
        // Reads the monster from the cache again, so the forecast starts from its current level
        // and experience.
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
        // Safe without a forecast, because OnSelectIncrease left this lower amount only while plus
        // was active.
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

        // A no puts the row's use handler back. A yes leaves it off while the request runs, and
        // UseItem restores it only if the request fails, so one row cannot send two uses.
        question.Answer(() => GlobalRoutineRunner.Instance?.Run(UseItem(row)), () => row.SelectUseItem += OnSelectUseItem);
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
        // Holds the values from before the request; the result state receives it as its argument
        // and can compare it with the updated monster.
        var before = new UserMonsterModel();
        before.Update(current);
        var boxCache = Cache.MonsterBoxDataCache;
        // Remains set when the use succeeds, so OnExit keeps the detail open as the result state
        // is entered. The failure branch clears it, and the next exit then closes the detail
        // normally.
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

            // Comes before the switch because it zeroes the skill-level total and success list
            // that the SkillLevel case fills, and before UpdateUserMonster because it compares the
            // level from before the use with the cap. It does not touch the skill-level
            // performance flag, so each case sets that itself.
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
        // Without a next state the request failed or the effect has no result screen, so there is
        // nothing to announce.
        if (next is not { } state || notice is null)
        {
            yield break;
        }

        notice.Title = "";
        notice.Text = Format("GACHA_TEXT46", row.Name ?? "");
        notice.YES = Text("YES");
        // Leaving the screen waits for this confirmation. The callback removes itself first, as
        // the dialog is shared and a later notice must not trigger this state change again.
        notice.SelectOK = () =>
        {
            notice.SelectOK = null;
            notice.Close();
            ItemBox?.Close();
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
        // The cap includes limit-over gains: level 60 counts as already at maximum with a cap of
        // 60, but not once the cap has risen to 65. An unknown species gives false.
        var species = Cache.Master.GetMonster(before.monsterId);
        boxCache.SetIsAlreadyLevelMax(species is not null && before.level >= MaxLevelOf(species, before.limitOverMonsterCount));
    }
}
