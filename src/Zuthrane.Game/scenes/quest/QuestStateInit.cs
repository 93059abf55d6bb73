/*
 * Picks the first screen of the quest scene from the origin kept in the quest cache: the dungeon
 * list, a dungeon's quest list, a quest's detail, or the detail with the party scene added on top.
 * Apart from the main menu case, each path looks up a cached quest, sets the owner's dungeon from
 * it, changes state and leaves the fade-in to a routine that waits first.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>Opens the screen that fits where the player came from.</summary>
public class QuestStateInit(QuestStateManager owner) : StateBase<QuestStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.Quest, 1.0f, 0.0f);
        var cache = ApiDataCache.Instance.Quest;
        switch (cache.QuestSelect)
        {
            case QuestFromType.MainMenu:
                SystemServices.FadeIn(0.5f, () => Owner.ChangeState(QuestStateType.DungeonList, null), true);
                break;
            case QuestFromType.IngameResult:
                Run(ToQuestListProcess());
                break;
            // After a win the detail opens on NextQuestId, which QuestStateMain wrote to the cache
            // when the quest was picked, and not on the quest just played.
            case QuestFromType.IngameWin:
                Run(ToQuestDetailProcess(cache.NextQuestId));
                break;
            case QuestFromType.QuestDetail:
                Run(ToQuestDetailProcess(cache.SelectedQuestId));
                break;
            case QuestFromType.IngameLose:
            case QuestFromType.PartySelect:
                Run(ToPartySelectProcess());
                break;
        }
    }

    private static void Run(IEnumerator routine) => GlobalRoutineRunner.Instance?.Run(routine);

    /// <summary>
    /// Not an iterator itself: the body runs at once when called, and only the returned FadeInLater
    /// is left to the runner. ToStateDetail must be false here, or QuestStateMain would skip
    /// building its context and loading the list.
    /// </summary>
    public IEnumerator ToQuestListProcess()
    {
        var quest = ApiDataCache.Instance.Quest.GetQuest(ApiDataCache.Instance.Quest.SelectedQuestId);
        Owner.ToStateDetail = false;
        Owner.DungeonId = (ulong)(quest?.dungeonId ?? 0);
        Owner.ChangeState(QuestStateType.Main, null);
        SystemManager.Instance?.Header.Open();
        return FadeInLater();
    }

    public IEnumerator ToQuestDetailProcess(int questId)
    {
        var quest = ApiDataCache.Instance.Quest.GetQuest(questId);
        Owner.ToStateDetail = false;
        Owner.DungeonId = (ulong)(quest?.dungeonId ?? 0);
        // Without a cached quest there is nothing to build the detail entry from, so the state is
        // left alone, DungeonId is 0 and only the fade-in runs.
        if (quest is not null)
        {
            Owner.ChangeState(QuestStateType.Detail, QuestTexts.Entry(quest));
        }

        return FadeInLater();
    }

    public IEnumerator ToPartySelectProcess()
    {
        var quest = ApiDataCache.Instance.Quest.GetQuest(ApiDataCache.Instance.Quest.SelectedQuestId);
        Owner.ToStateDetail = false;
        Owner.DungeonId = (ulong)(quest?.dungeonId ?? 0);
        if (quest is not null)
        {
            Owner.ChangeState(QuestStateType.Detail, QuestTexts.Entry(quest));
            // The detail state is set first, so that it is already in place beneath the added
            // party scene.
            SceneLoader.Instance?.AddScene(SceneType.Party, SceneType.Quest);
        }

        SystemManager.Instance?.Header.Open();
        return FadeInLater();
    }

    private static IEnumerator FadeInLater()
    {
        // Gives the state entered just before one second to load and build its view behind the
        // dark screen.
        yield return new WaitSeconds(1.0);
        SystemServices.FadeIn(0.5f, () => { }, true);
        yield return null;
    }
}
