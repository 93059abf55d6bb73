namespace Zuthrane.Game.App.Tutorial;

/// <summary>One page of the paged tutorial: the name of its picture and its text, already in the player's language.</summary>
public sealed record TutorialElement(string AssetPath, string Text);
