using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Tutorial;

/// <summary>The page lists the screens open the paged tutorial with.</summary>
public static class TutorialPages
{
    /// <summary>The whole game, from the home screen and the drawer; the monster box comes before missions and the book.</summary>
    public static readonly IReadOnlyList<TutorialContent> Home =
    [
        TutorialContent.Intro, TutorialContent.WorldTree, TutorialContent.KindOfEggs, TutorialContent.NonTokenEgg,
        TutorialContent.TokenEgg, TutorialContent.ExpEgg, TutorialContent.Quest, TutorialContent.MonsterBox,
        TutorialContent.Mission, TutorialContent.Dictionary,
    ];

    /// <summary>The eggs, from the world tree's egg information.</summary>
    public static readonly IReadOnlyList<TutorialContent> Eggs =
    [
        TutorialContent.WorldTree, TutorialContent.KindOfEggs, TutorialContent.NonTokenEgg, TutorialContent.TokenEgg,
        TutorialContent.ExpEgg,
    ];

    /// <summary>The PvP lobby's pages.</summary>
    public static readonly IReadOnlyList<PvPTutorialContent> PvP =
    [
        PvPTutorialContent.PvP_Intro, PvPTutorialContent.PvP_Battle, PvPTutorialContent.PvP_Free_Battle, PvPTutorialContent.PvP_Rating,
    ];
}
