using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Tests.Scenes;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Pictures, for a Japanese player with the built content's text table, of the views whose words and value formats
/// come from the table (the plain window's, the built content's) (rank-up, hatch reveal, PvP lobby, battle, result and reward, matching, gacha, quest battle,
/// dungeon list, story, incubation, world tree, profile): written to ZUTHRANE_SCREENSHOTS (else a temporary folder)
/// as words-ja-NAME.png.
/// </summary>
public sealed class ViewWordsScreenshotTests
{
    [WindowFact]
    public void The_views_words_are_drawn_in_japanese_in_the_window()
    {
        var folder = GameWindow.ShotFolder("zuthrane-words-shots-");
        GameWindow.ShootViews(folder, ViewWordCases.All.Select(c => ("words-ja-" + c.Name, new[] { (c.View(), c.Context()) })), Japanese);
        foreach (var shown in ViewWordCases.All)
        {
            GameWindow.AssertDrawn(Path.Combine(folder, "words-ja-" + shown.Name + ".png"), 1, shown.Name);
        }
    }

    private static void Japanese(World world)
    {
        var cache = new ApiDataCache();
        cache.User.UpdateUserLangType(LanguageType.Ja);
        world.Services.Set(cache);
    }
}
