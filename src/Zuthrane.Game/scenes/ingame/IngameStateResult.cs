/*
 * Turns the server's answer at the end of a won quest into the result panel. OnEnter binds a fresh
 * view model and starts UpdateWindow as a routine, which keeps a fixed order: rank-up dialog,
 * cards and gauges filled with the values from before the quest, a short pause, then the runs to
 * the values after it. The earlier values come from the snapshots on the state manager, the later
 * ones from the response. OnSelectNext closes the panel and hands the same response to the
 * ResultMonster state.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// What a won quest brought: the gold, a rank-up dialog when the rank rose, and gauges for the player and every
/// party monster running from before the quest to after it. Gauges at the last rank or level show full.
/// </summary>
public class IngameStateResult(IngameStateManager owner) : IngameState(owner)
{
    private const float MaxStaminaUpperLimitRate = 2.0f;

    /// <summary>
    /// Kept because OnSelectNext passes it on to the next state; null when OnEnter got no argument
    /// or one of another type.
    /// </summary>
    private QuestEndQuestResponse? _response;

    /// <summary>Monster gauges still running; the routine waits for them.</summary>
    public int PendingGauges { get; private set; }

    public override void OnEnter(object? argument)
    {
        _response = argument as QuestEndQuestResponse;
        var context = new IngameResultContext();
        context.INGAME_TEXT_NEXT.Value = TextStringManager.Instance.GetText("INGAME_TEXT_NEXT");
        Owner.IngameResultContext = context;
        Owner.ResultMenu?.Bind(context);
        context.Open();
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameResult))
        {
            // The hook is emptied here and set again once the monster gauges have finished, so the
            // tutorial does not call OnSelectNext before then.
            IngameTutorial.Controller!.DelegateFunc = null;
            IngameTutorial.Controller.Next();
        }

        if (_response is not null)
        {
            GlobalRoutineRunner.Instance?.Run(UpdateWindow(_response));
        }
        else
        {
            // With no answer there is nothing to play, so the button works at once; otherwise
            // UpdateWindow sets it after the dialog and the cards.
            context.SelectNext = OnSelectNext;
        }
    }

    public void OnSelectNext()
    {
        Owner.IngameResultContext?.Close();
        Owner.ResultMenu?.Unbind();
        Owner.ChangeState(IngameStateType.ResultMonster, _response);
    }

    private IEnumerator UpdateWindow(QuestEndQuestResponse response)
    {
        var master = ApiDataCache.Instance.Master;
        var context = Owner.IngameResultContext!;
        // The panel shows what the band shows: all the gold the quest gave, not only its last gold reward.
        context.Gold.Value = IngameStateLogResult.GoldOf(response.rewardItems);
        var before = Owner.BeforeUser ?? new UserModel();
        // A response without a user counts as no change: after is then the same object as before,
        // and rankUp is false.
        var after = response.user ?? before;
        var rankUp = after.rank > before.rank;
        if (rankUp && Owner.RankUpContext is { } dialog)
        {
            // The tutorial's overlay would lie over the dialog's OK: it steps aside until the rank-up is confirmed.
            var tutorial = IngameTutorial.Is(InteractiveTutorialSubType.IngameResult) ? IngameTutorial.Controller : null;
            tutorial?.Close();
            yield return dialog.ShowRise(before, after, MaxStaminaUpperLimitRate);
            tutorial?.Open();
        }

        var monsters = response.masterDataList?.monsters ?? [];
        foreach (var id in IngameParty.MemberIds(response.userMonsterParty))
        {
            // Id 0 gets no card, nor does a member without a snapshot or one whose monster is not
            // in the response's master data.
            var beforeMonster = id == 0 ? null : Owner.BeforeUserMonsters.FirstOrDefault(m => m.id == id);
            if (beforeMonster is null || monsters.FirstOrDefault(m => m.id == beforeMonster.monsterId) is not { } monster)
            {
                continue;
            }

            var card = new IngameMonsterExpContext();
            card.UserMonsterId.Value = beforeMonster.id;
            card.MonsterId.Value = beforeMonster.monsterId;
            card.BP.Value = beforeMonster.bp;
            card.Hp.Value = beforeMonster.hp;
            card.ExpValue.Value = beforeMonster.exp;
            card.Level = beforeMonster.level;
            card.AssetName.Value = monster.iconAssetName ?? "";
            card.ElementType.Value = (ElementType)monster.elementType;
            card.GrowTypeValue.Value = monster.growType;
            card.Name.Value = TextStringManager.Instance.GetText(monster.nameTag ?? "");
            card.IsLevelMax.Value = IsLevelMax(monster, beforeMonster.level, beforeMonster.limitOverMonsterCount);
            // The experience a monster needs stands on the row of the level above: at level 5 it
            // is read from row 6, and it is 0 when there is no such row.
            card.NextExp = master.GetMonsterLevel(beforeMonster.level + 1, monster.growType)?.needExp ?? 0;
            card.ExpRate = card.IsLevelMax.Value ? 1f : ExpPlay.Rate(card.Exp, card.NextExp);
            context.Monsters.Add(card);
        }

        var gauge = context.UserExp.Value!;
        var rankRow = master.GetPlayerRank(before.rank);
        gauge.Rank.Value = before.rank;
        gauge.CurrentStamina = before.energy;
        gauge.MaxStamina = rankRow?.maxEnergy ?? 0;
        gauge.StaminaGauge = ExpPlay.Rate(gauge.CurrentStamina, gauge.MaxStamina);
        gauge.Exp = before.exp;
        // Unlike a monster's, the player's need stands on the row of the current rank, not the
        // next.
        gauge.NextExp = rankRow?.requiredExpToNext ?? 0;
        gauge.ExpRate = ExpPlay.Rate(gauge.Exp, gauge.NextExp);
        gauge.STAMINA_TITLE.Value = TextStringManager.Instance.GetText("STAMINA_TITLE");
        if (SystemManager.Instance is { } system)
        {
            // The header jumps to the values after the quest at once, while the gauge below still
            // starts from the earlier ones.
            system.Header.Gold = after.gold;
            system.UpdateHeaderByRank(after.rank);
        }

        // Set before the pause and the runs, so the button does not wait for the gauges.
        context.SelectNext = OnSelectNext;
        yield return new WaitSeconds(rankUp ? 0.5 : 1.0);

        SoundManager.Instance?.PlaySE(SEType.Open, 0f);
        var done = 0;
        var needed = 0;
        var afterMonsters = response.changedUserDataList?.userMonsters ?? [];
        foreach (var card in context.Monsters.OfType<IngameMonsterExpContext>())
        {
            var monster = monsters.FirstOrDefault(m => m.id == card.MonsterId.Value);
            var afterMonster = afterMonsters.FirstOrDefault(m => m.id == card.UserMonsterId.Value);
            // A card without later values, or without a row for the level above, keeps its earlier
            // look and is not counted in needed.
            if (monster is null || afterMonster is null || master.GetMonsterLevel(afterMonster.level + 1, monster.growType) is not { } row)
            {
                continue;
            }

            needed++;
            // The whole part counts the levels gained, the rest is the fill of the last level:
            // from level 5 to 7 with a final rate of 0.25 the run ends at 2.25.
            var afterRate = ExpPlay.Rate(afterMonster.exp, row.needExp) + (afterMonster.level - card.Level);
            if (card.IsLevelMax.Value)
            {
                card.ExpRate = 1f;
                // A card already at its top level counts as done at once: of three counted cards
                // with one at the top, the wait below is for two.
                done++;
            }
            else
            {
                var captured = card;
                card.PlayExp(card.ExpRate, afterRate, () =>
                {
                    done++;
                    // Checked again with the later level and limit-over count, as the run may have
                    // brought the monster to its top level.
                    captured.IsLevelMax.Value = IsLevelMax(monster, afterMonster.level, afterMonster.limitOverMonsterCount);
                    if (captured.IsLevelMax.Value)
                    {
                        captured.ExpRate = 1f;
                    }
                });
            }

            if (afterMonster.level > card.Level)
            {
                AnalyticsEvents.MonsterLevelUp(monster, afterMonster);
            }
        }

        // At the last rank there is no next row: the player's gauge stays where it is.
        if (master.GetPlayerRank(after.rank + 1) is not null && master.GetPlayerRank(after.rank) is { } afterRank)
        {
            // Same sum as for the monsters: one rank gained and a rate of 0.4 end at 1.4. With no
            // callback given, the routine does not wait for this gauge.
            gauge.PlayExp(gauge.ExpRate, ExpPlay.Rate(after.exp, afterRank.requiredExpToNext) + (afterRank.rank - gauge.Rank.Value), null);
            if (rankUp)
            {
                AnalyticsEvents.PlayerLevelUp(after.rank, after.energy, afterRank.maxEnergy);
            }
        }

        PendingGauges = needed - done;
        while (done < needed)
        {
            PendingGauges = needed - done;
            yield return null;
        }

        PendingGauges = 0;
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameResult))
        {
            IngameTutorial.Controller!.DelegateFunc = OnSelectNext;
        }
    }

    /// <summary>
    /// A rarity without a grow row is never at its top level. The top depends on the limit-over
    /// count, so level and count must come from the same snapshot.
    /// </summary>
    private static bool IsLevelMax(MonsterModel monster, int level, int limitOverCount)
    {
        var master = ApiDataCache.Instance.Master;
        return master.GetMonsterGrowInfo(monster.rarity) is { } info && level >= master.GetMaxLevel(info, monster, limitOverCount);
    }
}
