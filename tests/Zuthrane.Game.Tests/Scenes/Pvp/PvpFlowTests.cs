/*
 * Plays the PvP flow from lobby to party selection, matching, battle, result and reward on a local
 * server, and checks contexts, cache and database rows along the way. Each test builds its own
 * bed, calls Register before the first LoadScene so the PvP scenes can be found, and seeds
 * parties, energy or items before the lobby reads them. Steps that depend on a server answer are
 * waited for with Until or UntilCallsAnswered, while the battle itself runs on game time through
 * Host.RunUntil. Standing and direct SQL read what the server stored, so what the screen shows can
 * be compared with it.
 */
using System.Net.Http.Headers;
using System.Text;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Tests.Scenes.Quest;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using static Zuthrane.Game.App.SceneLoader;

using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Scenes.Pvp;

/// <summary>
/// Two accounts with three PvP parties each over the real local server: the player opens the lobby, cancels one
/// matching, matches the rival, plays the relay to a result, and comes back to a lobby whose rate and ranking moved.
/// </summary>
[Collection(QuestScenesCollection.Name)]
public sealed class PvpFlowTests
{
    /// <summary>
    /// The id of the season the server matches in. The seeded rows, Standing and SureWinEgg all use
    /// it, so it has to agree with the running season in the master data.
    /// </summary>
    private const int Season = 2;

    /// <summary>
    /// Fifteen kinds make exactly three parties of five, for the player and for the rival alike.
    /// </summary>
    private static readonly int[] Kinds = [.. Enumerable.Range(1, 15)];

    /// <summary>
    /// Covers the whole way through one match. Who wins is left open, so the later assertions
    /// branch on the relay's IsWin or compare with the stored rates instead of expecting a fixed
    /// outcome.
    /// </summary>
    [Fact]
    public void A_player_matches_a_rival_plays_three_parties_to_a_result_and_the_rates_and_ranking_move()
    {
        using var bed = new QuestSceneTestBed(Kinds);
        Register(bed);
        // The skills' timelines come from the built content, as the asset system would hand them over.
        SkillPlayableAssetManager.Instance.Loader = BuiltBundles.Timeline;
        // The base address must end in a slash: a relative path such as "user/register" replaces
        // whatever follows the last slash, so a base ending in "app" would lose that part.
        using var http = new HttpClient { BaseAddress = new Uri(bed.Server.ApplicationHostUrl.TrimEnd('/') + "/") };
        var rival = RegisterRival(bed, http);
        // Party 1 takes monsters 0 to 4, party 2 takes 5 to 9 and party 3 takes 10 to 14, so no
        // monster stands in two parties.
        for (var n = 1; n <= 3; n++)
        {
            SaveParty(bed, n, [.. bed.UserMonsterIds.Skip((n - 1) * 5).Take(5)]);
        }

        // The lobby: the running season, full energy, the start rate; the remote configuration's season as it is now.
        Zuthrane.Game.App.RemoteConfig.Instance.SetDefaults(new Dictionary<string, object> { ["season"] = 3L });
        bed.Loader.LoadScene(SceneType.PvPMainMenu, null, false);
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby");
        var lobbyScene = bed.Scene<PvPMainMenuScene>();
        // The scene becomes active before its standing has arrived. Until the context exists the
        // comparison is with null and stays false, so the wait covers both the context and the
        // rate.
        bed.Until(() => lobbyScene.Manager.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500", "the lobby's standing");
        var lobby = lobbyScene.Manager.PvPMainMenuContext!;
        Assert.True(lobby.IsActivateFreeBattle.Value);
        // Five is the full gauge; neither the "not full" nor the "empty" flag may be set at that
        // value.
        Assert.Equal((5f, false, false), (lobby.FreeBattleEnergyGauge.Value, lobby.IsNotfullFreeBattleEnergy.Value, lobby.IsFreeEnergyEmpty.Value));
        Assert.Equal(3, lobby.Season.Value);
        Assert.Equal(Season, bed.Cache.PvpDataCache.GetMatchingUserPvpBattleSeasonId());
        Assert.Equal("pvp_season_free_en", lobby.BannerAssetPath.Value);
        ViewBindingCheck.AssertBindsCleanly(PvpViews.Lobby().Instantiate(), new PvPMainMenuContext(), bed.Host);
        ViewBindingCheck.AssertBindsCleanly(PvpViews.Ranking().Instantiate(), new PvPMainMenuRankingContext(), bed.Host);
        ViewBindingCheck.AssertBindsCleanly(PvpViews.RewardInfo().Instantiate(), lobbyScene.Manager.PvPMainMenuRewardInfoContext!, bed.Host);
        Assert.Equal(2, lobbyScene.Manager.PvPMainMenuRewardInfoContext!.Rewards.Count);

        // Free battle: the party scene over the lobby offers matching.
        lobby.OnSelectFreeBattle();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene over the lobby");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties");
        var select = party.PartySelectContext!;
        Assert.True(select.IsPvpMatching.Value);
        Assert.True(select.PartyExist.Value);
        Assert.Equal(3, party.UserMonsterParties.Length);
        ViewBindingCheck.AssertBindsCleanly(PartyViews.Select().Instantiate(), select, bed.Host);
        ViewBindingCheck.AssertBindsCleanly(PartyViews.PvpMatching().Instantiate(), new PvpMatchingContext(), bed.Host);

        // A matching cancelled before its answer comes starts nothing, and its answer changes nothing.
        select.OnSelectOK();
        Assert.True(party.CurrentState is PartyStatePvPMatching);
        party.PvpMatchingContext!.OnSelectCancel();
        Assert.True(party.CurrentState is PartyStateSelect);
        // The cancelled matching's answer comes in real time; only once it is in does "it changes nothing" mean anything.
        bed.UntilCallsAnswered("the cancelled matching");
        // Ninety more steps give a wrongly started battle time to show itself before the scene is
        // checked.
        bed.Host.Step(90);
        Assert.Equal("Party", bed.ActiveScene);
        Assert.True(bed.Cache.PvpDataCache.GetIsToPvpMatching());
        // The cancelled call may leave an offer with status 0 behind; what must not exist is a
        // match that has moved on from that status.
        Assert.Equal(0L, Convert.ToInt64(bed.Sql("SELECT COUNT(*) FROM pvp_matches WHERE status <> 0"), System.Globalization.CultureInfo.InvariantCulture));

        // Matching until the rival comes up (a pool of one player and four made-up ones), cancelling the others.
        var found = false;
        // The opponent is drawn by the server, so the loop asks again until the rival appears. If
        // the five candidates are equally likely, a hundred misses in a row have a chance of about
        // 0.8^100, or 2 in 10 billion.
        for (var attempt = 0; attempt < 100 && !found; attempt++)
        {
            bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties again");
            party.PartySelectContext!.OnSelectOK();
            bed.Until(() => party.PvpMatchingContext?.IsMatched.Value == true, "an opponent");
            // A matched rival is left alone, since an offer that is not cancelled goes on to the
            // battle without further input. Other offers are cancelled, and the next round waits
            // for the selection to be usable again.
            if (party.PvpMatchingContext!.OpponentName.Value == "Rival")
            {
                found = true;
            }
            else
            {
                party.PvpMatchingContext.OnSelectCancel();
            }
        }

        Assert.True(found, "the rival never came up");
        bed.Until(() => bed.ActiveScene == "PVP", "the PvP battle", 40);
        var pvp = bed.Scene<PvpScene>().Manager;
        // Waiting for either outcome lets a failed start be reported by the next assertion at
        // once, rather than as a timeout.
        bed.Until(() => pvp.CurrentState is PvpStateBattle || pvp.PvpMenuContext.IsStartFailed.Value, "the start");
        Assert.False(pvp.PvpMenuContext.IsStartFailed.Value);
        // The battle's fade-in asks for a tip as it ends; the match below runs thousands of frames of game time at
        // once, which would run that call's deadline out before its answer came on a loaded machine.
        bed.UntilCallsAnswered("the battle's tip");
        Assert.Equal(("Leader", "Rival"), (pvp.PvpMenuContext.MyName.Value, pvp.PvpMenuContext.OpponentName.Value));
        // The start spent one of the five energy, before any turn is played.
        Assert.Equal(4, Standing(bed, bed.UserId).Energy);
        // The player asks for party 3 at once: it enters at the next start of a team turn.
        pvp.PvpMenuContext.OnSelectPartyThree();
        ViewBindingCheck.AssertBindsCleanly(PvpBattleViews.Menu().Instantiate(), new PvpMenuContext(), bed.Host);
        var menu = pvp.PvpMenuContext;
        // The request for party 3 is only pending here: the footer still lists 1, 2, 3 and keeps
        // party 1 in the centre.
        Assert.Equal(new[] { 1, 2, 3 }, menu.Partys.Select(p => p.PartyNumber.Value));
        Assert.Equal(1, menu.CenterParty.Value!.PartyNumber.Value);
        // The switch enters through the battle field: party 3's views replace party 1's, it takes the footer's centre.
        Assert.True(bed.Host.RunUntil(() => pvp.Banners.Contains("switch:3") && menu.MyPlayer.PartyNumber.Value == 3, 6000), "the switch never came");
        // With "switch:3" directly behind "start", no party was beaten before the switch, so it
        // came from the request and not from a defeat.
        Assert.Equal(new[] { "start", "switch:3" }, pvp.Banners.Take(2));
        Assert.True(pvp.PvpSwitchContext.PartyNumber.Value == 3 && pvp.PvpSwitchContext.SwitchText.Value.Contains('3', StringComparison.Ordinal));
        Assert.Equal(3, menu.CenterParty.Value!.PartyNumber.Value);
        // Party 1 has moved to the right-hand anchor and is not all dead: it was swapped out alive
        // and can still fight.
        Assert.Equal(PvpPartyContext.AnchorRight, menu.GetParty(1)!.Anchor.Value);
        Assert.False(menu.GetParty(1)!.IsAllDead.Value);
        var fielded = pvp.MyParty.GetBattleParty(3)!.Characters.OfType<Zuthrane.Battle.Characters.BattleCharacter>().ToList();
        // Each fielded character's view must carry that character's own icon; a view left over
        // from party 1 would show a different one.
        Assert.All(fielded, c => Assert.Equal(c.MonsterModel.iconAssetName, pvp.Controller.Context.GetMonsterView(c.BattleId)!.Context!.AssetPath));
        Assert.Equal(3, menu.MyPlayer.PartyNumber.Value);
        Assert.True(menu.MyPlayer.BP.Value > 0);
        // A manual advance waits for a tap; the automatic one goes on by itself.
        menu.OnSelectAuto();
        // The fallback of 1 matters: if the toggle had not stored its setting, the read would
        // return 1 and the check would fail.
        Assert.Equal(0, bed.Host.World.Preferences.GetInt(PvpStateSetup.IsAutoKey, 1));
        var replayed = pvp.ReplayedResults;
        // The first 300 steps let a replay already under way finish. The count taken afterwards
        // must then hold still for another 300, unless the match has ended meanwhile.
        bed.Host.Step(300);
        var waiting = pvp.ReplayedResults;
        bed.Host.Step(300);
        Assert.True(pvp.CurrentState is PvpStateResult || pvp.ReplayedResults == waiting, "a manual advance went on without a tap");
        // The tap releases the waiting step and the second toggle turns automatic advance back on;
        // without it the long run below would stall at the next tap.
        menu.OnSelectClick();
        menu.OnSelectAuto();
        Assert.True(replayed > 0);

        // The rest of the match plays on game time alone; only the end call waits for the server.
        Assert.True(bed.Host.RunUntil(() => pvp.CurrentState is PvpStateResult, 60_000), "the match never ended");
        bed.Until(() => pvp.PvpResultContext.IsEnded.Value, "the result");
        Assert.Contains("switch:3", pvp.Relay!.Events);
        Assert.Equal(pvp.Relay.IsWin, pvp.PvpResultContext.IsWin.Value);
        // The conditional binds loosest: a win needs three beaten parties, while a loss is either
        // three lost parties or the turn limit having been reached.
        Assert.True(pvp.Relay.IsWin ? pvp.Relay.MyWins == 3 : pvp.Relay.TheirWins == 3 || pvp.Relay.Context.IsLimitTeamTurn);
        ViewBindingCheck.AssertBindsCleanly(PvpBattleViews.Result().Instantiate(), pvp.PvpResultContext, bed.Host);
        // Every result was replayed through the presentation, skill timelines included, and logged once, oldest first on the result's page.
        Assert.True(pvp.Controller.PlayedTimelines > 0);
        // The strong monsters' own skills opened with their cut-ins, as on the quest field; basic attacks never do.
        Assert.NotEmpty(pvp.SkillCutins);
        Assert.DoesNotContain(pvp.SkillCutins, id => id is 1 or 2);
        // Cut-in objects must be gone from the anchor once played; leftovers would pile up over
        // the battle.
        Assert.DoesNotContain(pvp.BattleVisualHolder!.CutinAnchor!.Children, o => o.Name is "ActiveSkill" or "ActiveSkillSpecial");
        var log = pvp.PvpResultContext.LogContents;
        // One action entry for each replayed result shows that none was skipped or logged twice.
        Assert.Equal(pvp.ReplayedResults, log.OfType<LogContentActionContext>().Count());
        var lines = log.OfType<LogContentSystemContext>().Select(l => l.Text.Value).ToList();
        Assert.Equal(("BATTLE START", "BATTLE END"), (lines[0], lines[^1]));
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, bed.Texts.GetText("PVP_INGAME_TEXT2"), 3), lines);
        var progress = pvp.Banners.Where(b => b.StartsWith("progress:", StringComparison.Ordinal)).ToList();
        // A beaten party gets its banner unless its side has no party left.
        var wins = pvp.Relay.MyWins + pvp.Relay.TheirWins;
        // Both bounds are inclusive. A 3-1 match has 4 beaten parties and must show 2 or 3
        // banners, as the last defeat ends the match. When the turn limit ends it, say at 2-1,
        // there may be a banner for all 3.
        Assert.InRange(progress.Count, wins - 2, pvp.Relay.Context.IsLimitTeamTurn ? wins : wins - 1);
        Assert.Equal((pvp.Relay.MyWins, pvp.Relay.TheirWins), (menu.MyPlayer.WinCount.Value, menu.OpponentPlayer.WinCount.Value));
        pvp.PvpResultContext.OnSelectLog();
        Assert.True(pvp.PvpResultContext.IsLogMode.Value);
        pvp.PvpResultContext.OnSelectResult();
        Assert.False(pvp.PvpResultContext.IsLogMode.Value);

        // The server rated both once; energy was spent once.
        var mine = Standing(bed, bed.UserId);
        var theirs = Standing(bed, rival);
        Assert.Equal((4, 1, 1), (mine.Energy, mine.Battles, theirs.Battles));
        // Both started at 1500, so the player's rate lies above that exactly when the match was
        // won.
        Assert.Equal(pvp.Relay.IsWin, mine.Rate > 1500);
        // Rating moves points from one player to the other, so the sum stays 2 x 1500; a gain of
        // 16, for example, would leave 1516 and 1484.
        Assert.Equal(3000, mine.Rate + theirs.Rate);
        Assert.Equal(mine.Rate - 1500, pvp.PvpResultContext.RateDiff.Value);
        // The change counts down to nothing while the shown rate reaches the new one.
        Assert.Equal("1500", pvp.PvpResultContext.PLAYER_RATE_TEXT.Value);
        // Delay plus half the duration lands in the middle of the count. The remaining difference
        // must be smaller than the full one and must not have changed sign; zero is accepted
        // because its sign matches neither side.
        bed.Host.StepSeconds(PvpRateAnimation.Delay + (PvpRateAnimation.Duration / 2));
        var halfway = pvp.PvpResultContext.RateDiff.Value;
        Assert.True(Math.Abs(halfway) < Math.Abs(mine.Rate - 1500) && Math.Sign(halfway) != -Math.Sign(mine.Rate - 1500), "halfway: " + halfway);
        Assert.False(pvp.PvpResultContext.IsRateDiffAnimationFinished.Value);
        bed.Until(() => pvp.PvpResultContext.IsRateDiffAnimationFinished.Value, "the rate count");
        // At the end the two values have met: no difference is left and the text equals the rate
        // the server stored.
        Assert.Equal((0, mine.Rate.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (pvp.PvpResultContext.RateDiff.Value, pvp.PvpResultContext.PLAYER_RATE_TEXT.Value));

        pvp.PvpResultContext.OnSelectClick();
        // A reward page stands between result and lobby after a win only; after a loss the click
        // leads straight back.
        if (pvp.Relay.IsWin)
        {
            bed.Until(() => pvp.CurrentState is PvpStateReward, "the rewards");
            Assert.Equal(100, pvp.PvpRewardContext.Rewards.Single().Value.Value);
            ViewBindingCheck.AssertBindsCleanly(PvpBattleViews.Reward().Instantiate(), pvp.PvpRewardContext, bed.Host);
            pvp.PvpRewardContext.OnSelectClick();
        }

        // Back in the lobby: the new rate; the ranking places both players.
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby again", 40);
        var again = bed.Scene<PvPMainMenuScene>().Manager;
        bed.Until(() => again.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == mine.Rate.ToString(System.Globalization.CultureInfo.InvariantCulture), "the new rate");
        // The lobby is built anew and reads the energy again: four of five, so the gauge is no
        // longer full.
        Assert.Equal(4f, again.PvPMainMenuContext!.FreeBattleEnergyGauge.Value);
        Assert.True(again.PvPMainMenuContext.IsNotfullFreeBattleEnergy.Value);
        again.PvPMainMenuContext.OnSelectRanking();
        bed.Until(() => again.PvPMainMenuRankingContext?.RankingContents.Count == 2, "the ranking");
        var rows = again.PvPMainMenuRankingContext!.RankingContents;
        // The expected order follows the stored rates. They cannot be equal here, because the
        // halfway check above already fails when the rate has not changed.
        var winnerFirst = mine.Rate > theirs.Rate ? new[] { "Leader", "Rival" } : ["Rival", "Leader"];
        // Only the first word of each shown name is compared, so anything the row appends after a
        // space does not matter.
        Assert.Equal(winnerFirst, rows.Select(r => r.UserName.Value.Split(' ')[0]));
        Assert.Equal(new[] { 1, 2 }, rows.Select(r => r.Ranking.Value));
        Assert.False(again.PvPMainMenuRankingContext.HasUnranked.Value);
    }

    /// <summary>
    /// Covers the two points where the server says no: at matching and at the battle's start. No
    /// rival is registered, as any opponent will do for a battle that is never played.
    /// </summary>
    [Fact]
    public void A_refused_matching_starts_nothing_and_a_failed_start_offers_a_retry_and_the_way_back_to_the_lobby()
    {
        using var bed = new QuestSceneTestBed(Kinds);
        Register(bed);
        for (var n = 1; n <= 3; n++)
        {
            SaveParty(bed, n, [.. bed.UserMonsterIds.Skip((n - 1) * 5).Take(5)]);
        }

        bed.Loader.LoadScene(SceneType.PvPMainMenu, null, false);
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby");
        var lobby = bed.Scene<PvPMainMenuScene>().Manager;
        bed.Until(() => lobby.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500", "the lobby's standing");
        lobby.PvPMainMenuContext!.OnSelectFreeBattle();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene over the lobby");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties");

        // The server refuses matching in a season that has ended: the selection comes back, nothing is started.
        bed.Cache.PvpDataCache.SetMatchingUserPvpBattleSeasonId(1);
        // The season id in the cache decides what the matching request asks for, so changing it
        // there provokes the refusal without touching the server.
        party.PartySelectContext!.OnSelectOK();
        // The refusal is reported in a dialog that has to be confirmed before the flow goes on.
        // Both dialogs are confirmed on each poll, so the wait does not depend on which one
        // appears or when.
        bed.Until(() =>
        {
            bed.Manager.ErrorDialog.OnSelectOK();
            bed.Manager.CommonDialog.OnSelectOK();
            return party.CurrentState is PartyStateSelect;
        }, "the selection after the refusal");
        // Sixty steps give a late scene change the chance to show before the scene is checked.
        bed.Host.Step(60);
        Assert.Equal("Party", bed.ActiveScene);
        Assert.True(bed.Cache.PvpDataCache.GetIsToPvpMatching());

        // An offer that is gone by the time of the start: the start fails, spends nothing, and may be tried again or left.
        bed.Cache.PvpDataCache.SetMatchingUserPvpBattleSeasonId(Season);
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties again");
        party.PartySelectContext!.OnSelectOK();
        bed.Until(() => party.PvpMatchingContext?.IsMatched.Value == true, "an opponent");
        // The moment matters: after the offer has been shown, so that the client goes on to battle
        // with it, and before the battle scene asks the server to start it.
        bed.Sql("DELETE FROM pvp_matches");
        bed.Until(() => bed.ActiveScene == "PVP", "the PvP battle", 40);
        var pvp = bed.Scene<PvpScene>().Manager;
        bed.Until(() =>
        {
            bed.Manager.ErrorDialog.OnSelectOK();
            bed.Manager.CommonDialog.OnSelectOK();
            return pvp.PvpMenuContext.IsStartFailed.Value;
        }, "the failed start");
        // A failed start leaves the battle in its initial state, from where it can be tried again.
        Assert.True(pvp.CurrentState is PvpStateInit);
        pvp.PvpMenuContext.OnSelectRetry();
        // The retry clears the flag immediately, so the next wait sees a second failure and not
        // the first one still standing.
        Assert.False(pvp.PvpMenuContext.IsStartFailed.Value);
        bed.Until(() =>
        {
            bed.Manager.ErrorDialog.OnSelectOK();
            bed.Manager.CommonDialog.OnSelectOK();
            return pvp.PvpMenuContext.IsStartFailed.Value;
        }, "the second failed start");
        // Neither attempt stored an energy value for the player, so failing twice cost nothing.
        Assert.Null(bed.Sql("SELECT energy FROM user_pvp_seasons WHERE user_id = $user", ("$user", bed.UserId)));
        pvp.PvpMenuContext.OnSelectToLobby();
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby again", 40);
    }

    /// <summary>
    /// Follows the empty-energy branch of the free battle button: question, item box, use, and a
    /// refreshed lobby, after which the same button opens the party scene.
    /// </summary>
    [Fact]
    public void With_no_energy_left_the_free_battle_offers_the_energy_items_and_one_used_fills_the_season_once()
    {
        using var bed = new QuestSceneTestBed(Kinds);
        Register(bed);
        // One day ahead, 86,400 seconds. The seeded energy of 0 is still 0 when the lobby opens,
        // which the gauge check below confirms.
        var tomorrow = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 86_400;
        bed.Sql("INSERT INTO user_pvp_seasons (user_id, season_id, rate, energy, energy_at) VALUES ($user, $season, 1500, 0, $at)",
            ("$user", bed.UserId), ("$season", Season), ("$at", tomorrow));
        // Two of item 3 are put into the database directly, so the list call that follows is
        // needed before the client knows of them.
        bed.Sql("INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, 3, 2)", ("$user", bed.UserId));
        bed.Run(new ItemListApi().SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));

        bed.Loader.LoadScene(SceneType.PvPMainMenu, null, false);
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby");
        var lobbyScene = bed.Scene<PvPMainMenuScene>();
        bed.Until(() => lobbyScene.Manager.PvPMainMenuContext?.IsFreeEnergyEmpty.Value == true, "the empty energy");
        var lobby = lobbyScene.Manager.PvPMainMenuContext!;
        Assert.Equal(0f, lobby.FreeBattleEnergyGauge.Value);

        // The question: no closes it and opens nothing; yes opens the item box with the free battles' energy items only.
        var question = bed.Manager.YesNoDialog;
        var box = bed.Manager.ItemBoxDialogContext;
        lobby.OnSelectFreeBattle();
        Assert.Equal(bed.Texts.GetText("GACHA_TEXT48"), question.Text);
        question.OnSelectCancel();
        // Declining must leave the item box unfilled, so the rows seen after the second attempt
        // come from the confirmed question.
        Assert.Empty(box.Items);
        lobby.OnSelectFreeBattle();
        question.OnSelectOK();
        // The item box opens as a dialog over the lobby; the active scene does not change.
        Assert.Equal("PvPMainMenu", bed.ActiveScene);
        var row = Assert.Single(box.Items);
        Assert.Equal((3, "2", true, true), (row.ItemId, row.CountText, row.DoesHave, row.IsAvailable));
        Assert.Equal(bed.Texts.GetText("GACHA_TEXT50"), box.Title);

        // A use: the question, the consume call against the free battles' season, then the message whose OK closes the box.
        row.OnSelectUseItem();
        row.OnSelectUseItem();
        question.OnSelectOK();
        bed.Until(() => bed.Manager.CommonDialog.SelectOK is not null, "the use's message");
        Assert.Equal(bed.Texts.GetText("GACHA_TEXT46").Replace("{0}", row.Name, StringComparison.Ordinal), bed.Manager.CommonDialog.Text);
        bed.Manager.CommonDialog.OnSelectOK();
        // Read from the database: energy went from 0 to the full 5 and the items from 2 to 1.
        Assert.Equal((5L, 1L), (Convert.ToInt64(bed.Sql("SELECT energy FROM user_pvp_seasons WHERE user_id = $user", ("$user", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture),
            Convert.ToInt64(bed.Sql("SELECT amount FROM user_items WHERE user_id = $user AND item_id = 3", ("$user", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture)));
        // The lobby context taken before the use is checked again, so the new energy must reach
        // the open lobby without a reload.
        bed.Until(() => lobby.FreeBattleEnergyGauge.Value == 5f && !lobby.IsFreeEnergyEmpty.Value, "the filled energy");
        Assert.False(lobby.IsNotfullFreeBattleEnergy.Value);

        // The free battle now leads to the party scene.
        lobby.OnSelectFreeBattle();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene over the lobby");
    }

    /// <summary>Kinds of the lowest rarities, none of which the rare egg holds, so whatever it hatches is new.</summary>
    private static readonly int[] CommonKinds = [1, 2, 3, 4, 8, 9, 10, 11, 15, 16, 17, 18, 22, 23, 24];

    /// <summary>
    /// Plays a match that is meant to be won and compares what the client presents with what the
    /// server stored. The order of presentation is part of the check: rank-up first, then the
    /// hatch, then the reward list.
    /// </summary>
    [Fact]
    public void A_first_win_of_a_new_player_shows_the_servers_rank_up_and_hatch_and_the_server_grants_them_once()
    {
        // The season's egg made certain, so the win always brings one; the player's monsters far above the made-up opponents'.
        using var bed = new QuestSceneTestBed(SureWinEgg, CommonKinds);
        Register(bed);
        SkillPlayableAssetManager.Instance.Loader = BuiltBundles.Timeline;
        // Raised in the database before the parties are saved and the match is made, so the battle
        // is fought at level 20.
        bed.Sql("UPDATE user_monsters SET level = 20 WHERE user_id = $user", ("$user", bed.UserId));
        for (var n = 1; n <= 3; n++)
        {
            SaveParty(bed, n, [.. bed.UserMonsterIds.Skip((n - 1) * 5).Take(5)]);
        }

        // Runs a query returning one number, with the player's id bound to $user, and widens it to
        // long so that the tuples below compare like with like.
        long Count(string sql) => Convert.ToInt64(bed.Sql(sql, ("$user", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture);
        // Taken before the match, since the reward is checked as a difference and not as an
        // absolute amount.
        var goldBefore = Count("SELECT gold FROM users WHERE id = $user");
        Assert.Equal((1L, 0L), (Count("SELECT rank FROM users WHERE id = $user"), Count("SELECT exp FROM users WHERE id = $user")));

        bed.Loader.LoadScene(SceneType.PvPMainMenu, null, false);
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby");
        var lobby = bed.Scene<PvPMainMenuScene>().Manager;
        bed.Until(() => lobby.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500", "the lobby's standing");
        lobby.PvPMainMenuContext!.OnSelectFreeBattle();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene over the lobby");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties");
        party.PartySelectContext!.OnSelectOK();
        bed.Until(() => party.PvpMatchingContext?.IsMatched.Value == true, "an opponent");
        bed.Until(() => bed.ActiveScene == "PVP", "the PvP battle", 40);
        var pvp = bed.Scene<PvpScene>().Manager;
        bed.Until(() => pvp.CurrentState is PvpStateBattle || pvp.PvpMenuContext.IsStartFailed.Value, "the start");
        Assert.False(pvp.PvpMenuContext.IsStartFailed.Value);
        bed.UntilCallsAnswered("the battle's tip");
        Assert.True(bed.Host.RunUntil(() => pvp.CurrentState is PvpStateResult, 60_000), "the match never ended: " + pvp.CurrentState + " " + pvp.ReplayedResults);
        bed.Until(() => pvp.PvpResultContext.IsEnded.Value, "the result");
        // The message lists the player's beaten parties first and the opponent's second, so a lost
        // run explains itself.
        Assert.True(pvp.PvpResultContext.IsWin.Value, $"parties beaten {pvp.Relay!.TheirWins}-{pvp.Relay.MyWins}, turn limit {pvp.Relay.Context.IsLimitTeamTurn}");
        bed.Until(() => pvp.PvpResultContext.IsRateDiffAnimationFinished.Value, "the rate count");
        // Reminders are scheduled before the click that leads to the rewards. The check for "egg"
        // alone afterwards then shows that the rank-up removed one, not that none had been set.
        Reminders.ScheduleEggAndStamina();
        pvp.PvpResultContext.OnSelectClick();

        // The server's answer: the second rank, and the rank-up dialog before anything else; it drops the stamina reminder.
        bed.Until(() => pvp.CurrentState is PvpStateReward && pvp.RankUpContext?.AfterRank == 2, "the rank-up dialog");
        Assert.Equal(["egg"], Reminders.ScheduledTypes());
        // The cache must already hold the new rank 2 and experience 5, without a separate reload
        // of the user.
        Assert.Equal((2, 5), (bed.Cache.User.User.rank, bed.Cache.User.User.exp));
        Assert.Equal(1, pvp.RankUpContext!.BeforeRank);
        ViewBindingCheck.AssertBindsCleanly(Zuthrane.Game.Scenes.MonsterBox.MonsterBoxViews.RankUp().Instantiate(), pvp.RankUpContext, bed.Host);
        // Thirty steps with the dialog open: the hatch has to wait until the rank-up is confirmed.
        bed.Host.Step(30);
        Assert.Null(pvp.HatchedMonsterContext);
        pvp.RankUpContext.OnSelectOK();

        // The egg the server hatched: its monster is the one the box gained, presented as new.
        var born = Count($"SELECT monster_id FROM user_monsters WHERE user_id = $user AND obtain_type = {(int)UserMonsterObtainType.FromEgg}");
        bed.Until(() => pvp.HatchedMonsterContext?.PerformanceMonsterId == born, "the hatch performance");
        var hatched = pvp.HatchedMonsterContext!;
        Assert.True(hatched.IsNew);
        ViewBindingCheck.AssertBindsCleanly(Zuthrane.Game.Scenes.MonsterBox.MonsterBoxViews.HatchedMonster("HatchedMonster", withShare: false).Instantiate(), hatched, bed.Host);
        Assert.Contains(bed.Cache.User.GetUserMonsters(), m => m.monsterId == born);
        // Just past the performance's length, so the animation counts as finished and the OK below
        // is accepted as the closing one.
        bed.Host.StepSeconds(PvpStateReward.HatchSeconds + 0.1);
        Assert.True(hatched.IsAfterAnimation);
        // The gold and the egg itself are listed, the egg by its name from the answer's master rows.
        Assert.Equal(new[] { (bed.Texts.GetText("PVP_MAINMENU_TEXT25"), false), (bed.Cache.Master.GetEgg(1)!.name!, true) },
            pvp.PvpRewardContext.Rewards.Select(r => (r.Name.Value!, r.IsEgg.Value)));
        hatched.OnSelectOK();
        // Closing the hatch adds the monster to the reward page, next to the gold and the egg.
        Assert.Contains(pvp.PvpRewardContext.RewardEggMonsters, r => r.IsMonster.Value);
        bed.Until(() => pvp.PvpRewardContext.IsRateDiffAnimationFinished.Value, "the rate counted again");
        pvp.PvpRewardContext.OnSelectClick();
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby again", 40);

        // Granted once: one rank, one egg's monster, one gold reward, one rated and ended match.
        Assert.Equal((2L, 5L, goldBefore + 100), (Count("SELECT rank FROM users WHERE id = $user"), Count("SELECT exp FROM users WHERE id = $user"),
            Count("SELECT gold FROM users WHERE id = $user")));
        // Fifteen starting monsters plus the hatched one make 16; a second grant would give 17.
        Assert.Equal(CommonKinds.Length + 1, Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user"));
        Assert.Equal(1L, Count($"SELECT COUNT(*) FROM user_monsters WHERE user_id = $user AND obtain_type = {(int)UserMonsterObtainType.FromEgg}"));
        Assert.Equal((1, 1), (Standing(bed, bed.UserId).Battles, (int)Count("SELECT COUNT(*) FROM pvp_matches WHERE user_id = $user AND status = 2")));
    }

    /// <summary>The running season's egg reward always drops, and its matches have time to play to a knock-out.</summary>
    private static void SureWinEgg(string master)
    {
        var rewardsFile = Path.Combine(master, "rewardItems.json");
        var rewards = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(rewardsFile))!.AsArray();
        var seasons = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(master, "pvpBattleSeasons.json")))!.AsArray();
        var winIds = seasons.Single(n => (int)n!["id"]! == Season)!["winRewardIds"]!.GetValue<string>().Split(',').Select(int.Parse).ToList();
        rewards.Single(r => winIds.Contains((int)r!["id"]!) && (int)r!["gameObjectType"]! == (int)ResourceType.Egg)!["dropPpm"] = 0;
        File.WriteAllText(rewardsFile, rewards.ToJsonString());
        // The season rows were parsed before the rewards were written and are saved separately, so
        // both edits reach the disk. A limit of 300 turns keeps the match from being cut short and
        // counted as a loss.
        seasons.Single(n => (int)n!["id"]! == Season)!["maxTurn"] = 300;
        File.WriteAllText(Path.Combine(master, "pvpBattleSeasons.json"), seasons.ToJsonString());
    }

    /// <summary>
    /// Checks the recommendation from the edit screen to the saved row, with party 1 taken and
    /// party 2 empty at the start.
    /// </summary>
    [Fact]
    public void A_recommended_pvp_party_leaves_out_the_monsters_of_the_other_parties_and_is_saved()
    {
        using var bed = new QuestSceneTestBed(Kinds);
        Register(bed);
        // The five strongest stand in party 1, so a recommendation that ignored it would take them again.
        var first = bed.UserMonsterIds.Take(5).ToArray();
        foreach (var id in first)
        {
            bed.Sql("UPDATE user_monsters SET level = 20 WHERE id = $id", ("$id", id));
        }
        SaveParty(bed, 1, first);
        Zuthrane.Game.App.RemoteConfig.Instance.SetDefaults(new Dictionary<string, object> { ["season"] = 3L });
        bed.Loader.LoadScene(SceneType.PvPMainMenu, null, false);
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby");
        var lobby = bed.Scene<PvPMainMenuScene>().Manager;
        bed.Until(() => lobby.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500", "the lobby's standing");
        lobby.PvPMainMenuContext!.OnSelectFreeBattle();
        bed.Until(() => bed.ActiveScene == "Party", "the party scene over the lobby");
        var party = bed.Scene<PartyScene>().Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties");
        var select = party.PartySelectContext!;
        select.OnSelectPartyTwo();
        // Five steps let the turn to party 2 take effect before the current number is read and the
        // edit opened.
        bed.Host.Step(5);
        Assert.Equal(PartyNumber.Two, party.CurrentPartyNumber);
        select.OnSelectEdit();
        bed.Until(() => party.PartyEditContext?.IsReady.Value == true, "the PvP party edit");
        var edit = party.PartyEditContext!;
        edit.OnSelectRecommend();
        // All five places must be filled before their monsters are read; an empty place has no
        // UserMonster to take an id from.
        bed.Until(() => edit.PartyMonsters.Count(p => p.IsExist.Value) == 5, "the recommended party");
        var placed = edit.PartyMonsters.Select(p => p.UserMonster!.id).ToArray();
        // No overlap with party 1, even though its level 20 monsters would head a ranking by
        // strength.
        Assert.Empty(placed.Intersect(first));

        edit.OnSelectSave();
        // The save is answered in its own time, so the database is polled until party 2's row
        // exists with a monster in its first place.
        bed.Until(() => Convert.ToInt64(bed.Sql("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $u AND party_type = 1 AND party_number = 2 AND user_monster_id1 <> 0",
            ("$u", bed.UserId)), System.Globalization.CultureInfo.InvariantCulture) == 1, "party 2 saved");
        // Passes when no message is open. Otherwise the dialog's text becomes the failure message,
        // so a refused save names its reason.
        Assert.True(bed.Manager.CommonDialog.IsClosed || string.IsNullOrEmpty(bed.Manager.CommonDialog.Text), bed.Manager.CommonDialog.Text);
    }

    /// <summary>
    /// Ties the two scene names to their builders. It has to run before the first LoadScene of
    /// either scene, since loading goes by name.
    /// </summary>
    private static void Register(QuestSceneTestBed bed)
    {
        bed.Host.World.Scenes.Register(GetSceneName(SceneType.PvPMainMenu), PvPMainMenuScene.Build);
        bed.Host.World.Scenes.Register(GetSceneName(SceneType.Pvp), PvpScene.Build);
    }

    /// <summary>
    /// Joins the three columns into one string because the query helper hands back a single value:
    /// "1500,4,1" becomes rate 1500, energy 4 and 1 battle. The user needs a row for the season;
    /// without one the text is null and the split throws.
    /// </summary>
    private static (int Rate, int Energy, int Battles) Standing(QuestSceneTestBed bed, long userId)
    {
        var text = (string)bed.Sql(
            "SELECT rate || ',' || energy || ',' || battle_count FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season",
            ("$user", userId), ("$season", Season))!;
        var parts = text.Split(',').Select(int.Parse).ToArray();
        return (parts[0], parts[1], parts[2]);
    }

    /// <summary>
    /// Saves through the client's own API, so the server's checks apply. The array must hold at
    /// least five ids, as a shorter one throws when indexed, and a refused save fails the test
    /// inside the callback.
    /// </summary>
    private static void SaveParty(QuestSceneTestBed bed, int number, long[] ids)
    {
        var api = new MonsterPartySaveApi();
        api.Request.partyType = (int)MonsterPartyType.Pvp;
        api.Request.partyNumber = number;
        api.Request.formationId = 1;
        (api.Request.userMonsterId1, api.Request.userMonsterId2, api.Request.userMonsterId3, api.Request.userMonsterId4, api.Request.userMonsterId5) =
            (ids[0], ids[1], ids[2], ids[3], ids[4]);
        bed.Run(api.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
    }

    /// <summary>The rival registers and fills its parties over plain HTTP, as another device would.</summary>
    private static long RegisterRival(QuestSceneTestBed bed, HttpClient http)
    {
        // The lookup passed in yields null for each name, so the settings come out the same
        // whatever the machine's environment holds.
        var settings = ZuthraneSettings.Load(_ => null);
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = Post<UserRegisterRequest, UserRegisterResponse>(http, null, "user/register", new UserRegisterRequest
        {
            userName = "Rival", address = proof.Address, addressKey = proof.Proof, deviceUniqueId = "rival-device",
            fcmRegistrationToken = "", pushStatus = -1, clientKey = settings.ClientKey,
        });
        var id = register.user!.id;
        var token = register.token!;
        // Monsters go straight into the server's database at level 5, one of each kind, and the
        // returned ids fill the parties below in groups of five.
        var monsters = Kinds.Select(kind => ServerDatabase.AddMonster(bed.Server, id, new MonsterRow(kind) { Level = 5 })).ToArray();
        for (var n = 1; n <= 3; n++)
        {
            var m = monsters.Skip((n - 1) * 5).Take(5).ToArray();
            Post<MonsterPartySaveRequest, MonsterPartySaveResponse>(http, token, "monsterParty/save", new MonsterPartySaveRequest
            {
                partyType = (int)MonsterPartyType.Pvp, partyNumber = n, formationId = 1,
                userMonsterId1 = m[0], userMonsterId2 = m[1], userMonsterId3 = m[2], userMonsterId4 = m[3], userMonsterId5 = m[4],
            });
        }

        return id;
    }

    /// <summary>
    /// Sends one request synchronously and unwraps the answer's envelope. The token is null for
    /// registration, which is the call that hands it out; later calls pass it as a bearer header.
    /// </summary>
    private static TResponse Post<TRequest, TResponse>(HttpClient http, string? token, string path, TRequest request)
        where TRequest : ApiRequest
    {
        using var message = new HttpRequestMessage(System.Net.Http.HttpMethod.Post, path)
        {
            Content = new StringContent(ApiJson.SerializeRequest(request), Encoding.UTF8, "application/json"),
        };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        using var answer = http.Send(message);
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        var envelope = ApiJson.DeserializeResponse<TResponse>(text)!;
        // Success is judged by the status inside the envelope, not by the HTTP status line. Path
        // and raw body go into the message, so a failing setup call can be told from the others.
        Assert.True(envelope.status == 200, path + ": " + text);
        return envelope.content!;
    }
}
