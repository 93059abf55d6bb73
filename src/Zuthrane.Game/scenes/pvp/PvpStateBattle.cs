/*
 * Runs a whole PvP match as one coroutine, from the start banner to the change to the result
 * state. Each relay step adds entries to the relay's event list and results to the battle's queue.
 * Process first turns new events into score, log lines and banners, then fields the parties that
 * changed, and last drains the queue through the battle presentation. The relay, battle, menu and
 * banner contexts are shared through Owner, so the relay and the battle context must be set before
 * this state is entered. Every wait is a yielded routine, and the next step is computed only when
 * they have all ended.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Battle;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Plays the relay on the battle field: each step of the match is computed, then everything it recorded is
/// replayed through the battle presentation before the next step. A beaten party scores for the other side and
/// gives way to that side's next one; the player's chosen party enters at the next start of a team turn. The
/// banners mark the start, a chosen switch and each beaten party.
/// </summary>
public class PvpStateBattle(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    /// <summary>
    /// These three lengths are the time between a banner's Open and Close. The match stands still
    /// for that time, so a longer banner also lengthens the battle.
    /// </summary>
    public const float StartBannerSeconds = 2.74f;
    public const float SwitchBannerSeconds = 0.5f;
    public const float ProgressBannerSeconds = 1f;

    // The battle ids whose views stand on the field, per side.
    private readonly Dictionary<BattleSide, List<int>> _fielded = new() { [BattleSide.Player] = [], [BattleSide.Enemy] = [] };

    /// <summary>
    /// Wires the footer's choice to the relay, then hands the match to the global runner; the
    /// battle goes on over later frames, after this method has returned.
    /// </summary>
    public override void OnEnter(object? argument)
    {
        var menu = Owner.PvpMenuContext;
        menu.SelectParty = party =>
        {
            // PvpMenuContext.ChangeParty updates the flag and the number before it calls
            // SelectParty, so both are current here. Tapping party 2 requests a switch to 2;
            // tapping it again clears the flag and cancels the request.
            if (menu.IsChangeParty.Value)
            {
                Owner.Relay?.RequestSwitch(menu.ChangePartyNumber.Value);
            }
            else
            {
                Owner.Relay?.CancelSwitch();
            }
        };
        GlobalRoutineRunner.Instance?.Run(Process());
    }

    private IEnumerator Process()
    {
        var relay = Owner.Relay!;
        var battle = Owner.BattleContext!;
        var menu = Owner.PvpMenuContext;
        Log("BATTLE START");
        // The first step is computed before anything is on the field. Its results wait in the
        // queue until both parties stand and the start banner has closed, and are then replayed as
        // start skills.
        relay.Step();
        yield return ChangeParty(BattleSide.Player);
        yield return ChangeParty(BattleSide.Enemy);
        SoundManager.Instance?.PlaySE(SEType.WaveStart, 0f);
        yield return PerformanceStart();
        AnalyticsEvents.StartPvPBattle(menu.MyPlayer, menu.OpponentPlayer, Owner.MyParty, Owner.OpponentParty);
        yield return PerformanceResultQueue(true);

        // Counting begins behind the events the first step recorded, so the loop handles only
        // those added by later steps.
        var seen = relay.Events.Count;
        while (!relay.IsOver)
        {
            // The party numbers from before the step, kept to tell afterwards which side has a new
            // party.
            var (mine, theirs) = (relay.MyPartyNumber, relay.TheirPartyNumber);
            relay.Step();
            // With a limit of 30 and 4 team turns done, 26 are shown; the count stops at zero if
            // the turns pass the limit.
            menu.RemainingTurn.Value = Math.Max(0, menu.LimitTurn.Value - battle.TeamTurn);
            int? switchedTo = null;
            // The index lives outside the outer loop and only grows, so an event is handled once.
            // Events are colon-separated: "switch:2" gives the kind "switch" and the value "2".
            for (; seen < relay.Events.Count; seen++)
            {
                var parts = relay.Events[seen].Split(':');
                switch (parts[0])
                {
                    // Either answer settles the pending choice, so the menu's flag and number are
                    // cleared for both. Only a real switch yields a number in switchedTo.
                    case "switch":
                    case "refused":
                        Log(string.Format(CultureInfo.InvariantCulture, Text("PVP_INGAME_TEXT2"), parts[1]));
                        menu.IsChangeParty.Value = false;
                        menu.ChangePartyNumber.Value = 0;
                        switchedTo = parts[0] == "switch" ? int.Parse(parts[1], CultureInfo.InvariantCulture) : null;
                        break;
                    // The event names the beaten side, so the win goes to the other panel:
                    // "beaten:player" scores for the opponent.
                    case "beaten" when parts[1] == "player":
                        SoundManager.Instance?.PlaySE(SEType.LoseFailure, 0f);
                        yield return PerformanceProgress(menu.OpponentPlayer, relay.IsAllMineBeaten);
                        break;
                    case "beaten":
                        SoundManager.Instance?.PlaySE(SEType.Win, 0f);
                        yield return PerformanceProgress(menu.MyPlayer, relay.IsAllTheirsBeaten);
                        break;
                }
            }

            // A beaten party is replaced without a switch event, so the number is compared as well
            // as switchedTo.
            if (switchedTo is not null || relay.MyPartyNumber != mine)
            {
                yield return ChangeParty(BattleSide.Player);
            }

            if (relay.TheirPartyNumber != theirs)
            {
                yield return ChangeParty(BattleSide.Enemy);
            }

            // Comes after the fielding above, so the replay meets the views of the parties now on
            // the field.
            yield return PerformanceResultQueue(false);
        }

        Log("BATTLE END");
        // Set before the state changes, so the result state can read it on entering.
        Owner.PvpResultContext.IsWin.Value = relay.IsWin;
        Owner.ChangeState(PvpStateType.Result, null);
    }

    /// <summary>
    /// Inserting at the front keeps the log newest first, which the LastEvent lookup relies on.
    /// </summary>
    private void Log(string text) => Owner.PvpMenuContext.LogContents.Insert(0, BattleLogUtility.GetLogContentSystemContext(text));

    /// <summary>Puts the relay's party of that side on the field: its views, its formation, the panel's party and BP.</summary>
    private IEnumerator ChangeParty(BattleSide side)
    {
        var relay = Owner.Relay!;
        var controller = Owner.Controller;
        var pvpUserParty = Owner.Side(side);
        foreach (var id in _fielded[side])
        {
            controller.RemoveMonster(id);
        }

        _fielded[side].Clear();
        // Must be set before the footer update and the lookups below, which work from the current
        // number.
        pvpUserParty.CurrentPartyNumber = side == BattleSide.Player ? relay.MyPartyNumber : relay.TheirPartyNumber;
        if (side == BattleSide.Player)
        {
            yield return UpdateFooter();
        }

        var master = ApiDataCache.Instance.Master;
        var partyModel = pvpUserParty.GetUserMosnterPartyByNumber(pvpUserParty.CurrentPartyNumber);
        var battleParty = pvpUserParty.GetCurrentBattleParty();
        // A missing party model falls back to formation id 0, and an unknown formation to an empty
        // model, so the controller is given an object in either case.
        controller.SetFormation(side, master.GetFormation(partyModel?.formationId ?? 0) ?? new Protocol.Models.FormationModel());
        var userFormation = pvpUserParty.GetUserFormationByFormationId(partyModel?.formationId ?? 0);
        var total = 0;
        var views = new List<MonsterView>();
        foreach (var character in battleParty?.Characters ?? [])
        {
            if (character is null)
            {
                continue;
            }

            var context = new MonsterViewContext();
            context.StatusContext.IsHideCT = side == BattleSide.Enemy;
            views.Add(controller.CreateMonster(context, character));
            _fielded[side].Add(character.BattleId);
            context.UpdateBpStatus(character, userFormation, Owner.BattleContext!.MasterData);
            // Read between the two updates, so the panel's total adds up the figures
            // UpdateBpStatus has just written to this context.
            var bp = context.StatusContext.BPText;
            context.UpdateStatus(character, IngameStateManager.HasIcon);
            total += bp;
        }

        // Lower monsters are drawn over higher ones.
        foreach (var view in views.OrderByDescending(v => v.Owner.Box.AnchoredPosition.Y))
        {
            // Views come in order of falling Y and each becomes the last sibling in turn. For
            // heights 120, 40 and -10, the one at -10 ends up last and in front.
            view.Owner.SetAsLastSibling();
        }

        // The panel names the party fielded at once; the skills' pictures may take a while to arrive.
        var panel = Owner.Panel(side);
        panel.PartyNumber.Value = pvpUserParty.CurrentPartyNumber;
        panel.BP.Value = total;
        foreach (var character in battleParty?.Characters ?? [])
        {
            if (character is not null)
            {
                yield return PreLoadSkills(character);
            }
        }
    }

    /// <summary>
    /// Loads the skills one after another, each awaited, with the passive last; a character without
    /// a passive asks for skill id 0.
    /// </summary>
    private IEnumerator PreLoadSkills(BattleCharacter character)
    {
        var master = ApiDataCache.Instance.Master;
        foreach (var skill in character.Skills)
        {
            if (skill is not null)
            {
                yield return Owner.Controller.PreLoad(master.GetSkill(skill.SkillId));
            }
        }

        yield return Owner.Controller.PreLoad(master.GetSkill(character.PassiveSkill?.SkillId ?? 0));
    }

    /// <summary>The entering party takes the centre of the footer; a chosen switch gets its banner, a beaten party its mark.</summary>
    private IEnumerator UpdateFooter()
    {
        var menu = Owner.PvpMenuContext;
        var current = Owner.MyParty.CurrentPartyNumber;
        PvpPartyContext? old = null;
        PvpPartyContext? entering = null;
        foreach (var entry in menu.Partys)
        {
            entry.IsSelected.Value = false;
            // The old active flag has to be read before it is overwritten below, or the leaving
            // party could not be found.
            if (entry.IsActive.Value)
            {
                old = entry;
            }

            entry.IsActive.Value = entry.PartyNumber.Value == current;
            if (entry.IsActive.Value)
            {
                entering = entry;
            }
        }

        // When no entry was active before, there is nothing to trade places with, so the footer is
        // only laid out and no banner appears.
        if (entering is null || old is null)
        {
            menu.PlaceFooter();
            yield break;
        }

        (entering.Anchor.Value, old.Anchor.Value) = (old.Anchor.Value, entering.Anchor.Value);
        // PlaceFooter looks parties up by anchor, so it has to follow the swap. If party 2 enters
        // from the left while party 1 holds the centre, 2 takes the centre and 1 the left.
        menu.PlaceFooter();
        // Survivors in the leaving party mean it left by choice. If all have fallen, or no battle
        // party is found, it is marked as beaten instead.
        if (Owner.MyParty.GetBattleParty(old.PartyNumber.Value) is { } left && !left.IsAllDead())
        {
            yield return PerformanceSwitch(current);
        }
        else
        {
            old.IsAllDead.Value = true;
        }
    }

    /// <summary>Replays every result recorded so far, oldest first, then brings the bars and the footer in line with the battle.</summary>
    private IEnumerator PerformanceResultQueue(bool isStartSkill)
    {
        var battle = Owner.BattleContext!;
        var menu = Owner.PvpMenuContext;
        var queue = battle.ResultQueue;
        // Noted before the loop empties the queue; it decides at the end whether there was
        // anything to wait for.
        var played = queue.Count > 0;
        while (queue.Count > 0)
        {
            var result = queue.Peek();
            Owner.ReplayedResults++;
            // Checked for each result, so turning skip on partway lets the current replay finish
            // and reduces the rest to log lines.
            if (menu.IsSkip.Value)
            {
                menu.LogContents.Insert(0, BattleLogUtility.GetLogContentActionContext(battle, result));
            }
            else
            {
                yield return Owner.Controller.PerformanceResult(menu.LogContents, result, isStartSkill, PerformanceCutin);
                // Ends the skill pose that PerformanceCutin may have switched on, once the skill's
                // replay is over.
                if (result is SkillResult { OwnerBattleId: var owner } && Owner.Controller.Context.GetMonsterView(owner)?.Context is { } view)
                {
                    view.IsSkillAction = false;
                }
            }

            // Removed only after its replay, so a result stays at the head of the queue while it
            // is being shown.
            queue.Dequeue();
        }

        // Skipped results were never played on the field, so the bars are set from the battle's
        // own state; characters without a view are passed over.
        foreach (var character in battle.GetCharacters())
        {
            Owner.Controller.Context.GetMonsterView(character.BattleId)?.Context?.UpdateStatus(character);
        }

        foreach (var footer in menu.Partys)
        {
            var party = Owner.MyParty.GetBattleParty(footer.PartyNumber.Value);
            foreach (var icon in footer.Monsters.Where(i => i.IsJoin.Value))
            {
                if (party?.GetCharacter(icon.BattleId.Value) is { } character)
                {
                    icon.IsDead.Value = character.CurrentParameter.IsDead;
                    // Requiring a positive RecastTurn rules out a division by zero; without such a
                    // first skill the icon keeps its last rate.
                    if (character.Skills.Count > 0 && character.Skills[0] is { RecastTurn: > 0 } skill)
                    {
                        // The cast keeps the fraction: 3 turns of 4 give 0.75.
                        icon.CastRate.Value = (float)skill.Turn / skill.RecastTurn;
                    }
                }
            }
        }

        // Takes the newest system line, passing over action lines, or an empty text when there is
        // none yet.
        menu.LastEvent.Value = menu.LogContents.OfType<LogContentSystemContext>().FirstOrDefault()?.Text.Value ?? "";
        if (played && !menu.IsAuto.Value && !menu.IsSkip.Value)
        {
            yield return WaitForPerformance();
        }
    }

    /// <summary>A strong monster's own skill opens with its cut-in, as on the quest field.</summary>
    private IEnumerator PerformanceCutin(SkillResult result, SkillModel skill)
    {
        var character = Owner.BattleContext!.GetCharacter(result.OwnerBattleId);
        // An unknown character or a skill without a cut-in ends the routine here, before any flag
        // or record is touched.
        if (character is null || !SkillCutin.HasCutin(skill, character.MonsterModel))
        {
            yield break;
        }

        if (Owner.Controller.Context.GetMonsterView(result.OwnerBattleId)?.Context is { } view)
        {
            view.IsSkillAction = true;
        }

        Owner.SkillCutins.Add(skill.id);
        var menu = Owner.PvpMenuContext;
        // The click property and a skip check are handed over rather than their present values, so
        // both can be read while the cut-in runs.
        yield return SkillCutin.Play(Owner.CutinFactory, character.MonsterModel.iconAssetName ?? "", skill, character.BattleSide,
            menu.IsClick, () => menu.IsSkip.Value);
    }

    private IEnumerator WaitForPerformance()
    {
        var menu = Owner.PvpMenuContext;
        // A tap, auto or skip ends the wait. A tap made earlier and not yet cleared ends it at
        // once.
        while (!menu.IsClick.Value && !menu.IsAuto.Value && !menu.IsSkip.Value)
        {
            yield return null;
        }

        // Cleared so that the next wait needs a new tap.
        menu.IsClick.Value = false;
    }

    private IEnumerator PerformanceStart()
    {
        var start = Owner.PvpStartContext;
        start.PlayerName.Value = Owner.PvpMenuContext.MyPlayer.Name.Value;
        start.OpponentName.Value = Owner.PvpMenuContext.OpponentPlayer.Name.Value;
        Owner.Banners.Add("start");
        yield return Banner(Owner.PvpStart, start, StartBannerSeconds);
    }

    private IEnumerator PerformanceSwitch(int partyNumber)
    {
        var banner = Owner.PvpSwitchContext;
        banner.Name.Value = Owner.PvpMenuContext.MyPlayer.Name.Value;
        banner.PartyNumber.Value = partyNumber;
        banner.SwitchText.Value = string.Format(CultureInfo.InvariantCulture, Text("PVP_INGAME_TEXT12"), partyNumber);
        Owner.Banners.Add("switch:" + partyNumber.ToString(CultureInfo.InvariantCulture));
        yield return Banner(Owner.PvpSwitch, banner, SwitchBannerSeconds);
    }

    /// <summary>
    /// Takes the side that scored, not the beaten one, and is the place where its win count goes
    /// up; call it once per beaten party.
    /// </summary>
    private IEnumerator PerformanceProgress(PvpPlayerContext player, bool isAllDead)
    {
        player.WinCount.Value++;
        var line = string.Format(CultureInfo.InvariantCulture, Text("PVP_INGAME_TEXT3"), player.Name.Value, player.WinCount.Value);
        Log(line);
        // With no party left to beat, a half-second pause replaces the banner.
        if (isAllDead)
        {
            yield return new WaitSeconds(0.5);
            yield break;
        }

        var banner = Owner.PvpProgressContext;
        banner.Name.Value = player.Name.Value;
        banner.WinCount.Value = player.WinCount.Value;
        banner.IsMyPlayer.Value = player.IsMyPlayer.Value;
        banner.ProgressText.Value = line;
        Owner.Banners.Add("progress:" + player.Name.Value + ":" + player.WinCount.Value.ToString(CultureInfo.InvariantCulture));
        yield return Banner(Owner.PvpProgress, banner, ProgressBannerSeconds);
    }

    private static IEnumerator Banner(Framework.Binding.ContextBehaviour? view, Framework.Binding.Context context, float seconds)
    {
        // The view may be null; the context is still opened and closed, and the full time still
        // passes.
        view?.Bind(context);
        context.Open();
        yield return new WaitSeconds(seconds);
        context.Close();
    }
}
