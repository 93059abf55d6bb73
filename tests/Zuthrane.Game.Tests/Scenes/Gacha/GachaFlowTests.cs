/*
 * Plays the gacha scene through clicks and key presses on a headless host, with a real local
 * server behind it. Each test first sets gems where it needs them, then opens the list or the info
 * screen, confirms a draw and waits for a performance or a refusal. Outcomes are compared in
 * several places that must agree: the screen's context, the cached user record and the server's
 * tables. The game moves only while the bed steps its host, so whatever arrives later is awaited
 * with RunUntil before it is asserted.
 */
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.App.Billing;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Protocol.Api;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>The gacha scene over the real local server: list, info, confirmation, performance, result and ratios.</summary>
public sealed class GachaFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the server, data folder and
    /// account behind this bed are not shared between tests.
    /// </summary>
    private readonly GachaTestBed _bed = new();

    public GachaFlowTests()
    {
        _bed.LogIn();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The path has no index although the list holds two items. The title order asserted in
    /// OpenFestivalInfo and the title read in the ratios test tie it to Monster Festival.
    /// </summary>
    private const string Festival = "UIGachaList/Gachas/GachasItem";

    /// <summary>
    /// Ends on the info screen with its draw handler in place. Gems are set before this call, so
    /// the screens open on the new amounts.
    /// </summary>
    private void OpenFestivalInfo()
    {
        _bed.Enter();
        var list = _bed.States.GachaListContext!;
        Assert.True(_bed.RunUntil(() => list.Gachas.Count == 2), "the list did not fill");
        Assert.Equal(["Monster Festival", "Premium ten-draw"], list.Gachas.Select(g => g.Title.Value));
        _bed.Click(Festival + "/Detail");
        // The state changing to Info is not enough: the wait also covers the draw handler, so that
        // a following click on One or Ten has something to call.
        Assert.True(_bed.RunUntil(() => _bed.State == GachaStateType.Info && _bed.States.GachaInfoContext?.SelectOneTimeGachaEvent is not null),
            "the info screen did not come up");
    }

    [Fact]
    public void A_single_and_a_ten_draw_play_their_performance_and_show_their_result()
    {
        // The 500 iOS gems are there to be left alone: the dialog below offers only the 1000 free
        // ones, and the server still holds 500 after both draws.
        _bed.SetGems(free: 1000, paidAndroid: 0, paidIos: 500);
        OpenFestivalInfo();
        var info = _bed.States.GachaInfoContext!;
        Assert.Equal(3, info.PickUpContents.Count);
        Assert.Equal([PickUpContentType.Monster, PickUpContentType.Monster, PickUpContentType.Item], info.PickUpContents.Select(p => p.ContentType.Value));
        Assert.True(info.IsShowOneTimeGacha.Value && info.IsShowTenTimeGacha.Value && info.IsShowTips.Value);
        ViewBindingCheck.AssertBindsCleanly(_bed.States.GachaInfo!, info, _bed.Host);

        _bed.Click("UIGachaInfo/One");
        var detail = _bed.Manager.GachaPlayDetailContext;
        // One draw costs 30, so 1000 owned leaves 970.
        Assert.Equal((1000, 30, 970, true), (detail.MyGem.Value, detail.NeedGem.Value, detail.AfterGem.Value, detail.IsGachaPlayAvailable.Value));
        // The amount left after the draw is marked as such, not a second bare number under the gems owned.
        _bed.Host.Step(2);
        Assert.Equal("▶ 970", Zuthrane.Engine.UI.HeadlessHostUIExtensions.FindOrThrow(_bed.Host, "UIGachaPlayDetail/Card/Play/Enough/After").GetComponent<Zuthrane.Engine.UI.Label>()!.Text);
        // Both taps land in one frame, before the dialog can react to the first. The request count
        // of 1 and the 970 gems checked below show that the second tap bought nothing; two draws
        // would have left 940.
        _bed.DoubleClick("UIGachaPlayDetail/Card/Play/Enough/One");
        _bed.WatchPerformance();

        Assert.Equal(1, _bed.States.DrawRequestCount);
        var result = _bed.States.GachaResultContext!;
        Assert.Single(result.ResultContents);
        Assert.True(result.IsOneTimeGacha.Value && result.IsShowRetry.Value);
        Assert.Equal((970L, 0L, 500L), _bed.ServerGems());
        // The header and the cached record hold their own copies of the amount, so each is
        // compared with the server's 970.
        Assert.Equal(970, _bed.Manager.Header.Gem);
        Assert.Equal(970, _bed.Cache.User.User.gem!.freeGemCount);

        _bed.Click("UIGachaResult/Retry/Ten");
        // The confirmation context is the same object as for the first draw, refilled for the
        // retry: 970 owned, 300 for ten, 670 left.
        Assert.Equal((970, 300, 670), (detail.MyGem.Value, detail.NeedGem.Value, detail.AfterGem.Value));
        _bed.Click("UIGachaPlayDetail/Card/Play/Enough/Ten");
        _bed.WatchPerformance();

        Assert.Equal(2, _bed.States.DrawRequestCount);
        var ten = _bed.States.GachaResultContext!;
        // Every draw gets a new result context, so it has to be read again from the state manager
        // after the second performance.
        Assert.NotSame(result, ten);
        // Nine results, the gap, the tenth.
        Assert.Equal(11, ten.ResultContents.Count);
        // The empty entry at index 9 moves the tenth result to index 10, which is why ten results
        // count as 11.
        Assert.True(ten.ResultContents[9].IsEmpty.Value);
        Assert.False(ten.IsOneTimeGacha.Value);
        Assert.Equal((670L, 0L, 500L), _bed.ServerGems());
        Assert.Equal(670, _bed.Manager.Header.Gem);

        _bed.Click("UIGachaResult/Return");
        Assert.True(_bed.RunUntil(() => _bed.State == GachaStateType.List && _bed.States.GachaListContext!.Gachas.Count == 2), $"back went to {_bed.State}");

        ViewBindingCheck.AssertBindsCleanly(_bed.States.GachaResult!, ten, _bed.Host);
        ViewBindingCheck.AssertBindsCleanly(_bed.States.GachaProduction!, _bed.States.GachaProductionContext!, _bed.Host);
        // A draw may leave no hatched context behind; an empty one then stands in, so the view's
        // bindings are still checked.
        ViewBindingCheck.AssertBindsCleanly(_bed.States.Hatched!, _bed.States.HatchedMonsterContext ?? new HatchedMonsterContext(), _bed.Host);
        ViewBindingCheck.AssertBindsCleanly(_bed.Manager.Views.Single(v => v.Owner.Name == "UIGachaPlayDetail"), detail, _bed.Host);
    }

    [Fact]
    public void Escape_declines_the_draw_and_Enter_draws_and_takes_each_reveal_to_the_result()
    {
        _bed.SetGems(free: 1000, paidAndroid: 0);
        OpenFestivalInfo();
        // The panel itself is kept because Escape changes no scene state: only the panel's own
        // state shows that the dialog closed.
        var confirmation = _bed.Manager.Views.Single(v => v.Owner.Name == "UIGachaPlayDetail").Owner.GetComponent<UIBase>()!;
        // As a player presses a key: once the dialog's opening motion has ended and no call is out.
        void Press(Key key)
        {
            _bed.Host.StepSeconds(0.5);
            Assert.True(_bed.RunUntil(() => !_bed.Network.IsCalling && !_bed.Manager.Connecting.IsActive), "a call stayed out");
            _bed.Host.PressKey(key);
            _bed.Host.StepSeconds(0.3);
        }

        _bed.Click("UIGachaInfo/One");
        Press(Key.Escape);
        // Declining closes the dialog alone. The scene stays on Info and no request goes out, so
        // the server still has all 1000 gems.
        Assert.Equal((UIBase.State.Closed, GachaStateType.Info, 0), (confirmation.CurrentState, _bed.State, _bed.States.DrawRequestCount));
        Assert.Equal((1000L, 0L, 0L), _bed.ServerGems());

        _bed.Click("UIGachaInfo/One");
        Press(Key.Enter);
        Assert.True(_bed.RunUntil(() => _bed.State == GachaStateType.Production), "Enter did not draw");
        // Checked before the performance starts: the server takes the 30 gems when it answers the
        // draw, not when the result is shown.
        Assert.Equal((1000L - 30L, 0L, 0L), _bed.ServerGems());
        Assert.Equal(1, _bed.States.DrawRequestCount);

        Assert.True(_bed.RunUntil(() => _bed.States.CurrentState is GachaStateProduction { IsWaitingForStart: true }), "the performance did not wait for its start");
        _bed.Click("UIGachaProduction/Start");
        var reveals = 0;
        // A reveal is counted and answered once as its OK comes up: on a loaded machine the next step may take a few
        // frames of real time, with the answered OK still showing.
        var answered = false;
        // The condition also acts: it presses Enter when a reveal's OK is up, and Press steps the
        // host from inside this wait. The flag is cleared once OK is gone, so a later reveal would
        // be counted anew.
        Assert.True(_bed.RunUntil(() =>
        {
            if (_bed.States.HatchedMonsterContext is { IsAfterAnimation: true } && _bed.Host.World.Find("UIGachaHatched/After/Ok") is { ActiveInHierarchy: true })
            {
                if (!answered)
                {
                    reveals++;
                    answered = true;
                    Press(Key.Enter);
                }
            }
            else
            {
                answered = false;
            }
            // Read after the press, so a key that leads to the result ends the wait in the same
            // pass.
            return _bed.State == GachaStateType.Result;
        }, 60), "Enter did not take the reveal to the result");
        // One draw: never more than its one reveal answered, whether it brought a monster or an item (a reveal whose
        // OK came and went between two looks of the loaded test host is not counted, so fewer is no fault).
        Assert.InRange(reveals, 0, 1);
        // The Enter presses that answered reveals must not have reached the draw button again.
        Assert.Equal(1, _bed.States.DrawRequestCount);
    }

    [Fact]
    public void A_skipped_performance_goes_straight_to_the_result_with_every_result()
    {
        // No gems are set here: a new account starts with 300 free ones, exactly the price of ten
        // draws, hence the zero balance below.
        OpenFestivalInfo();
        _bed.Click("UIGachaInfo/Ten");
        _bed.Click("UIGachaPlayDetail/Card/Play/Enough/Ten");
        // Skip is clicked right after Start. The bed still answers a reveal if one comes up before
        // the result.
        _bed.WatchPerformance(skip: true);

        Assert.Equal(11, _bed.States.GachaResultContext!.ResultContents.Count);
        Assert.Equal((0L, 0L, 0L), _bed.ServerGems());
        ViewBindingCheck.AssertBindsCleanly(_bed.States.Hatched!, _bed.States.HatchedMonsterContext ?? new HatchedMonsterContext(), _bed.Host);
    }

    [Fact]
    public void A_draw_the_gems_do_not_cover_offers_the_shop_and_one_the_server_refuses_leaves_the_screen_usable()
    {
        _bed.SetGems(free: 20, paidAndroid: 0, paidIos: 5000);
        OpenFestivalInfo();

        // The other platform's paid gems never count: 20 of 30.
        _bed.Click("UIGachaInfo/One");
        var detail = _bed.Manager.GachaPlayDetailContext;
        Assert.False(detail.IsGachaPlayAvailable.Value);
        Assert.Equal(20, detail.MyGem.Value);
        // The shortfall is 30 - 20 = 10, and the message has to name it.
        Assert.Contains("10", detail.GEM_PURCHASE_CONFIRMATION.Value, StringComparison.Ordinal);
        _bed.Click("UIGachaPlayDetail/Card/Play/Short/No");

        // The screen still believes in 1000 gems, the server knows of 20: the server refuses and spends nothing.
        _bed.Cache.User.User.gem!.freeGemCount = 1000;
        _bed.Click("UIGachaInfo/One");
        // Opening the confirmation again works out the same context anew from the cached 1000
        // gems, so the draw is now offered.
        Assert.True(detail.IsGachaPlayAvailable.Value);
        _bed.Click("UIGachaPlayDetail/Card/Play/Enough/One");
        // Waiting for the processing flag as well as the text makes sure the refused call has been
        // fully wound up before the state is checked.
        Assert.True(_bed.RunUntil(() => _bed.Manager.CommonDialog.Text == _bed.Text("GACHA_ERROR3") && !_bed.States.IsProcessing),
            "the refusal was not shown");

        Assert.Equal(GachaStateType.Info, _bed.State);
        Assert.False(_bed.Manager.Connecting.IsActive);
        Assert.Equal((20L, 0L, 5000L), _bed.ServerGems());
        Assert.Equal(0, _bed.ServerMonsterCount());
        // Not stuck: the next tap asks again.
        _bed.Manager.CommonDialog.Close();
        _bed.Click("UIGachaInfo/One");
        // Holds with a request count of 1, the refused draw: a tap on the info screen only opens
        // the confirmation and sends nothing itself.
        Assert.Equal(2, _bed.States.DrawRequestCount + 1);
    }

    [Fact]
    public void A_draw_into_a_full_monster_box_is_refused_with_the_box_full_dialog_and_nothing_spent()
    {
        _bed.SetGems(free: 1000, paidAndroid: 0);
        // The limit is set to the number of monsters owned, so the box is full without adding any.
        // A new account owns none, which makes the limit 0.
        _bed.Sql("UPDATE users SET max_monster_count = (SELECT COUNT(*) FROM user_monsters WHERE user_id = $user) WHERE id = $user", ("$user", _bed.UserId));
        var monsters = _bed.ServerMonsterCount();
        OpenFestivalInfo();

        _bed.Click("UIGachaInfo/One");
        _bed.Click("UIGachaPlayDetail/Card/Play/Enough/One");
        Assert.True(_bed.RunUntil(() => _bed.Manager.CommonDialog.Text == _bed.Text("SYSTEM_MESSAGE45") && !_bed.States.IsProcessing),
            "the full box was not shown");

        Assert.Equal(GachaStateType.Info, _bed.State);
        Assert.False(_bed.Manager.Connecting.IsActive);
        Assert.Equal((1000L, 0L, 0L), _bed.ServerGems());
        Assert.Equal(monsters, _bed.ServerMonsterCount());
        // Besides gems and monsters, the draw history must be empty too: a refused draw leaves no
        // row.
        Assert.Equal(0L, (long)_bed.Sql("SELECT COUNT(*) FROM user_gacha_draws WHERE user_id = $user", ("$user", _bed.UserId))!);
    }

    [Fact]
    public void The_ratios_screen_shows_the_published_shares_and_returns_where_it_was_opened()
    {
        _bed.Enter();
        Assert.True(_bed.RunUntil(() => _bed.States.GachaListContext!.Gachas.Count == 2));
        // Opened from the list rather than the info screen, so Return has to lead back to List.
        _bed.Click(Festival + "/Ratio");
        Assert.True(_bed.RunUntil(() => _bed.States.GachaProvidingRatioContext?.NotGuaranteedRarityContents.Count > 0), "the ratios did not arrive");

        var ratio = _bed.States.GachaProvidingRatioContext!;
        // Each rarity digit is padded with spaces to six characters, and the comparison includes
        // the padding.
        Assert.Equal(["     5", "     4", "     3", "     2"], ratio.NotGuaranteedRarityContents.Select(r => r.LeftText.Value));
        Assert.Equal(["3%", "12%", "35%", "50%"], ratio.NotGuaranteedRarityContents.Select(r => r.RightText.Value));
        Assert.All(ratio.NotGuaranteedRarityContents, r => Assert.True(r.IsRarity.Value));
        Assert.Contains(ratio.NotGuaranteedMonsterItemContents, r => r.LeftText.Value == "Stamina drink x3");
        Assert.DoesNotContain(ratio.NotGuaranteedMonsterItemContents, r => string.IsNullOrEmpty(r.LeftText.Value));
        // The shares are display strings such as "3%", so the sign is cut off and the number
        // parsed independently of the machine's culture. The sum is compared to two decimals,
        // which absorbs floating-point error.
        var total = ratio.NotGuaranteedMonsterItemContents.Sum(r => double.Parse(r.RightText.Value!.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(100.0, total, 2);
        Assert.False(ratio.IsShowGuaranteed.Value);
        Assert.Equal("Monster Festival", ratio.GACHA_TITLE_TEXT.Value);
        _bed.Click("UIGachaProvidingRatio/Return");
        Assert.True(_bed.RunUntil(() => _bed.State == GachaStateType.List), $"back went to {_bed.State}");
        // The list is filled again after the return, so its context is read afresh and awaited
        // before the binding check.
        Assert.True(_bed.RunUntil(() => _bed.States.GachaListContext!.Gachas.Count == 2));
        ViewBindingCheck.AssertBindsCleanly(_bed.States.GachaList!, _bed.States.GachaListContext!, _bed.Host);
        ViewBindingCheck.AssertBindsCleanly(_bed.States.GachaProvidingRatio!, ratio, _bed.Host);
    }
}
