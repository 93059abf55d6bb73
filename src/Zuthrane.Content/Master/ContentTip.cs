namespace Zuthrane.Content.Master;

/// <summary>A tip shown while a screen loads: its text key and the monster drawn beside it.</summary>
public sealed class ContentTip
{
    public int id;
    public string? textTag;
    public int monsterId;
}
