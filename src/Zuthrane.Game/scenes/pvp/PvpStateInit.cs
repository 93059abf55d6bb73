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
    public override void OnEnter(object? argument)
    {
        var menu = Owner.PvpMenuContext;
        menu.StartFailedText.Value = Text("PVP_INGAME_TEXT7");
        menu.RetryText.Value = Text("PVP_INGAME_TEXT8");
        menu.ToLobbyText.Value = Text("PVP_INGAME_TEXT6");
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
        menu.Open();
        SystemServices.FadeIn(0.5f, () => { }, false);
        GlobalRoutineRunner.Instance?.StartRoutine(RequestAndHandlePvpBattleStartBattleApi());
    }

    public override void OnExit()
    {
        Owner.PvpMenuContext.SelectRetry = null;
        Owner.PvpMenuContext.SelectToLobby = null;
    }

    public IEnumerator RequestAndHandlePvpBattleStartBattleApi()
    {
        var cache = ApiDataCache.Instance;
        var pvp = cache.PvpDataCache;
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
        if (started is null)
        {
            Owner.PvpMenuContext.IsStartFailed.Value = true;
            yield break;
        }

        Build(started);
        Owner.ChangeState(PvpStateType.Battle, null);
    }

    private void Build(PvpBattleStartBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        var pvp = cache.PvpDataCache;
        var season = response.userPvpBattleSeason;
        Owner.Seed = Seed(cache.User.User.id, pvp.GetMatchingUserId(), pvp.GetMatchingUserPvpBattleSeasonId(), season?.currentEnergy ?? 0,
            season?.endRecoveryEnergyAt ?? "");
        var context = new BattleContext(new BattleMasterData(cache.Master), TextStringManager.Instance, new RandomSource(Owner.Seed));
        Owner.BattleContext = context;
        var formations = response.targetUserFormations ?? [];
        Owner.MyParty = [.. Enumerable.Range(1, 3).Select(n => Party(context, BattleSide.Player, n,
            cache.User.GetUserMonsterPartyByTypeAndPartyNumber(MonsterPartyType.Pvp, n),
            id => cache.User.GetUserMonster(id), f => cache.User.GetUserFormationByFormationId(f)))];
        Owner.OpponentParty = [.. Enumerable.Range(1, 3).Select(n => Party(context, BattleSide.Enemy, n,
            pvp.GetMatchingUserMonsterParty(n), pvp.GetMatchingUserMonster, f => formations.FirstOrDefault(u => u.formationId == f)))];
        Owner.Relay = new PvpRelay(context, Owner.MyParty, Owner.OpponentParty, response.maxTurn);

        var menu = Owner.PvpMenuContext;
        menu.MyPlayer.Name.Value = cache.User.User.name ?? "";
        menu.MyPlayer.IsMyPlayer.Value = true;
        menu.MyPlayer.Rate.Value = pvp.GetPlayerRate();
        menu.MyPlayer.CrownColor.Value = pvp.GetPlayerCrownColor();
        menu.OpponentPlayer.Name.Value = pvp.GetMatchingUser().name ?? "";
        menu.OpponentPlayer.Rate.Value = pvp.GetOpponentPlayerRate();
        menu.OpponentPlayer.CrownColor.Value = pvp.GetOpponentPlayerCrownColor();
        menu.MyName.Value = menu.MyPlayer.Name.Value;
        menu.OpponentName.Value = menu.OpponentPlayer.Name.Value;
        menu.LimitTurn.Value = response.maxTurn;
        menu.RemainingTurn.Value = response.maxTurn;
    }

    private static PvpBattleParty Party(BattleContext context, BattleSide side, int number, UserMonsterPartyModel? party,
        Func<long, UserMonsterModel?> userMonster, Func<int, UserFormationModel?> userFormation)
    {
        var characters = new BattleCharacter?[UserMonsterPartyModel.MonsterNumber];
        if (party is not null)
        {
            long[] ids = [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
            var formation = userFormation(party.formationId) ?? new UserFormationModel { formationId = party.formationId, level = 1 };
            for (var i = 0; i < ids.Length; i++)
            {
                if (ids[i] != 0 && userMonster(ids[i]) is { } monster && ApiDataCache.Instance.Master.GetMonster(monster.monsterId) is { } kind)
                {
                    characters[i] = context.CreateCharacter(side, number, formation, i, kind, monster);
                }
            }
        }

        return new PvpBattleParty(characters, number);
    }

    /// <summary>A seed from the match itself (players, season, the energy the start left), mixed without the process's hash salt.</summary>
    public static int Seed(long userId, long targetId, int seasonId, int energy, string fullAt)
    {
        unchecked
        {
            var h = 17L;
            foreach (var part in new[] { userId, targetId, seasonId, energy })
            {
                h = (h * 1_000_003) ^ part;
            }

            foreach (var c in fullAt)
            {
                h = (h * 31) + c;
            }

            return (int)(h ^ (h >> 32));
        }
    }
}
