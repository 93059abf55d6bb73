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
    /// <summary>The first-steps gacha, drawn once by the tutorial's gacha step.</summary>
    public const int TutorialGachaId = 10000;

    /// <summary>Whether the interactive tutorial is at its gacha step.</summary>
    public static bool IsTutorialGachaStep =>
        SystemManager.Instance?.InteractiveTutorialController.CurrentPlayingSubType == App.Tutorial.InteractiveTutorialSubType.Gacha;

    public override void OnEnter(object? argument)
    {
        GachaStateManager.Run(UpdateNotNewMonsterIds());
        if (SystemManager.Instance is { } system)
        {
            system.Header.IconAssetName = "gacha";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        if (IsTutorialGachaStep)
        {
            // The screen stays faded out until the tutorial draw's answer has arrived.
            return;
        }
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
        if (IsTutorialGachaStep)
        {
            yield return ExecuteTutorialGacha();
        }
    }

    /// <summary>One single draw of the first-steps gacha, without the confirmation; the server gives it once.</summary>
    public IEnumerator ExecuteTutorialGacha()
    {
        var detail = new GachaDetailApi();
        detail.Request.gachaId = TutorialGachaId;
        yield return detail.SendRequest((_, _) => { });
        ApiDataCache.Instance.GachaDataCache.UpdateGachaFromType(GachaFromType.Tutorial);
        Owner.OnSelectOneTimeGacha();
    }
}
