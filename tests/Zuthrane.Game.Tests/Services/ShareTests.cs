/*
 * Tests SnsShareManager, which hides the touch effect, takes a screenshot, waits for its file and
 * then hands text, link and picture to a share sheet. Sharing runs as a routine, so a test starts
 * it and steps the headless host until it ends. The host platform's ScreenshotHandler decides
 * whether and when the file appears, and the test bed's system manager records the touch effect
 * changes. The last two tests replace the recording sheet with the desktop one to check the
 * clipboard and the browser.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Services.Sharing;
namespace Zuthrane.Game.Tests.Services;

public class ShareTests
{
    private sealed class RecordingSheet : IShareSheet
    {
        public List<(string Text, string Url, string Picture)> Shared { get; } = new();

        /// <summary>
        /// The picture is read at the moment of sharing, so its content tells which screenshot was
        /// there; without a file this would throw.
        /// </summary>
        public void Share(string text, string url, string imagePath) => Shared.Add((text, url, File.ReadAllText(imagePath)));
    }

    /// <summary>Writes "new" as the screenshot after the given number of frames, as an engine that captures at the end of a frame would.</summary>
    private static List<bool> CaptureAfter(ServicesTestBed bed, int frames)
    {
        var touchWhenCaptured = new List<bool>();
        bed.Host.Platform.ScreenshotHandler = path =>
        {
            // With no change recorded yet the effect counts as visible, so a capture taken before
            // hiding it would be noted as true.
            touchWhenCaptured.Add(bed.System.TouchEffectChanges.LastOrDefault(true));
            var target = bed.Host.World.Time.FrameCount + frames;
            bed.Runner.StartRoutine(WriteWhen(bed, target, path));
            // True only says that the capture was accepted; the file follows later from the
            // routine.
            return true;
        };
        return touchWhenCaptured;
    }

    private static System.Collections.IEnumerator WriteWhen(ServicesTestBed bed, int frame, string path)
    {
        // The target is a frame count and not a time, so a target of the current frame writes
        // without yielding.
        while (bed.Host.World.Time.FrameCount < frame)
        {
            yield return null;
        }
        File.WriteAllText(path, "new");
    }

    [Fact]
    public void A_share_deletes_the_old_screenshot_first_waits_for_the_new_one_and_hides_the_touch_effect_only_while_capturing()
    {
        using var bed = new ServicesTestBed();
        // A leftover file would satisfy the wait at once, and the sheet would then record "old"
        // instead of "new".
        File.WriteAllText(SnsShareManager.ScreenshotPath, "old");
        var touchWhenCaptured = CaptureAfter(bed, 3);
        var sheet = new RecordingSheet();
        var manager = new SnsShareManager { ShareSheet = sheet, ShareLink = "https://zuthrane.example/i" };

        var routine = manager.Share("hello", "https://link");
        // The capture needs three more frames, so nothing may have been shared at this point.
        Assert.Empty(sheet.Shared);
        Assert.True(bed.Host.RunUntil(() => !routine.IsRunning, 30));

        Assert.Equal([("hello", "https://link", "new")], sheet.Shared);
        Assert.Equal([false], touchWhenCaptured);
        // Off before the capture and on again afterwards, one change each.
        Assert.Equal([false, true], bed.System.TouchEffectChanges);
        Assert.Equal(Path.Combine(bed.Host.DataRoot.DataFolder, "image.png"), SnsShareManager.ScreenshotPath);
    }

    [Fact]
    public void The_monster_text_names_the_monster_and_ends_with_a_blank_the_item_text_does_not()
    {
        using var bed = new ServicesTestBed();
        CaptureAfter(bed, 0);
        var sheet = new RecordingSheet();
        var manager = new SnsShareManager { ShareSheet = sheet, ShareLink = "https://zuthrane.example/i" };
        var item = new ItemModel { nameJP = "金の卵", nameEN = "Golden egg" };

        // Each share must finish before the next begins, because they use the same screenshot path
        // and the text follows the language set at that moment.
        void RunToEnd(Routine share) => Assert.True(bed.Host.RunUntil(() => !share.IsRunning, 30));

        bed.UseLanguage(LanguageType.En);
        RunToEnd(manager.ShareGetMonster(new MonsterModel { nameTag = "MONSTER_NAME_7" }));
        RunToEnd(manager.ShareGetItem(item));
        bed.UseLanguage(LanguageType.Ja);
        RunToEnd(manager.ShareGetItem(item));

        // The monster's name is looked up by its text tag, while the item brings its own Japanese
        // and English names; both go into the same {0} template, followed by the tags.
        Assert.Equal(
            [("I got Zutra! #zuthrane #ズトラーネ #NFT ", "https://zuthrane.example/i"), ("I got Golden egg! #zuthrane #ズトラーネ #NFT", "https://zuthrane.example/i"), ("金の卵をゲット！ #zuthrane #ズトラーネ #NFT", "https://zuthrane.example/i")],
            sheet.Shared.Select(s => (s.Text, s.Url)));
    }

    [Fact]
    public void Without_a_screen_to_capture_nothing_is_shared_and_the_routine_ends_at_once()
    {
        // No ScreenshotHandler is set in this bed, so the capture is refused and there is no file
        // to wait for.
        using var bed = new ServicesTestBed();
        var sheet = new RecordingSheet();
        var manager = new SnsShareManager { ShareSheet = sheet };

        var routine = manager.Share("hello");
        bed.Host.Step();

        Assert.False(routine.IsRunning);
        Assert.Empty(sheet.Shared);
        // The touch effect has to come back on this path too, or it would stay hidden after a
        // failed share.
        Assert.Equal([false, true], bed.System.TouchEffectChanges);
    }

    [Fact]
    public void A_screenshot_that_never_lands_ends_the_share_after_the_wait_without_sharing()
    {
        using var bed = new ServicesTestBed();
        // The capture is accepted but no file is written, so only the time limit can end the wait.
        bed.Host.Platform.ScreenshotHandler = _ => true;
        var sheet = new RecordingSheet();
        var routine = new SnsShareManager { ShareSheet = sheet }.Share("hello");

        // One second before the limit the routine must still wait; the two further seconds take it
        // one second past.
        bed.Host.StepSeconds(SnsShareManager.ScreenshotWait.TotalSeconds - 1);
        Assert.True(routine.IsRunning);
        bed.Host.StepSeconds(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(sheet.Shared);
    }

    [Fact]
    public void The_desktop_sheet_puts_text_and_link_on_the_clipboard_and_opens_the_share_page_with_both_escaped()
    {
        using var bed = new ServicesTestBed();
        CaptureAfter(bed, 1);
        var browser = new RecordingUrlOpener();
        var clipboard = new MemoryClipboard();
        // The sheet fills {text} and {url} in this address.
        var manager = new SnsShareManager { ShareSheet = new DesktopShareSheet(clipboard, browser, "https://social.example/share?text={text}&url={url}") };

        var routine = manager.Share("I got Zutra! #zuthrane", "https://zuthrane.example/i?a=1&b=2");
        bed.Host.RunUntil(() => !routine.IsRunning, 30);

        Assert.Equal("I got Zutra! #zuthrane\nhttps://zuthrane.example/i?a=1&b=2", clipboard.GetText());
        // Both values are escaped, so the link's own ? and & and the # of the tag become data;
        // unescaped, "&b=2" would be read as a parameter of the share page and the # would cut the
        // address short.
        Assert.Equal(["https://social.example/share?text=I%20got%20Zutra%21%20%23zuthrane&url=https%3A%2F%2Fzuthrane.example%2Fi%3Fa%3D1%26b%3D2"], browser.Opened);
    }

    [Fact]
    public void Without_a_share_page_the_desktop_sheet_uses_the_worlds_clipboard_only()
    {
        using var bed = new ServicesTestBed();
        CaptureAfter(bed, 0);

        // Neither a sheet nor a link is given, so the default sheet is used, and the clipboard
        // holds the text alone without a line break after it.
        var routine = new SnsShareManager().Share("just text");
        bed.Host.RunUntil(() => !routine.IsRunning, 30);

        Assert.Equal("just text", bed.Host.Platform.Clipboard.GetText());
        // With no share page configured there is no address to open, so the browser stays
        // untouched.
        Assert.Empty(bed.Host.Browser.Opened);
    }
}
