/*
 * Runs the quest detail from entry to exit. OnEnter takes the chosen quest's entry, builds and
 * binds a fresh context, records the choice in the quest cache and starts the server request; Fill
 * then completes the context when the answer comes. The view therefore opens with labels first and
 * numbers later. The taps lead back to the quest list state, on to the party scene, or through
 * Leave to another scene. OnExit closes the view and removes the handlers added on entry.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>One quest before its start: cost and stamina after it, enemies, rewards, limited stock and token chances.</summary>
public class QuestStateDetail(QuestStateManager owner) : StateBase<QuestStateManager>(owner)
{
    /// <summary>
    /// Labels whose property name equals their text key, so one loop can set them. Each key listed
    /// here must name a string property of QuestDetailContext; labels with a suffix or a different
    /// key are set by hand in OnEnter.
    /// </summary>
    private static readonly string[] OwnLabels =
    [
        "QUEST_TEXT6", "QUEST_TEXT7", "QUEST_TEXT8", "QUEST_TEXT9", "QUEST_TEXT10", "QUEST_TEXT11", "QUEST_TEXT13", "QUEST_TEXT15",
        "QUEST_TEXT16", "QUEST_TEXT17", "QUEST_TEXT18", "QUEST_TEXT24", "QUEST_TEXT25", "QUEST_TEXT26",
    ];

    /// <summary>
    /// The list entry this detail was opened with; it supplies the quest id for the cache, the
    /// request and the analytics event.
    /// </summary>
    private QuestContext _context = new();

    public override void OnEnter(object? argument)
    {
        // A missing argument and one of another type both become null through the cast, and both
        // end in this exception before anything has been changed on the owner.
        _context = argument as QuestContext ?? throw new ArgumentException("the quest detail needs the quest's entry", nameof(argument));
        ShowQuestHeader();
        var context = new QuestDetailContext();
        // A new context per entry starts with empty lists and plain labels, and its identity lets
        // a late answer for an earlier entry be recognised.
        Owner.QuestDetailContext = context;
        Owner.QuestDetailMenu?.Bind(context);
        // The colon is added because a value follows the label; Fill appends it for QUEST_TEXT4
        // and QUEST_TEXT5.
        context.QUEST_TEXT3.Value = Text("QUEST_TEXT3") + ": ";
        context.QUEST_TEXT4.Value = Text("QUEST_TEXT4") + ": ";
        context.QUEST_TEXT5.Value = Text("QUEST_TEXT5") + ": ";
        // The cast needs a string property behind every key; a key for a property of another type
        // throws here.
        foreach (var key in OwnLabels)
        {
            ((Zuthrane.Game.Framework.Binding.Property<string>)context.GetProperty(key)!).Value = Text(key);
        }

        context.QUEST_TEXT27.Value = Text("QUEST_TEXT33");
        context.QUEST_TEXT_NEXT.Value = Text("NEXT");
        context.HasEventMonster.Value = false;
        context.SelectBack += OnSelectBack;
        context.SelectNext += OnSelectNext;
        context.SelectMainMenu += OnSelectMainMenu;
        context.SelectFormation += OnSelectFormation;
        context.SelectMonsterBox += OnSelectMonsterBox;
        var cache = ApiDataCache.Instance.Quest;
        // The list's cost is cached at once, without waiting for the server; Fill shows the
        // server's cost in the view but leaves this cached value alone.
        cache.UpdateSelectedQuestId((int)_context.Id.Value);
        cache.UpdateSelectedQuestNeedEnergy(_context.NeedEnergy.Value);
        QuestTutorial.NextAtQuestStep();
        // Runs on the global runner, so OnEnter goes on to open the view without waiting for the
        // answer.
        GlobalRoutineRunner.Instance?.Run(UpdateQuestDetail());
        context.Open();
        SystemManager.Instance?.Header.Open();
    }

    /// <summary>
    /// Mirrors OnEnter in reverse: the context is closed while the view is still bound, then
    /// unbound. A handler added in OnEnter needs its removal here.
    /// </summary>
    public override void OnExit()
    {
        var context = Owner.QuestDetailContext;
        if (context is null)
        {
            // No detail was ever entered, so there is nothing to close or unhook.
            return;
        }

        context.Close();
        Owner.QuestDetailMenu?.Unbind();
        context.SelectBack -= OnSelectBack;
        context.SelectNext -= OnSelectNext;
        context.SelectMainMenu -= OnSelectMainMenu;
        context.SelectFormation -= OnSelectFormation;
        context.SelectMonsterBox -= OnSelectMonsterBox;
    }

    /// <summary>
    /// Asks the server for the quest's detail and hands a successful answer to Fill. It needs
    /// OnEnter to have set the owner's context first.
    /// </summary>
    public IEnumerator UpdateQuestDetail()
    {
        // Kept in a local so that the callback can compare it with the owner's context at the time
        // the answer arrives. If the detail was entered again meanwhile, the two differ and the
        // old answer is dropped.
        var context = Owner.QuestDetailContext!;
        var api = new QuestShowDetailApi();
        api.Request.questId = (int)_context.Id.Value;
        yield return api.SendRequest((status, response) =>
        {
            // A refused call (the dialog has told the player) leaves the detail as it was entered.
            if (status == StatusCode.Success && ReferenceEquals(context, Owner.QuestDetailContext))
            {
                Fill(context, response);
            }
        });
    }

    /// <summary>The detail from the server's answer and the header's current stamina.</summary>
    public void Fill(QuestDetailContext context, QuestShowDetailResponse response)
    {
        // Reported here and not in OnEnter, so a refused request sends no selection event.
        AnalyticsEvents.SelectQuest((int)_context.Id.Value);
        // An answer without a quest is read as an empty model, so the lines below need no null
        // checks on it.
        var quest = response.quest ?? new QuestModel();
        context.QuestId.Value = quest.id;
        context.Name.Value = Name(quest.name, quest.nameJP, quest.nameEN);
        context.DifficultyLevel.Value = quest.difficultyLevel;
        context.AssetPath.Value = quest.iconAssetName ?? "";
        context.NeedEnergy.Value = quest.needEnergy;
        var header = SystemManager.Instance?.Header;
        // Without a header the cached user's energy is used and the maximum is 0, which makes the
        // stamina share 0.
        var current = header?.CurrentStamina ?? ApiDataCache.Instance.User.User.energy;
        var max = header?.MaxStamina ?? 0;
        SetStamina(context, current, max, quest.needEnergy);
        context.EndAt.Value = quest.endAt ?? "";
        context.IsLimitedTime.Value = !string.IsNullOrEmpty(quest.endAt);
        // Appends to the label from OnEnter, so Fill must run once per context; a second run would
        // print the cost twice and also double the lists.
        context.QUEST_TEXT4.Value += quest.needEnergy.ToString(CultureInfo.InvariantCulture);
        context.QUEST_TEXT5.Value += quest.endAt ?? "";
        var master = ApiDataCache.Instance.Master;
        foreach (var enemy in response.enemies ?? [])
        {
            // A monster the master data does not know still gets an entry, with rarity 0 and no
            // icon name.
            var monster = master.GetMonster(enemy.monsterId);
            var entry = new QuestDetailEnemyContext();
            entry.Rarity.Value = monster?.rarity ?? 0;
            entry.AssetName.Value = monster?.iconAssetName ?? "";
            context.Enemies.Add(entry);
        }

        // Replaces the cached first-clear rewards with this quest's, separately from the entries
        // built for the view below.
        ApiDataCache.Instance.Quest.UpdateSelectedClearRewardItems(response.firstClearRewards);
        // Counts egg rewards across the normal and first-clear lists; both loops must finish
        // before the token chances at the end use it.
        var eggs = 0;
        foreach (var reward in response.normalClearRewards ?? [])
        {
            // Set inside the loop, so an empty or missing list leaves the flag false.
            context.HasRewards.Value = true;
            var entry = new QuestRewardContext();
            // In this list the flag follows the drop rate: any ppm other than 0 sets it.
            // First-clear rewards below always have it.
            entry.IsFirstTimeLimited.Value = reward.dropPpm != 0;
            eggs += Kind(entry, reward);
            context.Rewards.Add(entry);
        }

        foreach (var reward in response.firstClearRewards ?? [])
        {
            context.HasFirstTimeLimitedRewards.Value = true;
            var entry = new QuestRewardContext();
            entry.IsFirstTimeLimited.Value = true;
            eggs += Kind(entry, reward);
            context.FirstTimeLimitedRewards.Add(entry);
        }

        // The pattern skips both a missing record and one whose monster id is 0.
        if (response.limitedMonsterSupplyData is { monsterId: not 0 } limited)
        {
            context.HasFirstTimeLimitedRewards.Value = true;
            var entry = new QuestRewardContext();
            entry.IsFirstTimeLimited.Value = true;
            // With a limit of 100 and 100 supplied, the entry shows the alternative monster's icon
            // and no counts. With 30 supplied it shows the limited monster and 70 of 100 left.
            if (limited.supplyLimit == limited.suppliedCount)
            {
                entry.IsAlternative.Value = true;
                entry.AssetName.Value = master.GetMonster(limited.alternativeMonsterId)?.iconAssetName ?? "";
            }
            else
            {
                entry.IsLimitedMonster.Value = true;
                entry.SuppliedCount.Value = limited.supplyLimit - limited.suppliedCount;
                entry.SupplyLimit.Value = limited.supplyLimit;
                entry.AssetName.Value = master.GetMonster(limited.monsterId)?.iconAssetName ?? "";
            }

            context.FirstTimeLimitedRewards.Add(entry);
        }

        // Needs the wrapper, its monster and a non-zero id; otherwise HasEventMonster keeps the
        // false set on entry.
        if (response.eventMonster?.monster is { id: not 0 } eventMonster)
        {
            context.HasEventMonster.Value = true;
            var entry = new QuestRewardEventMonsterContext();
            entry.Name.Value = Text(eventMonster.nameTag ?? "");
            entry.AssetName.Value = eventMonster.iconAssetName ?? "";
            entry.Rarity.Value = eventMonster.rarity;
            entry.IsToken.Value = eventMonster.isToken;
            entry.Probability.Value = Decimal(response.eventMonster.appearProbability);
            context.RewardEventMonsters.Add(entry);
        }

        foreach (var supply in response.tokenMonsterSupplyDatas ?? [])
        {
            var monster = master.GetMonster(supply.monsterId);
            var entry = new QuestRewardTokenMonsterContext();
            entry.Name.Value = Text(monster?.nameTag ?? "");
            entry.AssetName.Value = monster?.iconAssetName ?? "";
            entry.Rarity.Value = monster?.rarity ?? 0;
            entry.IsToken.Value = monster?.isToken ?? false;
            entry.StockText.Value = Text("QUEST_TEXT14");
            entry.RemainingCount.Value = (supply.supplyLimit - supply.suppliedCount).ToString(CultureInfo.InvariantCulture);
            entry.SupplyLimit.Value = supply.supplyLimit.ToString(CultureInfo.InvariantCulture);
            // Scaled by the number of egg entries, not by their amounts: two normal eggs and one
            // first-clear egg triple the probability, and a quest without eggs gives 0.
            entry.Probability.Value = Decimal(supply.probability * eggs);
            context.RewardTokenMonsters.Add(entry);
        }

        // Read after the loop above, when the list is complete.
        context.IsNoRaremon.Value = context.RewardTokenMonsters.Count == 0;
    }

    /// <summary>
    /// The stamina after the cost and its share of the maximum. A maximum of 0 (a header not filled yet) shows a
    /// share of 0 rather than dividing by it.
    /// </summary>
    public static void SetStamina(QuestDetailContext context, int current, int max, int cost)
    {
        // With 30 stamina, a maximum of 50 and a cost of 10, this gives 20 left, a share of 0.4
        // and an affordable quest. With 5 stamina the remainder is held at 0 and the quest is not
        // affordable.
        context.MaxStamina.Value = max;
        context.AfterStamina.Value = Math.Max(0, current - cost);
        context.StaminaRate.Value = max > 0 ? (float)context.AfterStamina.Value / max : 0f;
        // Tests the unclamped difference, so a cost equal to the stamina still passes while one
        // more does not.
        context.IsCanQuest.Value = current - cost >= 0;
    }

    /// <summary>Sets the reward's kind; answers 1 for an egg, which the token chances count.</summary>
    private static int Kind(QuestRewardContext entry, RewadItemModel reward)
    {
        var master = ApiDataCache.Instance.Master;
        // The server sends the kind as a number; one without a case below is logged and leaves all
        // kind flags unset.
        switch ((ResourceType)reward.gameObjectType)
        {
            case ResourceType.Gold:
                entry.IsGold.Value = true;
                entry.Value.Value = reward.gameObjectAmount;
                return 0;
            case ResourceType.UserExp:
                entry.IsUserExp.Value = true;
                entry.Value.Value = reward.gameObjectAmount;
                return 0;
            case ResourceType.MonsterExp:
                entry.IsMonsterExp.Value = true;
                entry.Value.Value = reward.gameObjectAmount;
                return 0;
            case ResourceType.Egg:
                var egg = master.GetEgg(reward.gameObjectId);
                entry.AssetName.Value = egg?.iconAssetName ?? "";
                entry.Name.Value = egg?.name ?? "";
                entry.IsEgg.Value = true;
                // One per egg reward, whatever its amount, since Fill counts entries.
                return 1;
            case ResourceType.Item:
                entry.IsItem.Value = true;
                entry.AssetName.Value = "items/" + (master.GetItem(reward.gameObjectId)?.iconAssetName ?? "");
                entry.Value.Value = reward.gameObjectAmount;
                if (reward.dropPpm != 0)
                {
                    // whole percent, the fraction dropped: 15000 ppm shows 1
                    entry.DropRate.Value = reward.dropPpm / 10000;
                    // Stays false for an item without a ppm value, which tells the view that
                    // DropRate was not filled.
                    entry.HasItemDropRate.Value = true;
                }

                return 0;
            default:
                Log.Error("unknown reward was found");
                return 0;
        }
    }

    /// <summary>
    /// Returns to the quest list within the same scene, so no fade or scene load is involved.
    /// </summary>
    private void OnSelectBack()
    {
        Owner.ChangeState(QuestStateType.Main, null);
        SystemManager.Instance?.Header.Open();
    }

    /// <summary>
    /// Adds the party scene instead of going through Leave, so there is no fade and the recorded
    /// origin is not touched. The quest scene type goes along as the argument.
    /// </summary>
    private void OnSelectNext() => SceneLoader.Instance?.AddScene(SceneType.Party, SceneType.Quest);

    private void OnSelectMainMenu() => Leave(QuestFromType.MainMenu, SceneType.MainMenu, null);

    private void OnSelectFormation() => Leave(QuestFromType.QuestDetail, SceneType.Formation, SceneType.Quest);

    private void OnSelectMonsterBox() => Leave(QuestFromType.QuestDetail, SceneType.MonsterBox, SceneType.Quest);

    /// <summary>
    /// Records where the player left from, then fades out and loads the scene from the fade's
    /// callback. The origin is written first, so it is in the cache before the next scene is
    /// loaded.
    /// </summary>
    private static void Leave(QuestFromType origin, SceneType scene, object? argument)
    {
        ApiDataCache.Instance.Quest.UpdateQuestSelect(origin);
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(scene, argument, true));
    }
}
