/*
 * Covers the services a game reads from its platform: version, device details, opening addresses,
 * clipboard, screenshots, low-memory warnings and SHA-256 hashing. Device ids are tested on
 * DesktopDeviceInfo over temporary data folders, while the language names and the platform hooks
 * run on the headless device and host.
 */
using Zuthrane.Engine.Platform;

namespace Zuthrane.Engine.Tests.Core;

public class PlatformTests
{
    [Fact]
    public void AppVersionComesFromTheBuild()
    {
        // The pattern has no end mark, so a suffix after the three numbers is accepted.
        Assert.Matches(@"^\d+\.\d+\.\d+", AppInfo.Version);
        Assert.Equal(AppInfo.Version, AppInfo.ReadVersion(typeof(PlatformTests).Assembly));
    }

    [Fact]
    public void DesktopDeviceIdIsStablePerDataRootAndDevicePartsAreFilled()
    {
        var root = DataRoot.CreateTemporary();
        try
        {
            var first = new DesktopDeviceInfo(root);
            var id = first.UniqueId;
            Assert.Matches("^[0-9a-f]{32}$", id);
            // A second object over the same folder must give the same id, so the id can't depend
            // on the instance. Further down, another folder gives another id.
            Assert.Equal(id, new DesktopDeviceInfo(root).UniqueId);
            Assert.NotEmpty(first.Model);
            Assert.NotEmpty(first.OperatingSystem);
            Assert.Equal(2, first.SystemLanguage.Length);
            Assert.Equal(AppInfo.Version, first.AppVersion);
            var other = DataRoot.CreateTemporary();
            Assert.NotEqual(id, new DesktopDeviceInfo(other).UniqueId);
            Directory.Delete(other.DataFolder, recursive: true);
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData("ja", "Japanese")]
    [InlineData("en", "English")]
    [InlineData("FR", "French")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zz", "Unknown")]
    [InlineData("", "Unknown")]
    public void SystemLanguageHasItsEnglishName(string code, string name)
    {
        // Case and region don't matter, as FR and pt-BR show, and an unknown or empty code gives
        // "Unknown" and no exception.
        IDeviceInfo device = new HeadlessDeviceInfo { SystemLanguage = code };
        Assert.Equal(name, device.SystemLanguageName);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("mailto:support@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("relative/page", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool allowed)
    {
        using var host = new HeadlessHost();
        Assert.Equal(allowed, host.Platform.OpenUrl(url));
        // The browser's record must agree with the returned value: a refused address never gets
        // that far.
        Assert.Equal(allowed ? [url] : [], host.Browser.Opened);
    }

    [Fact]
    public void ClipboardScreenshotAndLowMemoryHooks()
    {
        using var host = new HeadlessHost();
        var platform = host.Platform;
        platform.Clipboard.SetText("0xabc");
        Assert.Equal("0xabc", platform.Clipboard.GetText());

        var shot = Path.Combine(platform.TemporaryCachePath, "shot.png");
        // With no ScreenshotHandler set there is nothing to take the picture, so the call answers
        // false. Once set, the handler gets the path and writes the file.
        Assert.False(platform.CaptureScreenshot(shot));
        platform.ScreenshotHandler = path =>
        {
            File.WriteAllBytes(path, [0x89, 0x50]);
            return true;
        };
        Assert.True(platform.CaptureScreenshot(shot));
        Assert.True(File.Exists(shot));

        var warnings = 0;
        platform.LowMemory += () => warnings++;
        host.Step(5);
        // Stepping frames raises no warning by itself.
        Assert.Equal(0, warnings);
        platform.RaiseLowMemory();
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void Sha256MatchesTheKnownDigest()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Hashing.Sha256Hex("abc"));
        // The text and stream overloads must agree. The raw digest is 32 bytes, even for empty
        // input.
        Assert.Equal(Hashing.Sha256Hex("abc"), Hashing.Sha256Hex(new MemoryStream("abc"u8.ToArray())));
        Assert.Equal(32, Hashing.Sha256([]).Length);
    }
}
