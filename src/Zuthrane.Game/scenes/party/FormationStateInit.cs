/*
 * Prepares the header, then requests the quest party list in a coroutine and fades in to the
 * formation list.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>Loads the player's formations and their level rows, then shows the list.</summary>
public class FormationStateInit(FormationStateManager owner) : StateBase<FormationStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.Title = TextStringManager.Instance.GetText("FORMATION_TITLE");
            system.Header.IconAssetName = "mission";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        GlobalRoutineRunner.Instance?.Run(Load());
    }

    private IEnumerator Load()
    {
        var api = new MonsterPartyListApi();
        api.Request.partyType = (int)MonsterPartyType.Quest;
        // The callback ignores status and response, so the fade below doesn't depend on the
        // outcome; the list state reads its data from ApiDataCache.
        yield return api.SendRequest((_, _) => { });
        // Select is entered from the fade's callback, not directly after the request.
        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(FormationStateType.Select, null), true);
    }
}
