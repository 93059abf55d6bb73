using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Text;
namespace Zuthrane.Game.App.Services.Sharing;

/// <summary>
/// Shares a new monster or item from a result screen: a screenshot of the screen as it is, a short text and the
/// game's install link, handed to the share sheet.
/// </summary>
public class SnsShareManager : Singleton<SnsShareManager>
{
    public const string ScreenshotFileName = "image.png";
    public const string MonsterHashtags = " #zuthrane #ズトラーネ #NFT ";
    public const string ItemHashtags = " #zuthrane #ズトラーネ #NFT";

    /// <summary>
    /// How long the share waits for the engine to write the screenshot, on the wall clock. The engine writes it
    /// within a few frames; a capture that never lands must not keep the routine alive for ever.
    /// </summary>
    public static readonly TimeSpan ScreenshotWait = TimeSpan.FromSeconds(10);

    /// <summary>The share sheet; the desktop one on the current world's clipboard and browser unless set.</summary>
    public IShareSheet? ShareSheet { get; set; }

    /// <summary>The game's install link; the build setting unless set.</summary>
    public string ShareLink { get; set; } = ServiceSettings.Current.ShareLink;

    public static string ScreenshotPath => Path.Combine(World.Current.Platform.PersistentDataPath, ScreenshotFileName);

    public Routine Share() => Share("", "");

    public Routine Share(string tweetText) => Share(tweetText, "");

    public Routine Share(string tweetText, string url) => ServiceRoutines.Runner.Run(ShareRoutine(tweetText ?? "", url ?? ""));

    public Routine ShareGetMonster(MonsterModel monster) => Share(GetMonsterText(monster), ShareLink);

    public Routine ShareGetItem(ItemModel item) => Share(GetItemText(item), ShareLink);

    public static string GetMonsterText(MonsterModel monster)
    {
        var texts = TextStringManager.Instance;
        return Fill(texts.GetText("SYSTEM_MESSAGE32"), texts.GetText(monster.nameTag ?? "")) + MonsterHashtags;
    }

    public static string GetItemText(ItemModel item)
    {
        var japanese = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja;
        var name = (japanese ? item.nameJP : item.nameEN) ?? "";
        return Fill(TextStringManager.Instance.GetText("SYSTEM_MESSAGE32"), name) + ItemHashtags;
    }

    // A plain replacement: a brace elsewhere in a translated text must not break the share.
    private static string Fill(string text, string name) => text.Replace("{0}", name, StringComparison.Ordinal);

    private IEnumerator ShareRoutine(string text, string url)
    {
        Log.Info("Clicked Share Button");
        var platform = World.Current.Platform;
        var path = ScreenshotPath;
        // An old picture must never be shared in place of this screen.
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        var system = ServiceSystemManager.Current;
        bool captured;
        system.SetTouchEffectActive(false);
        try
        {
            captured = platform.CaptureScreenshot(path);
        }
        finally
        {
            system.SetTouchEffectActive(true);
        }
        if (!captured)
        {
            Log.Warning("The screen could not be captured; nothing was shared.");
            yield break;
        }

        var deadline = WallClock.UtcNow + ScreenshotWait;
        while (!File.Exists(path))
        {
            if (WallClock.UtcNow > deadline)
            {
                Log.Warning("The screenshot was not written in time; nothing was shared.");
                yield break;
            }
            yield return null;
        }
        (ShareSheet ?? new DesktopShareSheet(platform.Clipboard, platform.Browser, ServiceSettings.Current.ShareIntentUrl)).Share(text, url, path);
        yield return null;
    }
}
