/*
 * Tests the present box through its context, as opened from the system manager: receiving one,
 * receiving all, refusals and overlapping loads. A new account starts with four presents: gems,
 * gold, a monster and one more. A receive goes to the server, shows a receipt or a dialog and then
 * reloads the page, so each step waits until the box has settled before it compares. Balances and
 * monster counts are taken beforehand and compared as differences.
 */
using Zuthrane.Game.App;
using Zuthrane.Game.App.Info;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Info;

[Collection(FrontDoorCollection.Name)]
public sealed class PresentBoxTests(GameContentFixture content)
{
    /// <summary>
    /// Also true before a load or receive has begun, so the waits join it with the row count or
    /// dialog text they expect.
    /// </summary>
    private static bool Settled(PresentBox box) => !box.IsLoading && !box.IsReceiving;

    [Fact]
    public void A_present_is_received_once_an_expired_one_is_refused_without_a_receipt_and_the_box_reloads_its_first_page()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        var system = bed.System.Manager;
        system.OnSelectPresentList();
        var box = system.PresentBox;
        var list = box.Context;
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count > 0), "the box did not load");
        Assert.Equal((4, 1, false, true), (list.Presents.Count, list.MaxPageNumber, list.IsPresentsEmpty, list.IsNotReceivedPresentsExist));
        // The ids that receive-all would send are those of the rows on the page, in the same
        // order.
        Assert.Equal(list.Presents.Select(p => p.UserPresentId), box.Receivable);
        var gems = list.Presents.Single(p => p.IconPathName == "presents/gem");
        var gold = list.Presents.Single(p => p.IconPathName == "presents/gold");
        Assert.Equal((300, "Welcome! Your first present.", false), (gems.Amount, gems.Message, gems.IsExistExpiredAt));
        // Seven days after the bed's start at 2026-03-10 09:00.
        Assert.Equal("Until 2026-03-17 09:00:00", gold.ExpiredAt);
        Assert.StartsWith("icons/monsters/", list.Presents.Single(p => p.Message.Contains("companion", StringComparison.Ordinal)).IconPathName);
        var before = bed.User.gem!.GetTotalGemCount();

        // Two taps in one frame send one receive.
        gems.OnSelectReceive();
        gems.OnSelectReceive();
        // One row fewer than the four at the start, which shows that the page was fetched again
        // after the receive.
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count == 3), "the box did not reload");
        Assert.Equal(before + 300, bed.User.gem!.GetTotalGemCount());
        Assert.Equal(before + 300, system.Header.Gem);
        var receipt = system.ConfirmationOfReceiptContext;
        Assert.Equal(("Received", 300, "presents/gem"), (receipt.TITLE, receipt.Amount, receipt.IconPathName));
        receipt.OnSelectOK();

        // Eight days on, the gold present (seven days) has expired: asking for it from the old row is refused.
        bed.Host.Clock.Advance(TimeSpan.FromDays(8));
        // The receipt context is one object that is filled again for each receipt, so a zero that
        // stays zero proves none was shown.
        receipt.Amount = 0;
        var goldBefore = bed.User.gold;
        gold.OnSelectReceive();
        Assert.True(bed.RunUntil(() => Settled(box) && system.CommonDialog.Text?.Contains("no longer", StringComparison.Ordinal) == true), "no refusal shown");
        Assert.Equal(0, receipt.Amount);
        Assert.Equal(goldBefore, bed.User.gold);
        // Of the four, the gems were received and the gold has expired, which leaves two.
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count == 2));
        Assert.DoesNotContain(list.Presents, p => p.UserPresentId == gold.UserPresentId);
        system.CommonDialog.OnSelectOK();

        // Receive-all takes the page's two, then the box is empty.
        list.OnSelectBulkReceive();
        Assert.True(bed.RunUntil(() => Settled(box) && list.IsPresentsEmpty && system.CommonDialog.Text == "You received 2 presents."), "receive-all did not end");
        Assert.False(list.IsNotReceivedPresentsExist);
        Assert.Empty(box.Receivable);
        system.CommonDialog.OnSelectOK();
        // With nothing left to receive the tap must start no call; the frames that follow give one
        // the chance to show.
        list.OnSelectBulkReceive();
        bed.Host.Step(5);
        Assert.False(box.IsReceiving);

        list.OnSelectReceivedPresents();
        // The gems and the two from receive-all. The expired gold was never received and must not
        // appear here.
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count == 3));
        Assert.All(list.Presents, p => Assert.False(p.IsNotReceived));
        Assert.Empty(box.Receivable);
    }

    [Fact]
    public void With_the_monster_box_full_a_monster_present_is_refused_as_such_and_waits_while_receive_all_takes_the_rest()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        // Makes the limit equal to the monsters owned now, so the box is exactly full.
        ServerDatabase.Scalar(bed.Server, "UPDATE users SET max_monster_count = (SELECT COUNT(*) FROM user_monsters WHERE user_id = $u) WHERE id = $u",
            ("$u", (long)bed.User.id));
        long Monsters() => (long)ServerDatabase.Scalar(bed.Server, "SELECT COUNT(*) FROM user_monsters WHERE user_id = $u", ("$u", (long)bed.User.id))!;
        var monsters = Monsters();
        var system = bed.System.Manager;
        system.OnSelectPresentList();
        var box = system.PresentBox;
        var list = box.Context;
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count == 4), "the box did not load");
        var companion = list.Presents.Single(p => p.IconPathName.StartsWith("icons/monsters/", StringComparison.Ordinal));
        var texts = Zuthrane.Game.App.Text.TextStringManager.Instance;

        companion.OnSelectReceive();
        Assert.True(bed.RunUntil(() => Settled(box) && system.CommonDialog.Text == texts.GetText("SYSTEM_MESSAGE45")), "the full box was not shown");
        // No receipt has been filled in this bed, so the amount is still at its zero default.
        Assert.Equal(0, system.ConfirmationOfReceiptContext.Amount);
        Assert.Equal(monsters, Monsters());
        system.CommonDialog.OnSelectOK();
        // The refused present stays in the box: the reload brings all four back.
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count == 4));

        list.OnSelectBulkReceive();
        // Three of the four are taken, and a second line of the message tells that the monster was
        // kept for lack of room.
        var expected = "You received 3 presents.\n" + texts.GetText(PresentBox.KeptForRoomText);
        Assert.True(bed.RunUntil(() => Settled(box) && system.CommonDialog.Text == expected && list.Presents.Count == 1), "receive-all did not end");
        Assert.Equal(companion.UserPresentId, list.Presents.Single().UserPresentId);
        Assert.Equal(monsters, Monsters());
        system.CommonDialog.OnSelectOK();
    }

    [Fact]
    public void Only_the_load_asked_last_fills_the_box_and_its_view_binds_cleanly()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        var system = bed.System.Manager;
        system.OnSelectPresentList();
        var box = system.PresentBox;
        var list = box.Context;
        // Received, then back to not received, before either answer arrives.
        list.OnSelectReceivedPresents();
        list.OnSelectNotReceivedPresents();
        Assert.True(bed.RunUntil(() => Settled(box) && list.Presents.Count > 0));
        // Gives a late answer to the first load time to arrive, which would otherwise overwrite
        // the rows unnoticed after the checks.
        bed.Host.Step(10);
        Assert.Equal(ReceiveType.NotReceived, list.CurrentReceiveType);
        Assert.Equal(4, list.Presents.Count);
        Assert.All(list.Presents, p => Assert.True(p.IsNotReceived));

        // Runs the check apart from a page load; it must set the same flag from the server's
        // answer.
        bed.Run(system.CheckNotReceivedPresents());
        Assert.True(list.IsNotReceivedPresentsExist);
        // The open box's own view, rows included.
        var view = system.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal));
        ViewBindingCheck.AssertBindsCleanly(view, list, bed.Host);
        // Inactive children are left out, so the number is that of the rows on show, one for each
        // present.
        Assert.Equal(4, view.Owner.FindChild("List/Rows")!.Children.Count(c => c.ActiveSelf));
        list.OnSelectClose();
    }
}
