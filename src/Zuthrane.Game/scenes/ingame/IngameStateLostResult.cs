/*
 * Shows the lost result and leads back to the Quest scene. OnEnter binds a new context whose two
 * buttons point at the handlers here, then OnProcess refreshes the header's gold and rank before
 * opening the panel. Both buttons end in Leave and differ only in the origin they record and in
 * whether the fade shows tips.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The lost result: the player's data refreshed, a tip, and the ways back to the quest list or to the party.</summary>
public class IngameStateLostResult(IngameStateManager owner) : IngameState(owner)
{
    public override void OnEnter(object? argument)
    {
        var texts = TextStringManager.Instance;
        var context = new IngameLostResultContext { SelectQuest = OnSelectQuest, SelectRetry = OnSelectRetry };
        context.INGAME_TIPS1_TITLE.Value = texts.GetText("INGAME_TIPS1_TITLE");
        context.INGAME_TIPS1_TEXT.Value = texts.GetText("INGAME_TIPS1_TEXT");
        context.INGAME_TEXT6.Value = texts.GetText("INGAME_TEXT6");
        context.INGAME_TEXT8.Value = texts.GetText("INGAME_TEXT8");
        Owner.IngameLostResultContext = context;
        Owner.LostResultMenu?.Bind(context);
        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    private IEnumerator OnProcess()
    {
        // The panel waits for the answer but does not depend on it: on a failed request the header
        // keeps its values and the panel still opens.
        yield return new UserGetInfoApi().SendRequest((status, response) =>
        {
            if (status == StatusCode.Success && response?.user is { } user && SystemManager.Instance is { } system)
            {
                system.Header.Gold = user.gold;
                system.UpdateHeaderByRank(user.rank);
            }
        });
        Owner.IngameLostResultContext?.Open();
    }

    public void OnSelectQuest() => Leave(QuestFromType.IngameResult, true);

    public void OnSelectRetry() => Leave(QuestFromType.IngameLose, false);

    private void Leave(QuestFromType from, bool tips)
    {
        Owner.IngameLostResultContext?.Close();
        Owner.LostResultMenu?.Unbind();
        // The origin is recorded before the fade starts, so it is already set when the Quest scene
        // loads at the end of it.
        ApiDataCache.Instance.Quest.UpdateQuestSelect(from);
        SystemServices.FadeOut(0.5f, tips, () => SceneLoader.Instance?.LoadScene(SceneType.Quest, null, true));
    }
}
