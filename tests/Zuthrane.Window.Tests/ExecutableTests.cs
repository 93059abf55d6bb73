using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

public sealed class ExecutableTests
{
    [WindowFact]
    public void Screenshot_option_runs_the_frames_writes_the_window_picture_and_exits()
    {
        string data = Directory.CreateTempSubdirectory("zuthrane-exe-").FullName;
        string shot = Path.Combine(data, "shot.png");
        try
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zuthrane"))
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { "--screenshot", shot, "--frames", "150", "--no-audio", "--data-root", data }) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            // A generous limit: a busy machine starts the process, the server and the window slowly.
            Assert.True(p.WaitForExit(240_000), "the executable did not exit after its frames");
            Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());
            // The title's lines, each timed when its frame was on the screen: the first frame, then the first after
            // the start-up.
            var output = p.StandardOutput.ReadToEnd();
            var shown = Regex.Match(output, @"Title shown: its first frame \((\d+) ms after the process started\)");
            var drawn = Regex.Match(output, @"Title drawn: first frame after start-up \((\d+) ms after the process started\)");
            Assert.True(shown.Success && drawn.Success, output);
            Assert.True(int.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture) <= int.Parse(drawn.Groups[1].Value, CultureInfo.InvariantCulture), output);
            // The bundled game server was started with its database under the data root.
            Assert.True(File.Exists(Path.Combine(data, "server", "zuthrane-server.db")));
            Assert.True(Directory.Exists(Path.Combine(data, "server", "assets")), "the built content was not installed for the asset host");

            var image = RL.LoadImage(shot);
            try
            {
                Assert.Equal((450, 800), (image.Width, image.Height));
                // After the first visit's notice has faded (3.5 s), the title's background fills the letterboxed
                // canvas and its start button sits at the bottom centre.
                var c = RL.GetImageColor(image, 10, 400);
                Assert.Equal((31, 28, 51), (c.R, c.G, c.B));
                var button = RL.GetImageColor(image, 225, 560);
                Assert.Equal((232, 84, 46), (button.R, button.G, button.B));
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_bad_frame_count_is_refused_with_its_option_named()
    {
        var e = Assert.Throws<ArgumentException>(() => Zuthrane.Engine.Raylib.WindowOptions.FromArgs(["--frames", "ten"]));
        Assert.Contains("--frames", e.Message);
    }
}
