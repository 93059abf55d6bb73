/*
 * Prepares everything StoryStateMain reads, in a routine on the global runner, and changes state
 * only once the page request has ended.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>Stops the music, binds the window and loads the story's pages.</summary>
public class StoryStateInit(StoryStateManager owner) : StateBase<StoryStateManager>(owner)
{
    public override void OnEnter(object? argument) => GlobalRoutineRunner.Instance?.Run(Load());

    private IEnumerator Load()
    {
        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.None, 3f, 0f);
        var context = new StoryContext();
        // StoryStateMain uses this context without a null check, so it must be set before the
        // state changes.
        Owner.StoryContext = context;
        Owner.StoryWindow?.Bind(context);
        var api = new TutorialStoryApi();
        api.Request.groupId = (int)Owner.StoryGroup;
        // A failed call or a missing list gives an empty list, never null.
        yield return api.SendRequest((status, response) =>
            Owner.Stories = status == StatusCode.Success ? [.. response.stories ?? []] : []);
        Owner.ChangeState(StoryStateType.Main, null);
    }
}
