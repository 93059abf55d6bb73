/*
 * Runs the present box: it loads a page, turns the answer into rows, and sends receive requests
 * for one row or the whole page. Open attaches the handlers and starts the first load; taps on
 * tabs and page buttons change the page state in the context and call Load again. Load numbers
 * each request, and Fill runs only for the newest. Receive shows a receipt if something was
 * granted, then goes back to the first not-received page. OnClose detaches the handlers and
 * reopens the header that Open closed.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Info;

/// <summary>
/// The present box the system manager offers over any screen: pages of 20 of either tab, receiving one present or
/// every receivable present of the page. Loads are serialised: only the answer of the load asked last fills the
/// list, so a tap during a load cannot leave the rows of an earlier page or tab. A receipt shows only after the
/// server granted; a refused receive shows the sender's dialog and reloads the box.
/// </summary>
public sealed class PresentBox(SystemManager system)
{
    /// <summary>The receipt's line for monster presents left in the box because the monster box has no room.</summary>
    public const string KeptForRoomText = "PRESENT_TEXT_KEPT_FOR_ROOM";

    /// <summary>
    /// IconOf builds monster icon paths from this prefix, and Receive later tests for it to tell
    /// monster rows from others, so both have to use the same constant.
    /// </summary>
    private const string MonsterIconFolder = "icons/monsters/";

    /// <summary>
    /// Not sent with the request, so it has to equal the number of presents the server puts on a
    /// page; the page count and the row limit in Fill rest on it.
    /// </summary>
    public const int PageSize = 20;
    public const int FirstPage = 1;

    private readonly PresentListContext _context = new();
    /// <summary>
    /// Fill puts a new list here instead of clearing the old one, so a Receivable reference taken
    /// earlier keeps its old ids.
    /// </summary>
    private List<int> _receivable = [];
    /// <summary>
    /// The number of the load asked last. A load whose own number is lower has been overtaken.
    /// </summary>
    private int _loadGeneration;
    /// <summary>
    /// Set while a receive request is under way; both receive handlers ignore taps during that
    /// time.
    /// </summary>
    private bool _isReceiving;
    /// <summary>
    /// True while the handlers are attached to the context.
    /// </summary>
    private bool _isOpen;

    public PresentListContext Context => _context;

    /// <summary>The ids receive-all would send: the not-received presents of the page loaded last.</summary>
    public IReadOnlyList<int> Receivable => _receivable;

    /// <summary>True while a page load is under way.</summary>
    public bool IsLoading { get; private set; }

    public bool IsReceiving => _isReceiving;

    public void Open()
    {
        system.Header.Close();
        var texts = TextStringManager.Instance;
        _context.TITLE = texts.GetText("GACHA_TEXT1");
        _context.NOT_RECEIVED_TEXT = texts.GetText("GACHA_TEXT2");
        _context.RECEIVED_TEXT = texts.GetText("GACHA_TEXT3");
        _context.BULK_RECEIVE_TEXT = texts.GetText("GACHA_TEXT4");
        _context.NO_PRESENTS_TEXT = texts.GetText("GACHA_TEXT8");
        _context.NO_RECEIVED_PRESENTS_TEXT = texts.GetText("GACHA_TEXT45");
        // Opening an open box must not attach the handlers twice, or one tap on the next-page
        // button would move two pages.
        if (!_isOpen)
        {
            _context.SelectCloseEvent += OnClose;
            _context.SelectNotReceivedPresentsEvent += OnNotReceivedTab;
            _context.SelectReceivedPresentsEvent += OnReceivedTab;
            _context.SelectPreviousPageEvent += OnPreviousPage;
            _context.SelectNextPageEvent += OnNextPage;
            _context.SelectReceiveEvent += OnReceive;
            _context.SelectBulkReceiveEvent += OnBulkReceive;
            _isOpen = true;
        }

        _context.PageNumber = FirstPage;
        _context.CurrentReceiveType = ReceiveType.NotReceived;
        // The not-received tab counts as empty until Fill has an answer, and stays so if the load
        // fails.
        _context.IsPresentsEmpty = true;
        Load();
        _context.Open();
    }

    /// <summary>Asks whether a present waits, for the badges of the main menu and the gacha list.</summary>
    public IEnumerator CheckNotReceivedPresents()
    {
        var api = new PresentBoxListApi();
        api.Request.pageNumber = FirstPage;
        api.Request.receiveType = (int)ReceiveType.NotReceived;
        yield return api.SendRequest((status, response) =>
        {
            // A failed request leaves the badge flag as it was instead of reporting an empty box.
            if (status == StatusCode.Success && response?.notReceivedPresents is { } waiting)
            {
                _context.IsNotReceivedPresentsExist = waiting.maxNumber != 0;
            }
        });
    }

    /// <summary>
    /// The number goes up before the load starts: with 4 as the last load, this one runs as 5, and
    /// an answer to 4 that is still to come is dropped.
    /// </summary>
    private void Load() => GlobalRoutineRunner.Instance!.Run(LoadPage(++_loadGeneration));

    private IEnumerator LoadPage(int generation)
    {
        IsLoading = true;
        _context.Presents.Clear();
        // Kept in a local because the player may switch tabs before the answer arrives; the answer
        // has to be read as the tab it was asked for.
        var tab = _context.CurrentReceiveType;
        var api = new PresentBoxListApi();
        api.Request.pageNumber = _context.PageNumber;
        api.Request.receiveType = (int)tab;
        yield return api.SendRequest((status, response) =>
        {
            // An overtaken or failed load leaves without touching the list, which was already
            // emptied above.
            if (generation != _loadGeneration || status != StatusCode.Success || response is null)
            {
                return;
            }

            Fill(tab, response);
        });
        // Only the newest load may end the loading state. If load 5 finishes while 6 is still
        // running, IsLoading stays true until 6 is done.
        if (generation == _loadGeneration)
        {
            IsLoading = false;
        }
    }

    private void Fill(ReceiveType tab, PresentBoxListResponse response)
    {
        // A missing list is replaced by a fresh model, so the code below needs no null test.
        var page = (tab == ReceiveType.Received ? response.receivedPresents : response.notReceivedPresents) ?? new PresentModel();
        var total = page.maxNumber;
        // The flag of the tab not shown is lowered in both branches, so the two empty states are
        // never set together here.
        if (tab == ReceiveType.NotReceived)
        {
            _context.IsPresentsEmpty = total == 0;
            _context.IsNotReceivedPresentsExist = total != 0;
            _context.IsReceivedPresentsEmpty = false;
        }
        else
        {
            _context.IsPresentsEmpty = false;
            _context.IsReceivedPresentsEmpty = total == 0;
        }

        // Rounds up to whole pages: 40 presents give 2 pages, 45 give 3. An empty box still counts
        // as one page, so the page number 1 stays in range.
        _context.MaxPageNumber = total == 0 ? 1 : (total / PageSize) + (total % PageSize == 0 ? 0 : 1);
        _receivable = [];
        if (total == 0)
        {
            return;
        }

        // The last page holds only the remainder: with 45 presents, page 3 shows 45 - 40 = 5 rows,
        // and with 40, page 2 shows the full 20. It uses MaxPageNumber, so that has to be set
        // first.
        var rows = _context.PageNumber >= _context.MaxPageNumber ? total - (PageSize * (_context.MaxPageNumber - 1)) : PageSize;
        var japanese = LanguageChecker.IsJapanese();
        var texts = TextStringManager.Instance;
        foreach (var present in (page.userPresents ?? []).Take(rows))
        {
            var row = new PresentContext
            {
                UserPresentId = present.id,
                IconPathName = IconOf(present),
                Amount = present.gameObjectAmount,
                Message = (japanese ? present.messageJP : present.messageEN) ?? "",
                IsExistExpiredAt = !string.IsNullOrEmpty(present.expiredAt),
                IsNotReceived = tab == ReceiveType.NotReceived,
                NOT_RECEIVED = texts.GetText("GACHA_TEXT5"),
            };
            if (row.IsExistExpiredAt)
            {
                // GACHA_TEXT6 is the format; it receives GACHA_TEXT7 as argument 0 and the expiry
                // time as argument 1.
                row.ExpiredAt = string.Format(CultureInfo.InvariantCulture, texts.GetText("GACHA_TEXT6"), texts.GetText("GACHA_TEXT7"),
                    ServerTimeText.Shown(present.expiredAt, japanese));
            }

            // On the received tab the list stays empty, which makes receive-all do nothing there.
            if (row.IsNotReceived)
            {
                _receivable.Add(present.id);
            }

            row.SelectReceive = _context.OnSelectReceive;
            _context.Presents.Add(row);
        }
    }

    /// <summary>
    /// Picks the icon path by the present's resource type. A type not listed gives an empty path; a
    /// monster or item absent from the master data gives just the folder.
    /// </summary>
    public static string IconOf(UserPresentModel present)
    {
        var master = ApiDataCache.Instance.Master;
        return (ResourceType)present.gameObjectType switch
        {
            ResourceType.Gold => "presents/gold",
            ResourceType.Monster => MonsterIconFolder + (master.GetMonster(present.gameObjectId)?.iconAssetName ?? ""),
            ResourceType.Item => "items/" + (master.GetItem(present.gameObjectId)?.iconAssetName ?? ""),
            ResourceType.Gem => "presents/gem",
            _ => "",
        };
    }

    private void OnNotReceivedTab()
    {
        _context.PageNumber = FirstPage;
        _context.CurrentReceiveType = ReceiveType.NotReceived;
        _context.IsPresentsEmpty = true;
        Load();
    }

    private void OnReceivedTab()
    {
        _context.PageNumber = FirstPage;
        _context.CurrentReceiveType = ReceiveType.Received;
        Load();
    }

    private void OnPreviousPage()
    {
        // Page numbers start at 1, so on the first page the tap is ignored and no load is sent.
        if (_context.PageNumber > 1)
        {
            _context.PageNumber--;
            Load();
        }
    }

    private void OnNextPage()
    {
        // MaxPageNumber comes from the last answer that was filled in, so the limit follows the
        // total the server reported then.
        if (_context.PageNumber < _context.MaxPageNumber)
        {
            _context.PageNumber++;
            Load();
        }
    }

    private void OnReceive(PresentContext present)
    {
        if (_isReceiving)
        {
            return;
        }

        AnalyticsEvents.ReceivePresent(present.UserPresentId);
        GlobalRoutineRunner.Instance!.Run(Receive([present.UserPresentId], present));
    }

    private void OnBulkReceive()
    {
        if (_isReceiving || _receivable.Count == 0)
        {
            return;
        }

        // The ids are fixed at the tap, so the same set goes to analytics and to the server.
        var ids = _receivable.ToArray();
        AnalyticsEvents.ReceiveAllPresents(ids);
        GlobalRoutineRunner.Instance!.Run(Receive(ids, null));
    }

    /// <summary>
    /// Sends the ids and reports the result. A non-null row selects the single receipt with its
    /// icon and amount; null selects the common dialog with the count.
    /// </summary>
    private IEnumerator Receive(int[] ids, PresentContext? one)
    {
        _isReceiving = true;
        system.Connecting.Show();
        var api = new PresentBoxReceivePresentApi();
        api.Request.userPresentIds = ids;
        // These two carry the result out of the callback. If the request fails, received stays 0
        // and no receipt opens.
        var received = 0;
        var keptForRoom = false;
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success || response is null)
            {
                return;
            }

            // Counts what the server carried out, not what was asked: 20 ids sent and 18 executed
            // count as 18. Without an executed list, the ids sent all count as received.
            received = response.executedPresentIds?.Length ?? ids.Length;
            // The server keeps a monster present the monster box has no room for; the receipt says so.
            var executed = (response.executedPresentIds ?? ids).ToHashSet();
            // Looks for a row that was asked for, not executed, and has a monster icon. With 11,
            // 12 and 13 sent and 11 and 13 executed, it is true if 12 is a monster and false if 12
            // is an item. It needs the rows still in the list, which is cleared only further down.
            keptForRoom = _context.Presents.Any(p => ids.Contains(p.UserPresentId) && !executed.Contains(p.UserPresentId)
                && p.IconPathName.StartsWith(MonsterIconFolder, StringComparison.Ordinal));
            SoundManager.Instance?.PlaySE(SEType.MissionGet, 0f);
            if (response.user is { } user)
            {
                system.Header.Gold = user.gold;
            }

            // The gem total is read from the user cache, unlike the gold, which comes from the
            // answer; no gem data shows as 0.
            system.Header.Gem = ApiDataCache.Instance.User.User.gem?.GetTotalGemCount() ?? 0;
        });
        // Runs after a refused request too, so the indicator goes away and receiving is possible
        // again.
        system.Connecting.Hide();
        _isReceiving = false;
        if (received > 0)
        {
            var texts = TextStringManager.Instance;
            if (one is not null)
            {
                var receipt = system.ConfirmationOfReceiptContext;
                receipt.IconPathName = one.IconPathName;
                receipt.Amount = one.Amount;
                receipt.TITLE = texts.GetText("SYSTEM_MESSAGE54");
                void OnOk()
                {
                    // The receipt belongs to the system manager and is used again, so the handler
                    // removes itself; otherwise the next OK would run this one as well.
                    receipt.SelectOKEvent -= OnOk;
                    receipt.Close();
                }

                receipt.SelectOKEvent += OnOk;
                receipt.Open();
            }
            else
            {
                var dialog = system.CommonDialog;
                dialog.Title = texts.GetText("SYSTEM_MESSAGE54");
                dialog.Text = string.Format(CultureInfo.InvariantCulture, texts.GetText("SYSTEM_MESSAGE55"), received)
                    + (keptForRoom ? "\n" + texts.GetText(KeptForRoomText) : "");
                void OnOk()
                {
                    // The common dialog is shared too: besides removing the handler, its texts are
                    // emptied so they do not carry over to the next user.
                    dialog.SelectOK -= OnOk;
                    dialog.Title = "";
                    dialog.Text = "";
                    dialog.Close();
                }

                dialog.SelectOK += OnOk;
                dialog.Open();
            }
        }

        // Done after success and refusal alike, without waiting for the receipt's OK, so the rows
        // come from the server's state and not from a local guess.
        _context.Presents.Clear();
        _context.PageNumber = FirstPage;
        _context.CurrentReceiveType = ReceiveType.NotReceived;
        Load();
    }

    /// <summary>
    /// Detaches exactly the handlers Open attached. A handler added there has to be removed here
    /// too, or it would be attached twice after the next opening.
    /// </summary>
    private void OnClose()
    {
        system.Header.Open();
        _context.SelectCloseEvent -= OnClose;
        _context.SelectNotReceivedPresentsEvent -= OnNotReceivedTab;
        _context.SelectReceivedPresentsEvent -= OnReceivedTab;
        _context.SelectPreviousPageEvent -= OnPreviousPage;
        _context.SelectNextPageEvent -= OnNextPage;
        _context.SelectReceiveEvent -= OnReceive;
        _context.SelectBulkReceiveEvent -= OnBulkReceive;
        _isOpen = false;
        _context.Close();
    }
}
