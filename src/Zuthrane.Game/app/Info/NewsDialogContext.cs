/*
 * Carries the news rows and the notice text of the dialog, which NewsDialog refills at each
 * showing, and forwards the close press.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Info;

/// <summary>The dialog of unread news at the main menu's start.</summary>
public class NewsDialogContext : Context
{
    [PropertyName("NewsList")] private readonly Collection<NewsListContentContext> _newsList = new();
    [PropertyName("NoticeText")] private readonly Property<string> _noticeText = new("");

    /// <summary>
    /// NewsDialog sets this before opening and clears it on closing.
    /// </summary>
    public Action? SelectClose;

    public Collection<NewsListContentContext> NewsList => _newsList;
    public string NoticeText { get => _noticeText.Value; set => _noticeText.Value = value; }

    [EventMethod] public void OnSelectClose() => SelectClose?.Invoke();
}
