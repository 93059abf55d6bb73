using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The scene's start: learns which monsters the player already knows, fades in and opens the list.</summary>
public class GachaStateInit(GachaStateManager owner) : StateBase<GachaStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        GachaStateManager.Run(UpdateNotNewMonsterIds());
        SystemManager.Instance?.Humberger.Close();
        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(GachaStateType.List, null), true);
    }

    public IEnumerator UpdateNotNewMonsterIds()
    {
        var api = new MonsterBookListApi();
        yield return api.SendRequest((status, response) =>
        {
            foreach (var book in response.userMonsterBooks ?? [])
            {
                if (book is not null)
                {
                    Owner.NotNewMonsterIds.Add(book.monsterId);
                }
            }
        });
    }
}
