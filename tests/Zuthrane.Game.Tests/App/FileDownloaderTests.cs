/*
 * Checks how FileDownloader.Download ends for a found file, a missing file, a silent server and a
 * refused connection, and which headers it sends. Download is a routine: bed.Run steps it to its
 * end, while bed.Start leaves it running so that the test can press OK in a dialog meanwhile.
 * AssetBaseUrl leads to the local server; ScriptedBaseUrl leads to the scripted one, which can
 * hold an answer back and records requests. Dialogs and the fade controller are reached through
 * bed.Services, whose counters tell which dialog opened.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Api;

using Zuthrane.Game.App.Download;
using Zuthrane.Game.App.Fade;
namespace Zuthrane.Game.Tests.App;

public class FileDownloaderTests
{
    [Fact]
    public void A_found_file_reaches_the_callback_with_success_and_uncovers_the_screen()
    {
        using var bed = new ShellTestBed();
        bed.Folder.WriteTextTable("hello");
        var fade = new SceneObject("fade").AddComponent<FadeController>();
        bed.Services.FadeController = fade;
        // Covers the screen first, so the download starts from the state in which a fade-in has
        // something to remove.
        fade.FadeOut(0f, false, null);
        bed.Host.Step(2);
        var results = new List<(StatusCode, string)>();

        bed.Run(new FileDownloader().Download(bed.AssetBaseUrl + "languageText/languageText.csv", (s, b) => results.Add((s, Encoding.UTF8.GetString(b)))));
        // Gives a fade started at the end of the download two frames to finish before IsFading is
        // read.
        bed.Host.Step(2);

        Assert.Equal(new[] { (StatusCode.Success, "hello") }, results);
        Assert.False(fade.IsFading);
        Assert.Equal(0, bed.Services.ErrorDialogOpened + bed.Services.CommonDialogOpened);
    }

    [Fact]
    public void A_missing_file_gives_unknown_with_the_error_body_and_no_dialog()
    {
        using var bed = new ShellTestBed();
        var results = new List<(StatusCode, string)>();

        bed.Run(new FileDownloader().Download(bed.AssetBaseUrl + "languageText/nothing.csv", (s, b) => results.Add((s, Encoding.UTF8.GetString(b)))));

        // An HTTP error is still a complete answer: the callback gets Unknown together with the
        // body the server sent, and the routine ends without waiting for the player.
        Assert.Equal(new[] { (StatusCode.Unknown, "no such asset") }, results);
        Assert.Equal(0, bed.Services.ErrorDialogOpened + bed.Services.CommonDialogOpened);
    }

    [Fact]
    public void A_server_that_does_not_answer_within_15_seconds_on_the_stepped_clock_shows_the_time_out_dialog_and_OK_downloads_again()
    {
        using var bed = new ShellTestBed();
        bed.Folder.WriteTextTable("second try");
        // With the gate closed, the queued answer marked Hold is kept back. Only one answer is
        // queued, so a second request falls through to the server's default answer, which serves
        // "second try" from the folder.
        bed.Server.Gate.Reset();
        bed.Server.Enqueue(new Answer(200, "text/csv", Encoding.UTF8.GetBytes("too late"), Hold: true));
        var results = new List<(StatusCode, string)>();
        // The time-out is measured on the host's stepped clock, so the 15 seconds pass as fast as
        // frames can be stepped.
        var started = bed.Host.Clock.UtcNow;
        var routine = bed.Start(new FileDownloader().Download(bed.ScriptedBaseUrl + "languageText/languageText.csv", (s, b) => results.Add((s, Encoding.UTF8.GetString(b)))));

        // The request reaches the server without a frame passing, so the stepped clock still stands at the start.
        Assert.True(SpinWait.SpinUntil(() => bed.Server.Received.Count == 1, TimeSpan.FromSeconds(10)));
        bed.Host.RunUntil(() => bed.Services.ErrorDialogOpened > 0, 1000);

        Assert.Equal(1, bed.Services.ErrorDialogOpened);
        var waited = bed.Host.Clock.UtcNow - started;
        // The margin around 15 s allows for the time-out being noticed only on a frame.
        Assert.InRange(waited.TotalSeconds, 14.9, 15.2);
        Assert.Equal("Connect timed out", bed.Services.ErrorDialog.Text);
        Assert.Empty(results);

        // The player waits; nothing happens until OK.
        bed.Host.Step(60);
        Assert.True(routine.IsRunning);
        Assert.Single(bed.Server.Received);

        // OK closes the dialog and makes the same routine send its request again; the callback
        // sees only the second result, never "too late".
        bed.Services.ErrorDialog.OnSelectOK();
        Assert.True(bed.Services.ErrorDialog.IsClosed);
        Assert.True(bed.Host.RunUntilReal(() => !routine.IsRunning, TimeSpan.FromSeconds(10)));

        Assert.Equal(new[] { (StatusCode.Success, "second try") }, results);
        Assert.Equal(2, bed.Server.Received.Count);
        // The handler removed itself: a later OK of the shared dialog does not close it again.
        bed.Services.ErrorDialog.Open();
        bed.Services.ErrorDialog.OnSelectOK();
        Assert.False(bed.Services.ErrorDialog.IsClosed);
        // Lets the held first answer go before the bed disposes of the server.
        bed.Server.Gate.Set();
    }

    [Fact]
    public void A_refused_connection_offers_only_the_way_back_to_the_title_and_never_calls_back()
    {
        using var bed = new ShellTestBed();
        var fade = new SceneObject("fade").AddComponent<FadeController>();
        bed.Services.FadeController = fade;
        var called = false;
        // Nothing listens on the port from FreePort, so the connection is refused rather than left
        // waiting for the time-out.
        var routine = bed.Start(new FileDownloader().Download("http://127.0.0.1:" + FreePort() + "/languageText.csv", (_, _) => called = true));

        // A refusal opens the common dialog, not the error dialog that offers a retry, and the
        // routine stays alive until the player answers.
        Assert.True(bed.Host.RunUntilReal(() => bed.Services.CommonDialogOpened > 0, TimeSpan.FromSeconds(10)));
        Assert.Equal("An error has occurred", bed.Services.CommonDialog.Text);
        Assert.True(routine.IsRunning);

        // OK closes the dialog and the header and starts the fade to the title. The routine then
        // ends without calling back, so a caller can't count on its callback running.
        bed.Services.CommonDialog.OnSelectOK();
        Assert.True(bed.Services.CommonDialog.IsClosed);
        Assert.Equal(1, bed.Services.HeaderClosed);
        Assert.True(fade.IsFading);
        bed.Host.RunUntil(() => !routine.IsRunning, 100);

        Assert.False(routine.IsRunning);
        Assert.False(called);
        // The back-to-title fade takes a second.
        bed.Host.StepSeconds(1.1);
        Assert.False(fade.IsFading);
    }

    [Fact]
    public void The_request_asks_for_the_file_as_a_csv_attachment()
    {
        using var bed = new ShellTestBed();
        bed.Folder.WriteTextTable("x");

        bed.Run(new FileDownloader().Download(bed.ScriptedBaseUrl + "languageText/languageText.csv", (_, _) => { }));

        // Single also checks that one download sends exactly one request.
        var request = bed.Server.Received.Single();
        Assert.Equal("GET", request.Method);
        Assert.Equal("/languageText/languageText.csv", request.Path);
        Assert.Equal("text/csv", request.Header("Content-Type"));
        Assert.Equal("attachment", request.Header("Content-Disposition"));
    }

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port. The number has to be read before
    /// Stop, and after Stop nothing answers there.
    /// </summary>
    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
