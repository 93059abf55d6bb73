using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Info;

/// <summary>
/// The unread news at the main menu's start, at most once per UTC day: closing the dialog stores when, and the
/// dialog waits for the next UTC day. The main menu calls <see cref="ShowAtMainMenuStart"/> with its news badge.
/// </summary>
public sealed class NewsDialog(SystemManager system)
{
    public const string ReadAtKey = "noticeReadAt";
    private const string StoredFormat = "O";

    private readonly NewsDialogContext _context = new();
    private bool _hadNewBefore;
    private Action<bool>? _setBadge;

    public NewsDialogContext Context => _context;

    /// <summary>The detail view the opened row is bound to; the system manager sets it with its views.</summary>
    public ContextBehaviour? DetailView { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Shows the unread news unless there is none, a tutorial runs, or the dialog was closed earlier this UTC day.
    /// <paramref name="badge"/> is the main menu's news badge as it stands; <paramref name="setBadge"/> sets it.
    /// </summary>
    public void ShowAtMainMenuStart(bool badge, Action<bool> setBadge)
    {
        var unread = ApiDataCache.Instance.NewsDataCache.GetNewNewsContents();
        if (unread.Length == 0 || system.InteractiveTutorialController.CurrentPlayingType != InteractiveTutorialType.None)
        {
            return;
        }

        _hadNewBefore = badge;
        _setBadge = setBadge;
        setBadge(true);
        var today = WallClock.UtcNow.Date;
        if (Prefs.HasKey(ReadAtKey) &&
            DateTime.TryParseExact(Prefs.GetString(ReadAtKey), StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var readAt) &&
            today <= readAt.ToUniversalTime().Date)
        {
            return;
        }

        _context.NoticeText = TextStringManager.Instance.GetText("NOTIFICATION_TITLE");
        _context.NewsList.Clear();
        _context.SelectClose = OnClose;
        foreach (var news in unread)
        {
            var row = NewsRows.Row(news);
            row.SelectNewsListContent = OnOpenRow;
            row.SelectBack = () =>
            {
                row.Close();
                DetailView?.Unbind();
            };
            _context.NewsList.Add(row);
        }

        IsOpen = true;
        _context.Open();
    }

    private void OnOpenRow(NewsListContentContext row)
    {
        AnalyticsEvents.SelectNewsContent(0, row.Id, row.IsNew, row.HasImage ? 0 : 1);
        DetailView?.Bind(row);
        GlobalRoutineRunner.Instance!.Run(ReadThenBadge(row.Id));
        NewsRows.LayOut(row);
        row.Open();
    }

    private System.Collections.IEnumerator ReadThenBadge(string id)
    {
        yield return NewsRows.Read(id);
        _setBadge?.Invoke(_hadNewBefore || ApiDataCache.Instance.NewsDataCache.HasNewNewsContent());
    }

    private void OnClose()
    {
        _context.SelectClose = null;
        IsOpen = false;
        _context.Close();
        Prefs.SetString(ReadAtKey, WallClock.UtcNow.ToString(StoredFormat, CultureInfo.InvariantCulture));
    }
}
