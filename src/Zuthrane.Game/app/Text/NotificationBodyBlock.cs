namespace Zuthrane.Game.App.Text;

/// <summary>One block of a news body: a run of rich text, or a picture by its address.</summary>
public sealed record NotificationBodyBlock(string? Text, string? ImageUrl, bool IsImage);
