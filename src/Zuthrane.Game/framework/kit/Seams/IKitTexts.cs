namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>How the kit's labels read the game's text table.</summary>
public interface IKitTexts
{
    /// <summary>The table has loaded; a text read before then is not the table's.</summary>
    bool IsLoaded { get; }

    /// <summary>The entry of <paramref name="tag"/> in the player's language.</summary>
    string GetText(string tag);
}
