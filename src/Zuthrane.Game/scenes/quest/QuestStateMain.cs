/*
 * Shows the quests of the owner's dungeon and works out which are cleared, new or locked, and
 * which quest follows the one being played. Entering normally builds a context and starts
 * UpdateQuestList; coming back from the detail, with ToStateDetail set, it reuses the old context
 * and only attaches the handlers again. Picking a quest writes the follow-up quest to the cache,
 * where QuestStateInit finds it after a win. Closing and unbinding the list happens in
 * OnSelectBack and not in OnExit, because the list stays behind the detail.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The quests of one dungeon with their locks, new marks and the quest that clearing opens next.</summary>
public class QuestStateMain(QuestStateManager owner) : StateBase<QuestStateManager>(owner)
{
    /// <summary>
    /// Set when a load starts and not cleared in this class, so the tab and page handlers return
    /// early from then on.
    /// </summary>
    private bool _isUpdated;
    /// <summary>
    /// The quest written to the cache as the follow-up: the first locked one after a load, or 0 if
    /// none is locked.
    /// </summary>
    private ulong _nextQuestId;
    /// <summary>
    /// The quest just before the first locked one, whose clearing opens _nextQuestId.
    /// </summary>
    private ulong _triggerQuestId;

    public override void OnEnter(object? argument)
    {
        QuestTutorial.NextAtQuestStep();
        QuestTexts.ShowQuestHeader();
        if (!Owner.ToStateDetail)
        {
            var created = new QuestSceneContext();
            // Has to be on the owner before the load starts, because UpdateQuestList fetches the
            // context from there.
            Owner.QuestSceneContext = created;
            Owner.QuestMenu?.Bind(created);
            created.Open();
            created.Quests.Clear();
            GlobalRoutineRunner.Instance?.Run(UpdateQuestList());
            _isUpdated = true;
            Owner.PageNum = 1;
        }

        var context = Owner.QuestSceneContext!;
        context.SelectBack += OnSelectBack;
        context.SelectNext += OnSelectNext;
        context.SelectPrev += OnSelectPrev;
        context.SelectQuest += OnSelectQuest;
        context.SelectMain += OnSelectMain;
        context.SelectEvent += OnSelectEvent;
        context.ShowHeader.Value = true;
    }

    public override void OnExit()
    {
        var context = Owner.QuestSceneContext;
        if (context is null)
        {
            return;
        }

        context.SelectBack -= OnSelectBack;
        context.SelectNext -= OnSelectNext;
        context.SelectPrev -= OnSelectPrev;
        context.SelectQuest -= OnSelectQuest;
        context.SelectMain -= OnSelectMain;
        context.SelectEvent -= OnSelectEvent;
        context.ShowHeader.Value = false;
    }

    public IEnumerator UpdateQuestList()
    {
        var context = Owner.QuestSceneContext!;
        var api = new QuestListApi();
        api.Request.dungeonId = (int)Owner.DungeonId;
        UserQuestModel[] records = [];
        yield return api.SendRequest((_, response) =>
        {
            // Higher displayPriority first, then lower id. The locks below depend on this order,
            // since a quest is opened by the one before it.
            Owner.Quests = [.. (response.quests ?? []).OrderByDescending(q => q.displayPriority).ThenBy(q => q.id)];
            records = response.userQuests ?? [];
        });
        AnalyticsEvents.SelectDungeon(Owner.DungeonId);
        _nextQuestId = 0;
        var found = false;
        QuestContext? before = null;
        for (var i = 0; i < Owner.Quests.Length; i++)
        {
            var quest = Owner.Quests[i];
            var entry = QuestTexts.Entry(quest);
            var record = records.FirstOrDefault(r => r.questId == quest.id);
            // A quest with a record is never locked, even with 0 clears. One without a record is
            // new if it is first or the quest before has been cleared, and locked otherwise. Say
            // 11 is cleared and 12, 13 and 14 have no record: 12 is new, 13 and 14 are locked,
            // _nextQuestId becomes 13 and _triggerQuestId 12.
            if (record is not null)
            {
                entry.IsClear.Value = record.clearCount > 0;
            }
            else if (i == 0 || Record(records, before)?.clearCount >= 1)
            {
                entry.IsNew.Value = true;
            }
            else
            {
                entry.IsLock.Value = true;
                if (!found)
                {
                    found = true;
                    _nextQuestId = entry.Id.Value;
                    _triggerQuestId = before?.Id.Value ?? 0;
                    ApiDataCache.Instance.Quest.UpdateNextQuestId((int)_nextQuestId);
                }
            }

            entry.Selected = context.OnSelectQuest;
            context.Quests.Add(entry);
            before = entry;
        }
    }

    /// <summary>
    /// A null entry gives null, and the caller's comparison with 1 is then false.
    /// </summary>
    private static UserQuestModel? Record(UserQuestModel[] records, QuestContext? entry) =>
        entry is null ? null : records.FirstOrDefault(r => (ulong)r.questId == entry.Id.Value);

    private void OnSelectQuest(QuestContext entry)
    {
        Owner.ToStateDetail = true;
        // Picking the trigger quest keeps the locked quest after it as the follow-up; picking
        // another makes that quest its own follow-up. With 12 as trigger and 13 next, picking 12
        // leaves 13, while picking 11 stores 11.
        if (entry.Id.Value != _triggerQuestId)
        {
            _nextQuestId = entry.Id.Value;
        }

        ApiDataCache.Instance.Quest.UpdateNextQuestId((int)_nextQuestId);
        Owner.ChangeState(QuestStateType.Detail, Owner.QuestSceneContext!.SelectedContext);
    }

    private void OnSelectBack()
    {
        Owner.ToStateDetail = false;
        Owner.QuestSceneContext?.Close();
        Owner.QuestMenu?.Unbind();
        Owner.ChangeState(QuestStateType.DungeonList, null);
    }

    // The list has one page and no tabs of its own: these act only before the first load, which entering starts.
    private void OnSelectMain() => ChangeTab(QuestType.Main);

    private void OnSelectEvent() => ChangeTab(QuestType.Event);

    private void ChangeTab(QuestType type)
    {
        if (_isUpdated)
        {
            return;
        }

        Owner.QuestSceneContext!.CurrentQuestType.Value = type;
        _isUpdated = true;
        Owner.PageNum = 0;
        Owner.QuestSceneContext.Quests.Clear();
        GlobalRoutineRunner.Instance?.Run(UpdateQuestList());
    }

    /// <summary>
    /// Moves only the page number, which stays between 1 and MaxPageNum with OnSelectPrev, and
    /// starts no load.
    /// </summary>
    private void OnSelectNext()
    {
        if (!_isUpdated && Owner.PageNum < Owner.MaxPageNum)
        {
            Owner.PageNum++;
        }
    }

    private void OnSelectPrev()
    {
        if (!_isUpdated && Owner.PageNum > 1)
        {
            Owner.PageNum--;
        }
    }
}
