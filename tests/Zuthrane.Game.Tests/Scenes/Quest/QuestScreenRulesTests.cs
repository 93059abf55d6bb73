/*
 * Checks how server answers turn into what the quest screens show, without a server or a scene
 * load. The first three tests call the states' own methods with hand-made values and read the
 * contexts they fill. The last two bind the detail view to a hand-filled context on a headless
 * host, open it, step some frames and then inspect the objects on screen. The cache and the texts
 * are shared through the host's services, and xUnit builds the class anew for each case, so
 * nothing carries over.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>What the dungeon list and the quest detail make of an answer: event times, stamina, drop rates, token chances.</summary>
public sealed class QuestScreenRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ApiDataCache _cache = new();
    private readonly TextStringManager _texts = new();

    public QuestScreenRulesTests()
    {
        // The states are given no cache or texts of their own, so both must be registered before a
        // state is used. A test that later changes _cache changes the very object registered here.
        _host.World.Services.Set(_cache);
        _host.World.Services.Set(_texts);
        // The real text table is loaded because the tests compare against its entries by key.
        var content = GameBed.ContentFolder();
        _texts.Apply(StatusCode.Success, File.ReadAllBytes(Path.Combine(content, "texts", "languageText.csv")));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 01:00 UTC plus nine hours is 10:00, and the end at 20:00 on 31 December becomes 05:00 on 1
    /// January, hence the later date and year. The days left don't depend on the language: from
    /// noon on the 30th to 20:00 on the 31st is 32 hours, one whole day.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Ja, "10:00~22:00", "2027/01/01", "1")]
    [InlineData(LanguageType.En, "01:00~13:00", "2026/12/31", "1")]
    public void Event_times_are_utc_and_japanese_players_see_them_nine_hours_on(LanguageType language, string hours, string endDate, string daysLeft)
    {
        _cache.User.UpdateUserLangType(language);
        // The clock is fixed, so the days left don't depend on when the test runs.
        var state = new QuestStateDungeonList(new QuestStateManager()) { UtcNow = () => new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc) };
        var entry = new DungeonContext();
        state.FillEventTexts(entry, new DungeonModel
        {
            openAt = "2026-01-01 01:00:00", closeAt = "2026-01-01 13:00:00", eventEndAt = "2026-12-31 20:00:00", isEvent = true, type = 2,
        });

        Assert.Equal(hours, entry.OpenTime.Value);
        Assert.Contains(endDate, entry.EventTime.Value, StringComparison.Ordinal);
        Assert.Contains(daysLeft, entry.EventTime.Value, StringComparison.Ordinal);
        Assert.Contains(hours, entry.NextOpenTime.Value, StringComparison.Ordinal);

        // Less than a day left shows 0; no hours show the all-day text.
        state.UtcNow = () => new DateTime(2026, 12, 31, 8, 0, 0, DateTimeKind.Utc);
        // Now 12 hours remain, which is no whole day. The model also has no opening or closing
        // time.
        var late = new DungeonContext();
        state.FillEventTexts(late, new DungeonModel { eventEndAt = "2026-12-31 20:00:00", isEvent = true, type = 2 });
        Assert.Equal(_texts.GetText("QUEST_TEXT30"), late.OpenTime.Value);
        // Only the first four characters are compared, since the full text also holds the end
        // date.
        Assert.StartsWith(_texts.GetText("QUEST_TEXT29").Replace("{0}", "0", StringComparison.Ordinal)[..4], late.EventTime.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rate is what remains over the maximum: 30 - 10 = 20, and 20 / 50 = 0.4. Stamina equal to
    /// the cost is enough. With 5 against 10 the remainder is shown as 0, not -5, and the quest
    /// can't be started. A maximum of 0 gives a rate of 0 but doesn't block the quest.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 10, 20, 0.4f, true)]
    [InlineData(10, 50, 10, 0, 0f, true)]
    [InlineData(5, 50, 10, 0, 0f, false)]
    [InlineData(30, 0, 10, 20, 0f, true)]
    public void The_stamina_after_the_cost_never_divides_by_a_missing_maximum(int current, int max, int cost, int after, float rate, bool canQuest)
    {
        var context = new QuestDetailContext();
        QuestStateDetail.SetStamina(context, current, max, cost);
        Assert.Equal((after, rate, canQuest), (context.AfterStamina.Value, context.StaminaRate.Value, context.IsCanQuest.Value));
    }

    [Fact]
    public void Rewards_show_their_kind_drop_rates_in_whole_percent_and_token_chances_per_egg()
    {
        // The rewards carry only a kind and an id, so the names and icons have to be in the master
        // data before Fill runs.
        _cache.Master.UpdateItems([new ItemModel { id = 1, iconAssetName = "item_stamina" }]);
        _cache.Master.UpdateEggs([new EggModel { id = 2, name = "Egg", iconAssetName = "egg_2" }]);
        _cache.Master.UpdateMonsters([new MonsterModel { id = 9, nameTag = "MONSTER_NAME_9", iconAssetName = "m9", rarity = 5, isToken = true }]);
        var manager = new QuestStateManager();
        var state = new QuestStateDetail(manager);
        var context = new QuestDetailContext();
        manager.QuestDetailContext = context;
        // Capturing starts before Fill, as the message about the unknown reward is logged while it
        // runs.
        using var log = Log.Capture();
        state.Fill(context, new QuestShowDetailResponse
        {
            quest = new QuestModel { id = 3, needEnergy = 5 },
            normalClearRewards =
            [
                new RewadItemModel { gameObjectType = 8, gameObjectId = 1, dropPpm = 15000 },
                new RewadItemModel { gameObjectType = 8, gameObjectId = 1, dropPpm = 5000 },
                new RewadItemModel { gameObjectType = 6, gameObjectId = 2 },
                new RewadItemModel { gameObjectType = 9, gameObjectAmount = 30 },
            ],
            firstClearRewards = [new RewadItemModel { gameObjectType = 6, gameObjectId = 2 }, new RewadItemModel { gameObjectType = 1, gameObjectAmount = 100 }],
            tokenMonsterSupplyDatas = [new TokenMonsterSupplyDataModel { monsterId = 9, probability = 0.05f, suppliedCount = 3, supplyLimit = 10 }],
            limitedMonsterSupplyData = new LimitedMonsterSupplyDataModel { monsterId = 9, suppliedCount = 10, supplyLimit = 10, alternativeMonsterId = 9 },
            eventMonster = new EventMonsterModel { monster = new MonsterModel() },
        });

        var rewards = context.Rewards.ToList();
        // A million ppm is the whole, so 15000 ppm is 1.5 percent and shows as 1, and 5000 ppm is
        // 0.5 percent and shows as 0. The fraction is cut off, and a rate of 0 still counts as a
        // drop rate.
        Assert.Equal((1f, true, true), (rewards[0].DropRate.Value, rewards[0].HasItemDropRate.Value, rewards[0].IsFirstTimeLimited.Value));
        Assert.Equal((0f, true), (rewards[1].DropRate.Value, rewards[1].HasItemDropRate.Value));
        Assert.Equal("items/item_stamina", rewards[0].AssetName.Value);
        Assert.True(rewards[2].IsEgg.Value);
        // Kind 9 is not known to the screen: the reward keeps its place in the list with none of
        // the kind flags set, and a message is logged.
        Assert.False(rewards[3].IsGold.Value || rewards[3].IsItem.Value || rewards[3].IsEgg.Value);
        Assert.True(log.Contains("unknown reward was found"));
        Assert.Same(context.FirstTimeLimitedRewards[2], context.FirstTimeLimitedRewards.Last());
        Assert.True(context.FirstTimeLimitedRewards.Last().IsAlternative.Value);
        // Two first-clear rewards plus the limited monster, which comes last. All 10 of its 10 are
        // already given out, so it is marked as the alternative.
        Assert.Equal(3, context.FirstTimeLimitedRewards.Count);
        var token = context.RewardTokenMonsters.Single();
        // The remaining count is the limit less those supplied, 10 - 3 = 7.
        Assert.Equal(("0.1", "7", "10"), (token.Probability.Value, token.RemainingCount.Value, token.SupplyLimit.Value));
        Assert.False(context.IsNoRaremon.Value);
        // An event monster whose model is empty counts as none.
        Assert.False(context.HasEventMonster.Value);
        Assert.Equal(2, _cache.Quest.SelectedQuestRewardItems!.Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(14)]
    public void The_detail_shows_every_foe_of_a_quest_between_the_foes_title_and_the_rewards(int foes)
    {
        // The size is set before the view is built; the width of 750 is also the right edge that
        // the cards are checked against.
        _host.World.UI.ScreenSize = new System.Numerics.Vector2(750f, 1334f);
        var detail = new QuestDetailContext();
        for (var i = 0; i < foes; i++)
        {
            var foe = new QuestDetailEnemyContext();
            // The rarities run 1, 2, 3 and start again, so the larger cases mix all three.
            foe.Rarity.Value = 1 + (i % 3);
            detail.Enemies.Add(foe);
        }
        var view = QuestViews.Detail().Instantiate();
        Zuthrane.Game.Framework.Views.ViewBindingCheck.AssertBindsCleanly(view, detail, _host);
        // The screen starts closed; its state opens it.
        detail.Open();
        _host.Step(10);
        Assert.True(view.Owner.FindChild("Enemies")!.ActiveInHierarchy, "the detail did not open");

        var title = Bounds(view.Owner.FindChild("EnemiesTitle")!);
        var rewards = Bounds(view.Owner.FindChild("RewardsTitle")!);
        // Inactive children and those waiting to be destroyed are still in the list of children
        // but are not shown, so they must not count as cards.
        var cards = view.Owner.FindChild("Enemies")!.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending).Select(Bounds).ToList();
        Assert.Equal(foes, cards.Count);
        Assert.All(cards, card =>
        {
            // Y grows upwards: a card's top must not pass the bottom of the foes' title, nor its
            // bottom the top of the rewards' title.
            Assert.True(card.YMax <= title.YMin && card.YMin >= rewards.YMax, $"a foe's card at {card} leaves the room between {title} and {rewards}");
            Assert.True(card.XMin >= 0 && card.XMax <= 750, $"a foe's card at {card} leaves the screen");
        });
        // No card lies over another.
        Assert.All(cards.SelectMany((a, i) => cards.Skip(i + 1).Select(b => (a, b))), pair => Assert.False(pair.a.Overlaps(pair.b), $"{pair.a} and {pair.b}"));
    }

    [Fact]
    public void An_item_reward_shows_its_picture_and_amount_not_its_asset_path()
    {
        var detail = new QuestDetailContext();
        var item = new QuestRewardContext();
        item.IsItem.Value = true;
        item.AssetName.Value = "items/item_stamina";
        item.Value.Value = 2;
        detail.FirstTimeLimitedRewards.Add(item);
        // The view goes by this flag as well as by the list, and no Fill runs here to set it.
        detail.HasFirstTimeLimitedRewards.Value = true;
        var view = QuestViews.Detail().Instantiate();
        Zuthrane.Game.Framework.Views.ViewBindingCheck.AssertBindsCleanly(view, detail, _host);
        detail.Open();
        _host.Step(10);

        // Single also makes the test fail if more than the one reward is shown.
        var shown = view.Owner.FindChild("First")!.Children.Single(c => c.ActiveSelf && !c.IsDestroyPending);
        Assert.Equal("items/item_stamina", shown.FindChild("Item/Icon")!.GetComponent<Zuthrane.Game.Framework.Kit.Images.UIPresentBinder>()!.LoadedName);
        Assert.NotNull(shown.FindChild("Item/Icon")!.GetComponent<Zuthrane.Engine.UI.RawImage>());
        // Labels in hidden parts of the card are left out, so only text the player can see is
        // checked.
        var texts = shown.GetComponentsInChildren<Zuthrane.Engine.UI.Label>().Where(l => l.Owner.ActiveInHierarchy).Select(l => l.Text).ToList();
        Assert.Contains("x2", texts);
        Assert.DoesNotContain(texts, t => t.Contains("items/", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives the bounds in screen space, so that objects under different parents can be compared
    /// with each other.
    /// </summary>
    private static Zuthrane.Engine.Rect Bounds(SceneObject o) => Zuthrane.Engine.UI.UIGeometry.ScreenBounds(o.Box, o.Box.Rect);
}
