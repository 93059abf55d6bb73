using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>
/// Looks for an opponent and, once one is found and shown, loads the PvP battle. Cancel gives the party selection
/// back at once; an answer that arrives after it, or an error, starts nothing. The search runs as its own routine
/// and is ended by its own flag, so cancel never stops another routine of the shared runner.
/// </summary>
public class PartyStatePvPMatching(PartyStateManager owner) : StateBase<PartyStateManager>(owner)
{
    /// <summary>How long the opponent found stays on screen before the battle loads.</summary>
    public const float ShowOpponentSeconds = 1.5f;

    // One search per entry: a cancelled search keeps its own flag, so a new search is never ended by an old cancel.
    private Search? _search;

    private sealed class Search
    {
        public bool Cancelled;
    }

    public override void OnEnter(object? argument)
    {
        var cache = ApiDataCache.Instance.PvpDataCache;
        cache.SetIsToPvpMatching(false);
        var context = new PvpMatchingContext();
        Owner.PvpMatchingContext = context;
        context.SearchingText.Value = Text("PVP_MATCHING_TEXT1");
        context.MatchedText.Value = Text("PVP_MATCHING_TEXT2");
        context.CancelText.Value = Text("CANCEL");
        context.SelectCancel = OnSelectCancel;
        Owner.PvpMatchingMenu?.Bind(context);
        context.Open();
        var search = new Search();
        _search = search;
        GlobalRoutineRunner.Instance?.StartRoutine(Matching(search, context));
    }

    public override void OnExit()
    {
        if (Owner.PvpMatchingContext is { } context)
        {
            context.SelectCancel = null;
            context.Close();
        }

        Owner.PvpMatchingMenu?.Unbind();
    }

    private IEnumerator Matching(Search search, PvpMatchingContext context)
    {
        var cache = ApiDataCache.Instance.PvpDataCache;
        var api = new PvpBattleMatchingApi();
        api.Request.pvpBattleSeasonId = cache.GetMatchingUserPvpBattleSeasonId();
        var found = false;
        yield return api.SendRequest((status, response) =>
        {
            if (search.Cancelled || status != StatusCode.Success)
            {
                return;
            }

            found = true;
            context.OpponentName.Value = response.user?.name ?? "";
            context.OpponentRate.Value = response.userPvpBattleSeason?.rate ?? 0;
            context.OpponentCrownColor.Value = response.userPvpBattleSeason?.color ?? 0;
            context.IsSearching.Value = false;
            context.IsMatched.Value = true;
        });
        if (search.Cancelled)
        {
            yield break;
        }

        if (!found)
        {
            // Refused (the dialog has said why): back to the selection, matching still offered.
            BackToSelect(search);
            yield break;
        }

        yield return new WaitSeconds(ShowOpponentSeconds);
        if (search.Cancelled)
        {
            yield break;
        }

        search.Cancelled = true;
        context.SelectCancel = null;
        SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.Pvp, null, true));
    }

    private void OnSelectCancel()
    {
        if (_search is { Cancelled: false } search)
        {
            BackToSelect(search);
        }
    }

    private void BackToSelect(Search search)
    {
        search.Cancelled = true;
        ApiDataCache.Instance.PvpDataCache.SetIsToPvpMatching(true);
        Owner.ChangeState(PartyStateType.PvPSelect, null);
    }
}
