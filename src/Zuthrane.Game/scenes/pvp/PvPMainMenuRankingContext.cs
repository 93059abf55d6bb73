/*
 * Holds what the ranking overlay shows and passes its button presses on. PvPMainMenuStateInit
 * creates it, sets the fixed texts and binds it to the view; PvPMainMenuStateMain fills rows and
 * page numbers and assigns the Select events. A press while its event is null does nothing, which
 * is how the buttons are kept idle during a page load.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The ranking overlay: one page of rows, the player's own row apart while unranked.</summary>
public class PvPMainMenuRankingContext : Context
{
    [PropertyName] public Collection<PvPMainMenuRankingContentContext> RankingContents { get; } = new();
    [PropertyName] public Property<bool> HasUnranked { get; } = new();
    [PropertyName] public Property<int> PageNum { get; } = new();
    [PropertyName] public Property<int> MaxPageNum { get; } = new();
    [PropertyName] public Property<string> BannerAssetPath { get; } = new("");
    [PropertyName] public Property<string> RankingTitleText { get; } = new("");
    [PropertyName] public Property<string> TopRankingText { get; } = new("");
    [PropertyName] public Property<string> YourRankingText { get; } = new("");

    /// <summary>
    /// FillRanking reuses this one instance for a record with ranking 0. Row also copies its
    /// UnrankedText into the other rows.
    /// </summary>
    public PvPMainMenuRankingContentContext Unranked { get; } = new();

    [PropertyName] public Property<string> UnrankedName { get; } = new("");
    [PropertyName] public Property<int> UnrankedRate { get; } = new();

    public Action? SelectBackEvent;
    public Action? SelectNextEvent;
    public Action? SelectPrevEvent;
    public Action? SelectTopRankingEvent;
    public Action? SelectYourRankingEvent;

    [EventMethod] public void OnSelectBack() => SelectBackEvent?.Invoke();

    [EventMethod] public void OnSelectNext() => SelectNextEvent?.Invoke();

    [EventMethod] public void OnSelectPrev() => SelectPrevEvent?.Invoke();

    [EventMethod] public void OnSelectTopRanking() => SelectTopRankingEvent?.Invoke();

    [EventMethod] public void OnSelectYourRanking() => SelectYourRankingEvent?.Invoke();
}
