/*
 * Checks the dialog and fade contexts without a view: commands are run by name through Invoke, and
 * properties and open or close events are watched through registration by name. Other tests cover
 * the connecting indicator, the default system services and the mapping from a rating to a crown
 * colour. The contexts work without a host, but ConnectingScope and SystemServices find their
 * services through the world, so those tests need a HeadlessHost with ISystemServices set first.
 */
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Fade;
namespace Zuthrane.Game.Tests.App;

public class DialogContextTests
{
    [Fact]
    public void OK_runs_SelectOK_then_Select_and_cancel_runs_SelectCancel_then_Select_without_closing()
    {
        var dialog = new CommonDialogContext();
        var calls = new List<string>();
        // With no handler attached, a command has to pass quietly and not throw.
        dialog.Invoke("SelectOK");
        dialog.Invoke("SelectCancel");
        Assert.Empty(calls);

        dialog.SelectOK += () => calls.Add("ok");
        dialog.SelectCancel += () => calls.Add("cancel");
        dialog.Select += () => calls.Add("select");
        dialog.Invoke("SelectOK");
        dialog.Invoke("SelectCancel");

        Assert.Equal(new[] { "ok", "select", "cancel", "select" }, calls);
        Assert.False(dialog.IsClosed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_question_closes_and_lets_go_of_both_handlers_before_the_answer_runs_and_a_second_tap_does_nothing(bool yes)
    {
        var dialog = new CommonDialogContext();
        var calls = new List<string>();
        // Each handler records IsClosed and whether its own delegate is already null while it
        // runs, so "yes True True" proves that closing and letting go came before the answer.
        dialog.Answer(() => calls.Add("yes " + dialog.IsClosed + " " + (dialog.SelectOK is null)), () => calls.Add("no " + dialog.IsClosed + " " + (dialog.SelectCancel is null)));
        dialog.Open();

        dialog.Invoke(yes ? "SelectOK" : "SelectCancel");
        // Both commands are sent again whichever was chosen first. The handlers are gone by then,
        // so the list keeps its single entry.
        dialog.Invoke("SelectOK");
        dialog.Invoke("SelectCancel");

        Assert.Equal(new[] { (yes ? "yes" : "no") + " True True" }, calls);
        Assert.True(dialog.IsClosed);

        // Without a no, cancel only closes.
        dialog.Answer(() => calls.Add("again"));
        dialog.Open();
        dialog.Invoke("SelectCancel");
        // The one entry is still that of the first question: cancel ran nothing, and the new yes
        // handler was let go without being run.
        Assert.Single(calls);
        Assert.True(dialog.IsClosed && dialog.SelectOK is null);
    }

    [Fact]
    public void Open_and_close_raise_the_view_events_and_track_IsClosed()
    {
        var dialog = new CommonDialogContext();
        var events = new List<string>();
        dialog.RegisterEvent("Open", () => events.Add("open " + dialog.IsClosed));
        dialog.RegisterEvent("Close", () => events.Add("close " + dialog.IsClosed));
        Assert.False(dialog.IsClosed);

        // Closing a dialog that was never opened still raises the event. IsClosed is set before
        // either event goes out, so the handlers see True on close and False on open.
        dialog.Close();
        dialog.Open();

        Assert.False(dialog.IsClosed);
        Assert.Equal(new[] { "close True", "open False" }, events);
    }

    [Fact]
    public void Texts_are_bound_under_their_names_and_start_without_a_value()
    {
        var dialog = new CommonDialogContext();
        // The keys are sorted because a dictionary promises no order of its own.
        Assert.Equal(new[] { "NO", "Text", "Title", "YES" }, dialog.Propertys.Keys.Order(StringComparer.Ordinal));
        Assert.All(dialog.Propertys.Values, p => Assert.Null(p.Value));
        dialog.YES = "OK";
        Assert.Equal("OK", dialog.GetProperty("YES")!.Value);

        var receipt = new ConfirmationOfReceiptContext();
        // The starting values differ by property here: the icon path is empty text, the amount is
        // 0 and the title is null.
        Assert.Equal("", receipt.GetProperty("IconPathName")!.Value);
        Assert.Equal(0, receipt.GetProperty("Amount")!.Value);
        Assert.Null(receipt.GetProperty("TITLE")!.Value);
        var received = 0;
        receipt.SelectOKEvent = () => received++;
        receipt.Invoke("SelectOK");
        Assert.Equal(1, received);

        var tutorial = new DownloadingWithTutorialContext();
        Assert.Equal(new[] { "AssetPath", "Percent", "Rate", "ShowTapButton", "Size", "Text", "Title", "TotalSize" },
            tutorial.Propertys.Keys.Order(StringComparer.Ordinal));
        var next = 0;
        // Invoked before a handler is set, this must neither throw nor be made up for later, so
        // the count ends at 1.
        tutorial.Invoke("SelectNext");
        tutorial.SelectNext = () => next++;
        tutorial.Invoke("SelectNext");
        Assert.Equal(1, next);

        var fade = new FadeContext();
        Assert.Equal(new[] { "AssetName", "Description", "HasTips", "MonsterName", "MonsterRank" }, fade.Propertys.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(false, fade.GetProperty("HasTips")!.Value);
    }

    /// <summary>
    /// The rate is size divided by total as a float, and the percent is a hundred times that with
    /// two decimals: 1 of 3 gives 0.33333334 and "33.33".
    /// </summary>
    [Theory]
    [InlineData(512UL, 1024UL, 0.5f, "50.00")]
    [InlineData(1UL, 3UL, 0.33333334f, "33.33")]
    [InlineData(1024UL, 1024UL, 1f, "100.00")]
    [InlineData(0UL, 7UL, 0f, "0.00")]
    public void Progress_sets_size_total_rate_and_a_two_decimal_percent(ulong size, ulong total, float rate, string percent)
    {
        var previous = CultureInfo.CurrentCulture;
        // Number text can follow the current culture, and some cultures would write "50,00". The
        // invariant one is set for the test, and finally puts the previous one back even when an
        // assert fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var context = new DownloadingContext();
            var changes = new List<string>();
            foreach (var name in new[] { "Size", "TotalSize", "Rate", "Percent" })
            {
                context.RegisterPropertyEvent(name, _ => changes.Add(name));
            }

            context.SetProgress(size, total);

            Assert.Equal(size, context.Size);
            Assert.Equal(total, context.TotalSize);
            Assert.Equal(rate, context.Rate);
            Assert.Equal(percent, context.Percent);
            // Distinct lets a property report more than once but keeps the order of the first
            // reports, so Size has to come before TotalSize, Rate and Percent.
            Assert.Equal(new[] { "Size", "TotalSize", "Rate", "Percent" }, changes.Distinct());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_connecting_indicator_does_not_count_and_scopes_show_and_hide_it()
    {
        using var host = new HeadlessHost();
        var services = new TestSystemServices();
        host.World.Services.Set<ISystemServices>(services);
        var indicator = services.Connecting;

        using (new ConnectingScope())
        {
            Assert.True(indicator.IsActive);
            using (new ConnectingScope())
            {
                Assert.True(indicator.IsActive);
            }
            // Leaving the inner scope hides the indicator although the outer one is still open,
            // because no count is kept. For the same reason one Hide undoes two Shows below.
            Assert.False(indicator.IsActive);
        }
        indicator.Show();
        indicator.Show();
        indicator.Hide();
        Assert.False(indicator.IsActive);
    }

    [Fact]
    public void The_default_services_confirm_a_dialog_that_nothing_can_show_so_no_wait_hangs()
    {
        var services = new DefaultSystemServices();
        var confirmed = 0;
        services.ErrorDialog.SelectOK += () =>
        {
            confirmed++;
            services.ErrorDialog.Close();
        };

        // No view exists to tap OK, so Open itself raises SelectOK and the handler has run by the
        // time it returns. Code that waits for the answer can therefore go on.
        services.ErrorDialog.Open();

        Assert.Equal(1, confirmed);
        Assert.True(services.ErrorDialog.IsClosed);
        Assert.Null(services.FadeController);
        var faded = false;
        using (var host = new HeadlessHost())
        {
            host.World.Services.Set<ISystemServices>(services);
            // With no fade controller the callback still runs, and before FadeOut returns, despite
            // the half second asked for.
            SystemServices.FadeOut(0.5f, true, () => faded = true);
        }
        Assert.True(faded);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 999 is White and 1000 Blue, 3999 Blue and 4000
    /// Red, 12999 Silver and 13000 Gold. A negative rating falls to White.
    /// </summary>
    [Theory]
    [InlineData(-5, CrownColorType.White)]
    [InlineData(999, CrownColorType.White)]
    [InlineData(1000, CrownColorType.Blue)]
    [InlineData(3999, CrownColorType.Blue)]
    [InlineData(4000, CrownColorType.Red)]
    [InlineData(9999, CrownColorType.Bronze)]
    [InlineData(10000, CrownColorType.Silver)]
    [InlineData(12999, CrownColorType.Silver)]
    [InlineData(13000, CrownColorType.Gold)]
    public void Ratings_map_to_crown_colours(int rate, CrownColorType crown) =>
        Assert.Equal(crown, CrownColorHelper.ConvertRateToCrownColor(rate));
}
