/*
 * Starts a PvP match by sending the start call, turning its answer and the cached records into two
 * sides of battle characters, and moving on to the Setup state. OnEnter wires the two failure
 * buttons and starts the request routine, which either runs Build and changes state, or stops with
 * the failure choice shown; the retry button starts the same routine again. Build leaves its
 * results on the shared PvpStateManager in a fixed order: the seed feeds the battle context, the
 * context creates the characters, and the relay takes the finished parties of both sides.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Battle;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Sends the start call and builds both sides from its answer and the caches. A failed start leaves the choice to
/// the player: send it again, or go back to the lobby (the energy was not spent then).
/// </summary>
public class PvpStateInit(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    /// <summary>
    /// Set before the book call goes out, so a retried start skips that call and NotNewMonsterIds
    /// is not filled a second time.
    /// </summary>
    private bool _bookAsked;

    public override void OnEnter(object? argument)
    {
        var menu = Owner.PvpMenuContext;
        menu.StartFailedText.Value = Text("PVP_INGAME_TEXT7");
        menu.RetryText.Value = Text("PVP_INGAME_TEXT8");
        menu.ToLobbyText.Value = Text("PVP_INGAME_TEXT6");
        // IsStartFailed acts as a latch: it is cleared before the routine starts, so a second
        // press does nothing until another start has failed. The lobby button uses the same flag,
        // so whichever is pressed first disables the other.
        menu.SelectRetry = () =>
        {
            if (menu.IsStartFailed.Value)
            {
                menu.IsStartFailed.Value = false;
                GlobalRoutineRunner.Instance?.StartRoutine(RequestAndHandlePvpBattleStartBattleApi());
            }
        };
        menu.SelectToLobby = () =>
        {
            if (menu.IsStartFailed.Value)
            {
                menu.IsStartFailed.Value = false;
                SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.PvPMainMenu, null, true));
            }
        };
        Owner.PvpMenu?.Bind(menu);
        GlobalRoutineRunner.Instance?.StartRoutine(RequestAndHandlePvpBattleStartBattleApi());
    }

    public override void OnExit()
    {
        // The menu context belongs to the manager and stays in use by later states, so handlers
        // left here could still reach this state after it has ended.
        Owner.PvpMenuContext.SelectRetry = null;
        Owner.PvpMenuContext.SelectToLobby = null;
    }

    public IEnumerator RequestAndHandlePvpBattleStartBattleApi()
    {
        var cache = ApiDataCache.Instance;
        var pvp = cache.PvpDataCache;
        if (!_bookAsked)
        {
            // The book tells which monsters a win's hatches show as new; a failed list shows them all as new.
            _bookAsked = true;
            yield return new MonsterBookListApi().SendRequest((_, response) =>
                Owner.NotNewMonsterIds.AddRange((response?.userMonsterBooks ?? []).Select(b => b.monsterId)));
        }

        // Has to be taken ahead of the start call: the reward state compares this rank with the
        // cached user's to decide whether to show the rank-up dialog.
        Owner.BeforeUser.Update(cache.User.User);
        var api = new PvpBattleStartBattleApi();
        api.Request.targetUserId = pvp.GetMatchingUserId();
        api.Request.pvpBattleSeasonId = pvp.GetMatchingUserPvpBattleSeasonId();
        api.Request.userType = pvp.GetMatchingUserType();
        PvpBattleStartBattleResponse? started = null;
        yield return api.SendRequest((status, response) =>
        {
            if (status == StatusCode.Success)
            {
                started = response;
            }
        });
        // Null covers a failed status and also a success that carried no response. The state
        // remains Init, and only the two buttons lead on from here.
        if (started is null)
        {
            // The choice has to be seen: the matching left the screen faded out.
            Owner.PvpMenuContext.Open();
            SystemServices.FadeIn(0.5f, () => { }, false);
            Owner.PvpMenuContext.IsStartFailed.Value = true;
            yield break;
        }

        Build(started);
        Owner.ChangeState(PvpStateType.Setup, null);
    }

    private void Build(PvpBattleStartBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        var pvp = cache.PvpDataCache;
        var season = response.userPvpBattleSeason;
        // Without a season in the answer, 0 and an empty text go into the seed instead.
        Owner.Seed = Seed(cache.User.User.id, pvp.GetMatchingUserId(), pvp.GetMatchingUserPvpBattleSeasonId(), season?.currentEnergy ?? 0,
            season?.endRecoveryEnergyAt ?? "");
        var context = new BattleContext(new BattleMasterData(cache.Master), TextStringManager.Instance, new RandomSource(Owner.Seed));
        Owner.BattleContext = context;
        context.SetIsSkillRecastByTurn(true);
        Owner.Controller.Init(context, Owner.BattleVisualHolder);
        var formations = response.targetUserFormations ?? [];

        var mine = Owner.MyParty;
        mine.Name = cache.User.User.name ?? "";
        // Parties are looked up by numbers 1 to 3, and OfType drops the missing ones. With only
        // parties 1 and 3 the list has two entries, so identify a party by its partyNumber, not by
        // its index.
        mine.UserMonsterParties = [.. Enumerable.Range(1, 3)
            .Select(n => cache.User.GetUserMonsterPartyByTypeAndPartyNumber(MonsterPartyType.Pvp, n)).OfType<UserMonsterPartyModel>()];
        mine.UserMonsters = [.. mine.UserMonsterParties.SelectMany(PlaceIds).Select(id => cache.User.GetUserMonster(id)).OfType<UserMonsterModel>()];
        mine.UserFormations = [.. mine.UserMonsterParties.Select(p => cache.User.GetUserFormationByFormationId(p.formationId))];
        var theirs = Owner.OpponentParty;
        theirs.Name = pvp.GetMatchingUser().name ?? "";
        theirs.UserMonsterParties = [.. Enumerable.Range(1, 3).Select(pvp.GetMatchingUserMonsterParty).OfType<UserMonsterPartyModel>()];
        theirs.UserMonsters = [.. theirs.UserMonsterParties.SelectMany(PlaceIds).Select(pvp.GetMatchingUserMonster).OfType<UserMonsterModel>()];
        // The opponent's formations come from the start answer, not the cache. An unmatched one
        // stays in the list as null, and SetupParty covers a formation it cannot find.
        theirs.UserFormations = [.. theirs.UserMonsterParties.Select(p => formations.FirstOrDefault(u => u.formationId == p.formationId))];
        SetupParty(context, BattleSide.Player, mine);
        SetupParty(context, BattleSide.Enemy, theirs);
        // Reads PvpBattleParties of both sides, so both SetupParty calls must come first.
        Owner.Relay = new PvpRelay(context, mine.PvpBattleParties, theirs.PvpBattleParties, response.maxTurn) { KeepsResults = true };

        var menu = Owner.PvpMenuContext;
        menu.MyPlayer.Name.Value = mine.Name;
        menu.MyPlayer.IsMyPlayer.Value = true;
        menu.MyPlayer.Rate.Value = pvp.GetPlayerRate();
        menu.MyPlayer.PLAYER_RATE_TEXT.Value = pvp.GetPlayerRate().ToString(CultureInfo.InvariantCulture);
        menu.MyPlayer.CrownColor.Value = pvp.GetPlayerCrownColor();
        menu.OpponentPlayer.Name.Value = theirs.Name;
        menu.OpponentPlayer.IsMyPlayer.Value = false;
        menu.OpponentPlayer.Rate.Value = pvp.GetOpponentPlayerRate();
        menu.OpponentPlayer.PLAYER_RATE_TEXT.Value = pvp.GetOpponentPlayerRate().ToString(CultureInfo.InvariantCulture);
        menu.OpponentPlayer.CrownColor.Value = pvp.GetOpponentPlayerCrownColor();
        menu.MyName.Value = mine.Name;
        menu.OpponentName.Value = theirs.Name;
        menu.LimitTurn.Value = response.maxTurn;
        menu.RemainingTurn.Value = response.maxTurn;
    }

    /// <summary>
    /// The order matters: SetupParty uses the index in this array as the character's place.
    /// </summary>
    private static long[] PlaceIds(UserMonsterPartyModel party) =>
        [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];

    /// <summary>
    /// One battle party per PvP party of the side, a character per occupied place. A place whose monster the side's
    /// records lack stays empty rather than stopping the match.
    /// </summary>
    public static void SetupParty(BattleContext context, BattleSide side, PvpUserParty pvpUserParty)
    {
        var master = ApiDataCache.Instance.Master;
        pvpUserParty.PvpBattleParties = [.. pvpUserParty.UserMonsterParties.Select(party =>
        {
            var ids = PlaceIds(party);
            // Keeps one slot per place, so gaps are preserved. For ids 7, 0, 9, 0, 0 where 9 has
            // no record, only slot 0 is filled and the other four stay null, which the setup state
            // shows as dead icons.
            var characters = new BattleCharacter?[ids.Length];
            // A formation missing from the side's records is replaced by the same id at level 1,
            // so characters can still be created.
            var formation = pvpUserParty.GetUserFormationByFormationId(party.formationId)
                ?? new UserFormationModel { formationId = party.formationId, level = 1 };
            for (var i = 0; i < ids.Length; i++)
            {
                if (ids[i] != 0 && pvpUserParty.GetUserMonster(ids[i]) is { } monster && master.GetMonster(monster.monsterId) is { } kind)
                {
                    characters[i] = context.CreateCharacter(side, party.partyNumber, formation, i, kind, monster);
                }
            }

            return new PvpBattleParty(characters, party.partyNumber);
        })];
    }

    /// <summary>A seed from the match itself (players, season, the energy the start left), mixed without the process's hash salt.</summary>
    public static int Seed(long userId, long targetId, int seasonId, int energy, string fullAt)
    {
        // The products outgrow a long, and wrapping is part of the mix; checked arithmetic would
        // throw here.
        unchecked
        {
            var h = 17L;
            foreach (var part in new[] { userId, targetId, seasonId, energy })
            {
                // Multiplying before each XOR makes the order count. With user 1, 17 becomes
                // 17000051 and then 17000050; swapping the two player ids gives another seed.
                h = (h * 1_000_003) ^ part;
            }

            foreach (var c in fullAt)
            {
                h = (h * 31) + c;
            }

            // Folds the upper half into the lower before the cast drops it, so both halves affect
            // the seed. For h = 0x100000002 the result is 2 ^ 1 = 3. The seed can be negative.
            return (int)(h ^ (h >> 32));
        }
    }
}
