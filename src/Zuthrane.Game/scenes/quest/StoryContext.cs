/*
 * Holds what the story window shows and passes its button events on to the story states.
 * StoryStateInit creates and binds it, then StoryStateMain writes the properties and sets the two
 * callbacks.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The story window: three stacked picture slots, the page text and the next and skip buttons.</summary>
public class StoryContext : Context
{
    [PropertyName] public Property<int> StoryId { get; } = new();
    [PropertyName] public Property<int> GroupId { get; } = new();
    [PropertyName] public Property<string> FirstAssetName { get; } = new("");
    [PropertyName] public Property<string> SecondAssetName { get; } = new("");
    [PropertyName] public Property<string> ThirdAssetName { get; } = new("");
    /// <summary>
    /// A page uses slot page % 3, so page 4 fades in through SecondAlpha.
    /// </summary>
    [PropertyName] public Property<float> FirstAlpha { get; } = new();
    [PropertyName] public Property<float> SecondAlpha { get; } = new();
    [PropertyName] public Property<float> ThirdAlpha { get; } = new();
    [PropertyName] public Property<string> StoryText { get; } = new("");
    [PropertyName] public Property<bool> IsNextButtonActive { get; } = new();

    /// <summary>
    /// Null until StoryStateMain is entered, so a tap before that does nothing.
    /// </summary>
    public Action? SelectNextEvent;
    public Action? SelectSkipEvent;

    [EventMethod] public void OnSelectNext() => SelectNextEvent?.Invoke();

    [EventMethod] public void OnSelectSkip() => SelectSkipEvent?.Invoke();
}
