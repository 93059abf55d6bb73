/*
 * Runs the scene's entry sequence as one coroutine. OnEnter sets up the header and starts Load,
 * which sends its requests in turn: growth info, page one, quest party, PvP party. Answers go into
 * the shared state manager, where the list state reads them. The frame view model and the fade-in
 * come last, and only then does control pass to the list.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>Loads the growth tables, the first page and both kinds of party, builds the frame and fades in.</summary>
public class MonsterBoxStateInit : MonsterBoxState
{
    public MonsterBoxStateInit(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.Title = Text("MONSTERBOX_TITLE");
            system.Header.IconAssetName = "monsterbox";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
            system.Header.Open();
        }

        GlobalRoutineRunner.Instance?.Run(Load());
    }

    private IEnumerator Load()
    {
        // The callback ignores the status, so loading goes on whatever the answer.
        yield return Send(new MonsterGetGrowInfoApi(), (_, _) => { });

        // Set before the request is built, because the same value is sent with it and later
        // decides IsSortByLevel in the list entries.
        Owner.SortType = StoredSortType();
        var page = new UserMonsterListApi();
        page.Request.pageNum = 1;
        page.Request.sortType = (int)Owner.SortType;
        // Only the first page of a visit clears the new marks; this answer still shows them.
        page.Request.makeIsNewFalse = true;
        yield return Send(page, (status, response) =>
        {
            // A failed answer leaves the manager's page data as it was; null UserMonsters are
            // listed as an empty box.
            if (Succeeded(status))
            {
                Owner.ApplyPage(response);
            }
        });

        var quest = new MonsterPartyListApi();
        quest.Request.partyType = (int)MonsterPartyType.Quest;
        yield return Send(quest, (status, response) =>
        {
            if (Succeeded(status))
            {
                Owner.QuestPartyMonsters = new List<UserMonsterModel>(response.userMonsters ?? []);
            }
        });

        var pvp = new MonsterPartyListApi();
        pvp.Request.partyType = (int)MonsterPartyType.Pvp;
        yield return Send(pvp, (status, response) =>
        {
            if (Succeeded(status))
            {
                Owner.PvpMonsterParties = new List<UserMonsterPartyModel>(response.userMonsterParties ?? []);
                Owner.PvpPartyMonsters = new List<UserMonsterModel>(response.userMonsters ?? []);
            }
        });

        var frame = new MonsterBoxContext
        {
            TitleText = Text("MONSTERBOX_TITLE"),
            IsGrowUI = false,
        };
        FillSortTexts(frame);
        // The list state dereferences this context on entry without a null check, so it must be
        // stored before the state changes.
        Owner.MonsterBoxContext = frame;
        Owner.MonsterBoxMenu?.Bind(frame);

        var faded = false;
        SystemServices.FadeIn(0.5f, () => faded = true, true);
        while (!faded)
        {
            yield return null;
        }

        Owner.ChangeState(MonsterBoxStateType.List, null);
    }
}
