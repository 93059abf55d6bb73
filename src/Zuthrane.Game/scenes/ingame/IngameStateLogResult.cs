using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Closes the quest on the server (its end for a win, giving it up for a loss), picks the quest the result offers
/// next, opens the result band and lists the whole battle log. A quest started inside its period is ended even when
/// its end time passed during the battle, so the stamina it cost is not lost with its rewards.
/// </summary>
public class IngameStateLogResult(IngameStateManager owner) : IngameState(owner)
{
    private QuestEndQuestResponse? _response;

    public override void OnEnter(object? argument)
    {
        Owner.isWin = Owner.Logic?.IsWin() ?? false;
        GlobalRoutineRunner.Instance?.Run(Process());
    }

    public void OnSelectNext()
    {
        Owner.IngameLogResultContext?.Close();
        Owner.LogResultMenu?.Unbind();
        if (Owner.isWin)
        {
            Owner.ChangeState(IngameStateType.Result, _response);
        }
        else
        {
            Owner.ChangeState(IngameStateType.LostResult, null);
        }
    }

    private IEnumerator Process()
    {
        var cache = ApiDataCache.Instance;
        var questId = cache.Quest.SelectedQuestId;
        var quest = cache.Quest.GetQuest(questId);
        using (new ConnectingScope())
        {
            if (quest is not null)
            {
                var list = new QuestListApi();
                list.Request.dungeonId = quest.dungeonId;
                QuestListResponse? answer = null;
                yield return list.SendRequest((status, response) => answer = status == StatusCode.Success ? response : null);
                cache.Quest.UpdateNextQuestId(NextQuestId(questId, answer));
            }

            if (Owner.isWin)
            {
                var end = new QuestEndQuestApi();
                end.Request.questId = questId;
                yield return end.SendRequest((status, response) => _response = status == StatusCode.Success ? response : null);
                if (_response is null)
                {
                    yield break;
                }
            }
            else
            {
                yield return new QuestDeleteProgressApi().SendRequest((_, _) => { });
            }
        }

        var log = new IngameLogResultContext { SelectNext = OnSelectNext };
        log.INGAME_TEXT_NEXT.Value = TextStringManager.Instance.GetText("INGAME_TEXT_NEXT");
        Owner.IngameLogResultContext = log;
        Owner.LogResultMenu?.Bind(log);
        var head = new IngameResultHeadContext();
        head.INGAME_TEXT4.Value = TextStringManager.Instance.GetText("INGAME_TEXT4") + ": ";
        Owner.IngameResultHeadContext = head;
        Owner.ResultHeaderMenu?.Bind(head);
        head.Open();

        var party = cache.User.GetUserMonsterParty(cache.Quest.SelectedUserMonsterPartyId);
        var members = IngameParty.MemberIds(party).Select(id =>
        {
            if (id == 0 || cache.User.GetUserMonster(id) is not { } monster)
            {
                return null;
            }

            var copy = new UserMonsterModel();
            copy.Update(monster);
            return copy;
        }).ToArray();
        var totalBp = members.Sum(m => m?.bp ?? 0);
        head.IsWin.Value = Owner.isWin;
        if (Owner.isWin && _response is not null)
        {
            AnalyticsEvents.FinishQuest(questId, "win", members, totalBp, _response.rewardItems, Owner.BattleContext.TeamTurn);
            foreach (var hatch in _response.hatchResults ?? [])
            {
                AnalyticsEvents.HatchEgg(hatch.eggId, "quest");
            }

            head.Gold.Value = GoldOf(_response.rewardItems);
        }
        else
        {
            AnalyticsEvents.FinishQuest(questId, "lose", members, totalBp, null, Owner.BattleContext.TeamTurn);
            head.Gold.Value = 0;
        }

        if (quest is not null)
        {
            head.QuestImageUrl.Value = NetworkManager.Instance.Asset + "quests/" + quest.iconAssetName;
            head.QuestTitle.Value = cache.User.User.CastLangType switch
            {
                LanguageType.Ja => quest.nameJP ?? quest.name ?? "",
                LanguageType.En => quest.nameEN ?? quest.name ?? "",
                _ => quest.name ?? "",
            };
            head.QuestDifficulty.Value = quest.difficultyLevel;
        }

        foreach (var entry in Owner.LogContents)
        {
            log.LogContents.Add(entry);
        }

        log.Open();
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameResult))
        {
            IngameTutorial.Controller!.DelegateFunc = OnSelectNext;
            IngameTutorial.Controller.Next();
        }
    }

    /// <summary>The gold the quest gave: the sum of its gold rewards.</summary>
    public static int GoldOf(RewadItemModel[]? rewards) =>
        (int)Math.Min(int.MaxValue, (rewards ?? []).Where(r => r.gameObjectType == (int)ResourceType.Gold).Sum(r => (long)r.gameObjectAmount));

    /// <summary>
    /// The quest offered next: after a first clear the one after it in the dungeon's order (itself when it is the
    /// last), otherwise the same quest. A list without the played quest's record counts as its first clear.
    /// </summary>
    public static int NextQuestId(int questId, QuestListResponse? answer)
    {
        var record = answer?.userQuests?.FirstOrDefault(u => u.questId == questId);
        if (record is { clearCount: >= 1 })
        {
            return questId;
        }

        var sorted = (answer?.quests ?? []).OrderByDescending(q => q.displayPriority).ThenBy(q => q.id).ToList();
        var index = sorted.FindIndex(q => q.id == questId);
        return index < 0 || index == sorted.Count - 1 ? questId : sorted[index + 1].id;
    }
}
