/*
 * Checks how the home screen's init state turns received login bonuses into a queue of dialogs and
 * formats their dates. The first test enters the home screen, answers the dialogs of its start,
 * then hands its own bonuses to a fresh init state on the same manager and answers them one by
 * one. The second calls the date conversion directly, without a game.
 */
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The login bonus dialogs the home screen's start builds from the received bonuses.</summary>
public class LoginBonusDialogTests
{
    private static LoginBonusReceiveResultModel Bonus(int id, int priority, int received) => new()
    {
        loginBonus = new LoginBonusModel
        {
            id = id, nameEN = "Bonus " + id, nameJP = "ボーナス" + id, textEN = "Text", bannerAssetName = "banner_" + id,
            priority = priority, startAt = "2026-03-01 15:30:00", endAt = "",
        },
        loginBonusContents = Enumerable.Range(0, 4).Select(order => new LoginBonusContentModel
        {
            order = order, gameObjectType = (int)ResourceType.Gold, gameObjectAmount = 100 * (order + 1),
        }).ToArray(),
        receiveCount = received,
    };

    [Fact]
    public void Bonuses_show_from_the_highest_priority_down_one_at_a_time_and_the_header_returns_after_the_last()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var init = new MainMenuStateInit(manager);
        var header = bed.Manager.Views[0].Owner.GetComponent<UIBase>()!;

        init.ShowLoginBonus([Bonus(1, 5, 1), Bonus(2, 1, 0), Bonus(3, 3, 2)]);
        Assert.Equal(UIBase.State.Close, header.CurrentState);

        var dialogs = manager.LoginBonusContext!.LoginBonusDialogs;
        // The list runs by ascending priority (1, 3, 5) but is shown from its end, so Bonus 1 with
        // priority 5 comes up first.
        Assert.Equal(["Bonus 2", "Bonus 3", "Bonus 1"], dialogs.Select(d => d.Title));
        var shown = new List<string?>();
        for (var step = 0; step < 3; step++)
        {
            var current = Assert.Single(dialogs, d => d.IsShow);
            shown.Add(current.Title);
            Assert.Equal(UIBase.State.Close, header.CurrentState);
            current.OnSelectOK();
        }
        Assert.NotEqual(UIBase.State.Close, header.CurrentState);
        Assert.Equal(["Bonus 1", "Bonus 3", "Bonus 2"], shown);
        Assert.DoesNotContain(dialogs, d => d.IsShow);

        // Index 1 is Bonus 3 with a receive count of 2: orders 0 and 1 are received, order 2 is
        // the current one and order 3 carries the tip.
        var third = dialogs[1];
        Assert.Equal("banner_3_en", third.AssetPath);
        Assert.Equal("2026/03/01 15:30:00", third.StartAt);
        Assert.Equal("", third.EndAt);
        Assert.Equal([true, true, false, false], third.LoginBonusContents.Select(c => c.IsReceived));
        Assert.Equal([false, false, true, false], third.LoginBonusContents.Select(c => c.IsCurrentReceive));
        Assert.Equal([false, false, false, true], third.LoginBonusContents.Select(c => c.IsShowTips));
        Assert.Equal(bed.Text("MAINMENU_TEXT25"), third.LoginBonusContents[3].TipText);
        Assert.All(third.LoginBonusContents, c => Assert.Equal("presents/gold", c.ObjectAssetName));
    }

    /// <summary>
    /// The flag set to true adds nine hours, so 15:30 becomes 00:30 of the next day; false changes
    /// only the separators, and text that is no date gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 15:30:00", true, "2026/03/02 00:30:00")]
    [InlineData("2026-03-01 15:30:00", false, "2026/03/01 15:30:00")]
    [InlineData("not a date", true, "")]
    public void Campaign_dates_show_in_the_players_time(string text, bool japanese, string shown) =>
        Assert.Equal(shown, MainMenuStateInit.LoginBonusDate(text, japanese));
}
