/*
 * Lists views together with a filled view model and the label texts each must show in Japanese and
 * in English. The rows hold functions rather than finished objects, so ViewWordsTests can build a
 * new view and a new context for each language it runs. That test binds the two, invokes Open on
 * the context, steps the host and then looks for each expected text among the active labels. A row
 * therefore has to bring its context into the state in which the expected labels are visible, and
 * Set lets it do so inside a single expression.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Scenes.Quest;

namespace Zuthrane.Game.Tests.Scenes;

/// <summary>
/// The views whose words and value formats come from the text table, each with a view model that shows them, and
/// what a Japanese and an English player read there. The headless test reads the labels; the window test takes the
/// Japanese pictures.
/// </summary>
internal static class ViewWordCases
{
    /// <summary>
    /// Each expected text must equal the whole text of some active label, so "Rate" alone would not
    /// match "Rate 1516". Labels beyond the expected ones are ignored, and the order of the texts
    /// has no effect on the result.
    /// </summary>
    public sealed record Case(string Name, Func<ViewBuilder> View, Func<Context> Context, string[] Japanese, string[] English);

    /// <summary>
    /// The list is built once, but its functions run anew for each language. A row added here is
    /// picked up by the loop in ViewWordsTests without further wiring; its name begins the fault
    /// message, so a view that appears in two states needs two names.
    /// </summary>
    public static IReadOnlyList<Case> All { get; } =
    [
        new("rank-up", () => MonsterBoxViews.RankUp(), () => new RankUpContext(), ["ランクアップ！"], ["RANK UP!"]),
        new("hatched-monster", () => MonsterBoxViews.HatchedMonster("UIHatchedMonster"),
            () => new HatchedMonsterContext { IsAfterAnimation = true, PerformanceMonsterRarity = 4, ShowRare = true },
            ["レア度 4", "レア"], ["Rarity 4", "RARE"]),
        new("skill-cut-in", MonsterBoxViews.SkillCutIn, () => new MonsterSkillGrowCutInContext { TotalTimes = 3 }, ["スキル × 3"], ["SKILL × 3"]),
        new("limit-over-cut-in", MonsterBoxViews.LimitOverCutIn, () => new MonsterLimitOverGrowCutInContext(), ["限界突破！"], ["Limit over!"]),
        new("pvp-lobby", PvpViews.Lobby, PvpLobby, ["レート 1516", "エネルギー 4", "エネルギー 2"], ["Rate 1516", "Energy 4", "Energy 2"]),
        new("pvp-battle", PvpBattleViews.Menu, PvpBattle,
            ["オート", "スキップ", "バトルログ", "レート 1500", "パーティ2", "1勝", "パーティ3"],
            ["Auto", "Skip", "Battle log", "Rate 1500", "Party 2", "Wins 1", "Party 3"]),
        new("pvp-progress", PvpBattleViews.Progress, () => Set(new PvpProgressContext(), p => p.WinCount.Value = 2), ["2勝"], ["Wins 2"]),
        new("pvp-result", PvpBattleViews.Result, () => Set(new PvpResultContext(), r => r.PLAYER_RATE_TEXT.Value = "1516"), ["レート 1516"], ["Rate 1516"]),
        new("pvp-reward", PvpBattleViews.Reward, () => Set(new PvpRewardContext(), r => r.PLAYER_RATE_TEXT.Value = "1484"), ["レート 1484"], ["Rate 1484"]),
        new("pvp-matching", PartyViews.PvpMatching, () => Set(new PvpMatchingContext(), m =>
        {
            // The rate is expected in the matched state, so the searching flag is cleared as well
            // as the matched flag set.
            m.IsSearching.Value = false;
            m.IsMatched.Value = true;
            m.OpponentRate.Value = 1500;
        }), ["レート 1500"], ["Rate 1500"]),
        new("gacha-info", GachaViews.Info, () => Set(new GachaInfoContext(), i => i.PickUpContents.Add(Set(new PickUpContentContext(), p => p.Rarity.Value = 4))),
            ["レア度 4"], ["Rarity 4"]),
        new("gacha-production", GachaViews.Production, () => Set(new GachaProductionContext(), p =>
        {
            // IsStarted is left untouched here and the start label is expected; the next row sets
            // it and expects the skip label instead. The 2 and the rarity 3 below end up in
            // "Performance 2" and "Rarity 3".
            p.PerformanceId.Value = 2;
            p.Contents.Add(Set(new GachaResultContentContext(), c => c.Rarity.Value = 3));
        }), ["演出 2", "スタート", "レア度 3"], ["Performance 2", "START", "Rarity 3"]),
        new("gacha-production-started", GachaViews.Production, () => Set(new GachaProductionContext(), p => p.IsStarted.Value = true), ["スキップ"], ["Skip"]),
        new("gacha-result", GachaViews.Result, () => Set(new GachaResultContext(), r => r.ResultContents.Add(Set(new ResultContentContext(), c =>
        {
            // Two labels come from one content: the rarity gives "Rarity 5" and the flag gives
            // "PICK".
            c.Rarity.Value = 5;
            c.IsPickedUp.Value = true;
        }))), ["レア度 5", "注目"], ["Rarity 5", "PICK"]),
        new("battle-wave", IngameViews.Wave, () => Set(new IngameWaveContext(), w => w.WaveCurrentText.Value = "2"), ["ウェーブ 2", "全体"], ["WAVE 2", "ALL"]),
        new("battle-wave-boss", IngameViews.Wave, () => Set(new IngameWaveContext(), w => w.IsBossAggressive.Value = true), ["ボス優先"], ["BOSS"]),
        new("battle-won", IngameViews.ResultHeader, () => Set(new IngameResultHeadContext(), h => h.IsWin.Value = true), ["勝利"], ["WIN"]),
        new("battle-lost", IngameViews.ResultHeader, () => new IngameResultHeadContext(), ["敗北"], ["LOSE"]),
        new("battle-result", IngameViews.Result, () => Set(new IngameResultContext(), r =>
        {
            // Writes through the UserExp the context already holds, so this row depends on
            // IngameResultContext creating it.
            r.UserExp.Value.Rank.Value = 3;
            r.UserExp.Value.ExpValue.Value = 120;
        }), ["ランク 3", "経験値 120"], ["RANK 3", "EXP 120"]),
        new("dungeon-list", QuestViews.DungeonList, () => Set(new QuestDungeonListContext(), l =>
        {
            l.Dungeons.Add(Set(new DungeonContext(), d =>
            {
                // A cleared dungeon needs both values: complete, and explicitly unlocked.
                d.IsComplete.Value = true;
                d.IsLock.Value = false;
            }));
            // Nothing is set on the second dungeon, so its "LOCK" text rests on a new
            // DungeonContext starting out locked.
            l.Dungeons.Add(new DungeonContext());
        }), ["クリア", "未開放"], ["CLEAR", "LOCK"]),
        new("story", QuestViews.Story, () => new StoryContext(), ["スキップ ▶▶"], ["SKIP ▶▶"]),
        new("incubate", IncubateView.Build, () => new IncubateContext { IsToken = true }, ["トークン", "スキップ"], ["TOKEN", "Skip"]),
        new("world-tree-eggs", MainMenuViews.WorldTreeEggData, () =>
        {
            // The egg must be a token egg, as "TOKEN" is the one text this row looks for.
            var tree = new WorldTreeEggDataContext();
            tree.EggData.Add(new WorldTreeEggContext { IsToken = true });
            return tree;
        }, ["トークン"], ["TOKEN"]),
        new("profile", ProfileViews.ProfileMenu, () => new ProfileContext { TokenCount = 5 }, ["トークン × 5"], ["Token × 5"]),
        new("wallet-list", ProfileViews.WalletListMenu, () => Set(new ProfileWalletListContext(), l => l.Wallets.Add(Set(new ProfileWalletContext(), w => w.TokenCount.Value = 2))),
            ["トークン × 2", "コピーする"], ["Token × 2", "Copy"]),
    ];

    /// <summary>
    /// Returns the same instance it was given, after filling it, so calls can be nested, as when a
    /// content is filled while being added to its parent. T is inferred as the concrete type, which
    /// lets the callback reach members that the plain Context type of the row would hide.
    /// </summary>
    private static T Set<T>(T context, Action<T> fill)
    {
        fill(context);
        return context;
    }

    /// <summary>
    /// The two gauges get different values, 4 and 2, because the test only asks whether a text
    /// occurs: with equal values one label could satisfy both expectations. The rate is handed over
    /// as text and the view adds the word around it.
    /// </summary>
    private static Context PvpLobby() => Set(new PvPMainMenuContext(), lobby =>
    {
        lobby.IsActivateFreeBattle.Value = true;
        lobby.PLAYER_RATE_TEXT.Value = "1516";
        lobby.FreeBattleEnergyGauge.Value = 4;
        lobby.IsActivateEventBattle.Value = true;
        lobby.EventBattleEnergyGauge.Value = 2;
    });

    /// <summary>
    /// The player's own party is 2 and the right one 3, so a single label cannot stand for both
    /// party texts.
    /// </summary>
    private static Context PvpBattle() => Set(new PvpMenuContext(), menu =>
    {
        menu.MyPlayer.PLAYER_RATE_TEXT.Value = "1500";
        menu.MyPlayer.PartyNumber.Value = 2;
        menu.MyPlayer.WinCount.Value = 1;
        // The right side is marked as having a party along with its number, since "Party 3" must
        // be visible.
        menu.RightParty.Value.HasParty.Value = true;
        menu.RightParty.Value.PartyNumber.Value = 3;
    });
}
