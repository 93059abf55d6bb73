namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The names of the six sort orders, as the box's frame, its sort dialog and the growth screen show them.</summary>
public interface ISortTexts
{
    string? SORT_NEW { get; set; }

    string? SORT_BP_DESCEND { get; set; }

    string? SORT_LEVEL_DESCEND { get; set; }

    string? SORT_NAME { get; set; }

    string? SORT_ELEMENT { get; set; }

    string? SORT_RARITY_DESCEND { get; set; }
}
