using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Protocol.Settings;

using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
namespace Zuthrane.Game.App.Services.Review;

/// <summary>
/// Asks the player, at most once per calendar month unless the caller says otherwise, to rate the game, and opens
/// the store page when the player agrees. The time of the question is stored before the dialog opens, whatever the
/// answer.
/// </summary>
public static class StoreReviewManager
{
    public const string LastStoreReviewTimeKey = "LastStoreReviewTime";
    public const int IntervalMonth = 1;

    /// <summary>Wall-clock delays, whatever the game's time scale.</summary>
    public const double DialogDelaySeconds = 0.7;
    public const double StoreDelaySeconds = 0.1;

    /// <summary>
    /// Timings in use: 0 the hatch result, 1 a quest's monster result, 2 the PvP reward (these three ignore the
    /// interval), 3 the gacha result, 4 the quest's monster result window.
    /// </summary>
    public static void Review(int timing, bool ignoreLastStoreReviewTime)
    {
        Log.Info("Show StoreReview");
        var now = WallClock.UtcNow;
        if (!ignoreLastStoreReviewTime && ReadLastStoreReviewTime() is { } last && now < last.AddMonths(IntervalMonth))
        {
            return;
        }
        Log.Info("Show StoreReview 2");
        AnalyticsEvents.ShowStoreReview(timing);
        Prefs.SetString(LastStoreReviewTimeKey, now.ToString("O", CultureInfo.InvariantCulture));
        Prefs.Save();
        Log.Info("Show StoreReview Android");
        ServiceRoutines.Start(AskAfterDelay());
    }

    /// <summary>
    /// The stored time in UTC, or null when there is none. Written culture-free; a time in the device's own
    /// date-and-time text is still read. A text that is no time at all counts as none, so the player is asked
    /// rather than never again.
    /// </summary>
    public static DateTime? ReadLastStoreReviewTime()
    {
        var stored = Prefs.GetString(LastStoreReviewTimeKey, "");
        if (stored.Length == 0)
        {
            return null;
        }
        if (DateTime.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact))
        {
            return exact.ToUniversalTime();
        }
        const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, Utc, out var device)
            || DateTime.TryParse(stored, CultureInfo.InvariantCulture, Utc, out device))
        {
            return device;
        }
        Log.Warning($"The stored time of the last store review question is not a time: {stored}");
        return null;
    }

    private static IEnumerator AskAfterDelay()
    {
        yield return new WaitRealSeconds(DialogDelaySeconds);
        var dialog = ServiceSystemManager.Current.YesNoDialog;
        var texts = TextStringManager.Instance;
        dialog.Title = texts.GetText("SYSTEM_MESSAGE56");
        dialog.Text = texts.GetText("SYSTEM_MESSAGE57");
        dialog.YES = texts.GetText("SYSTEM_MESSAGE58");
        dialog.NO = texts.GetText("CANCEL");
        dialog.SelectOK = () =>
        {
            Clear(dialog);
            ServiceRoutines.Start(OpenStorePageAfterDelay());
        };
        dialog.SelectCancel = () => Clear(dialog);
        Log.Info("Show StoreReview Android 2");
        dialog.Open();
        Log.Info("Show StoreReview Android 3");
    }

    private static void Clear(CommonDialogContext dialog)
    {
        dialog.Title = "";
        dialog.Text = "";
        dialog.SelectOK = null;
        dialog.SelectCancel = null;
        dialog.Close();
    }

    private static IEnumerator OpenStorePageAfterDelay()
    {
        yield return new WaitRealSeconds(StoreDelaySeconds);
        var url = ZuthraneSettings.Current.StorePageUrl;
        if (!World.Current.Platform.OpenUrl(url))
        {
            Log.Warning($"The store page could not be opened: {url}");
        }
    }
}
