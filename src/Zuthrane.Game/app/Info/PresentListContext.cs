/*
 * Holds what the present box shows and turns its button taps into callbacks. The owner fills
 * Presents, the page numbers, the flags and the texts, and assigns the delegates. A tap enters
 * through an OnSelect method, which only invokes the matching delegate; it changes no state here.
 * The owner's handler therefore has to update the tab, page and rows itself, and those values are
 * independent of one another in this class.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Info;

/// <summary>The present box: the shown tab's page of presents, its counters and the badge flag.</summary>
public class PresentListContext : Context
{
    /// <summary>
    /// The collection is created once and exposed without a setter, so a new page is shown by
    /// changing its contents, not by replacing it.
    /// </summary>
    [PropertyName("Presents")] private readonly Collection<PresentContext> _presents = new();
    /// <summary>
    /// Starts on the not-received tab. Assigning another value neither reloads Presents nor raises
    /// a callback.
    /// </summary>
    [PropertyName("CurrentReceiveType")] private readonly Property<ReceiveType> _currentReceiveType = new(ReceiveType.NotReceived);
    /// <summary>
    /// Starts at page 1 of 1. The setters do not compare the two numbers, so the caller keeps
    /// PageNumber within MaxPageNumber; with a maximum of 3, assigning 4 would be stored as it is.
    /// </summary>
    [PropertyName("PageNumber")] private readonly Property<int> _pageNumber = new(1);
    [PropertyName("MaxPageNumber")] private readonly Property<int> _maxPageNumber = new(1);
    /// <summary>
    /// These flags start false and are not computed from Presents.Count, so they must be set again
    /// whenever the rows change.
    /// </summary>
    [PropertyName("IsPresentsEmpty")] private readonly Property<bool> _isPresentsEmpty = new();
    [PropertyName("IsReceivedPresentsEmpty")] private readonly Property<bool> _isReceivedPresentsEmpty = new();
    [PropertyName("IsNotReceivedPresentsExist")] private readonly Property<bool> _isNotReceivedPresentsExist = new();
    [PropertyName("TITLE")] private readonly Property<string> _title = new("");
    [PropertyName("NOT_RECEIVED_TEXT")] private readonly Property<string> _notReceivedText = new("");
    [PropertyName("RECEIVED_TEXT")] private readonly Property<string> _receivedText = new("");
    [PropertyName("BULK_RECEIVE_TEXT")] private readonly Property<string> _bulkReceiveText = new("");
    [PropertyName("NO_PRESENTS_TEXT")] private readonly Property<string> _noPresentsText = new("");
    [PropertyName("NO_RECEIVED_PRESENTS_TEXT")] private readonly Property<string> _noReceivedPresentsText = new("");

    /// <summary>
    /// Plain delegate fields: assigning with = replaces the earlier handler, and a tap whose
    /// delegate is null is ignored.
    /// </summary>
    public Action? SelectCloseEvent;
    public Action? SelectNotReceivedPresentsEvent;
    public Action? SelectReceivedPresentsEvent;
    public Action? SelectPreviousPageEvent;
    public Action? SelectNextPageEvent;
    public Action? SelectBulkReceiveEvent;
    public Action<PresentContext>? SelectReceiveEvent;

    public Collection<PresentContext> Presents => _presents;
    public ReceiveType CurrentReceiveType { get => _currentReceiveType.Value; set => _currentReceiveType.Value = value; }
    public int PageNumber { get => _pageNumber.Value; set => _pageNumber.Value = value; }
    public int MaxPageNumber { get => _maxPageNumber.Value; set => _maxPageNumber.Value = value; }
    public bool IsPresentsEmpty { get => _isPresentsEmpty.Value; set => _isPresentsEmpty.Value = value; }
    public bool IsReceivedPresentsEmpty { get => _isReceivedPresentsEmpty.Value; set => _isReceivedPresentsEmpty.Value = value; }
    public bool IsNotReceivedPresentsExist { get => _isNotReceivedPresentsExist.Value; set => _isNotReceivedPresentsExist.Value = value; }
    public string TITLE { get => _title.Value; set => _title.Value = value; }
    public string NOT_RECEIVED_TEXT { get => _notReceivedText.Value; set => _notReceivedText.Value = value; }
    public string RECEIVED_TEXT { get => _receivedText.Value; set => _receivedText.Value = value; }
    public string BULK_RECEIVE_TEXT { get => _bulkReceiveText.Value; set => _bulkReceiveText.Value = value; }
    public string NO_PRESENTS_TEXT { get => _noPresentsText.Value; set => _noPresentsText.Value = value; }
    public string NO_RECEIVED_PRESENTS_TEXT { get => _noReceivedPresentsText.Value; set => _noReceivedPresentsText.Value = value; }

    [EventMethod] public void OnSelectClose() => SelectCloseEvent?.Invoke();
    [EventMethod] public void OnSelectNotReceivedPresents() => SelectNotReceivedPresentsEvent?.Invoke();
    [EventMethod] public void OnSelectReceivedPresents() => SelectReceivedPresentsEvent?.Invoke();
    [EventMethod] public void OnSelectPreviousPage() => SelectPreviousPageEvent?.Invoke();
    [EventMethod] public void OnSelectNextPage() => SelectNextPageEvent?.Invoke();
    [EventMethod] public void OnSelectBulkReceive() => SelectBulkReceiveEvent?.Invoke();
    /// <summary>
    /// Hands on the row it is given, so the handler knows which present to receive without a
    /// lookup.
    /// </summary>
    [EventMethod] public void OnSelectReceive(PresentContext present) => SelectReceiveEvent?.Invoke(present);
}
