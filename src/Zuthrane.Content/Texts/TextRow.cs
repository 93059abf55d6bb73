namespace Zuthrane.Content.Texts;

/// <summary>One text of the table: its key (<paramref name="Tag"/>) and its Japanese and English texts as the game shows them.</summary>
public sealed record TextRow(int Id, string Tag, string Japanese, string English, int LineNumber);
