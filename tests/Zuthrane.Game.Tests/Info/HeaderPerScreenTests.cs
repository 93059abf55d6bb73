/*
 * Checks the global header: the title text and icon that a screen sets on entry, and the picture
 * drawn for that icon name. The first test registers an account, then loads one screen per row in
 * English and again in Japanese, waiting until the header shows what the row expects. The second
 * sets icon names directly on the header and needs neither an account nor a scene change.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Info;

/// <summary>Each screen, entered in the whole game over the real local server, names itself in the header with its icon.</summary>
[Collection(FrontDoorCollection.Name)]
public sealed class HeaderPerScreenTests(GameContentFixture content)
{
    /// <summary>
    /// The columns are the screen, the argument it is loaded with, the icon name and the English
    /// and Japanese titles. Party appears twice because its icon depends on the argument: mission
    /// from the main menu, pvpparty from the arena.
    /// </summary>
    public static TheoryData<SceneType, SceneType?, string, string, string> Screens => new()
    {
        { SceneType.MainMenu, null, "home", "Home", "ホーム" },
        { SceneType.Quest, null, "quest", "Quests", "クエスト" },
        { SceneType.Party, SceneType.MainMenu, "mission", "Party", "パーティ" },
        { SceneType.Party, SceneType.PvPMainMenu, "pvpparty", "Party", "パーティ" },
        { SceneType.Formation, SceneType.MainMenu, "formation", "Formations", "陣形" },
        { SceneType.MonsterBox, SceneType.MainMenu, "monsterbox", "Monster box", "モンスターBOX" },
        { SceneType.Gacha, null, "gacha", "Gacha", "ガチャ" },
        { SceneType.PvPMainMenu, null, "arena", "Arena", "アリーナ" },
        { SceneType.Mission, null, "mission", "Missions", "ミッション" },
        { SceneType.Notification, null, "notification", "News", "お知らせ" },
        { SceneType.Dictionary, null, "library", "Monster book", "図鑑" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_sets_its_title_in_the_players_language_and_its_icon_picture_is_drawn(
        SceneType screen, SceneType? argument, string icon, string english, string japanese)
    {
        using var bed = new InfoBed(content);
        bed.Register();
        var header = Zuthrane.Game.App.SystemManager.Instance!.Header;
        // Open as the home screen leaves it for the screens it leads to.
        header.Open();
        // Both languages: the English account first, then the same screen again for a Japanese one.
        foreach (var (language, title) in new[] { (LanguageType.En, english), (LanguageType.Ja, japanese) })
        {
            // Through the server, as the menu's language switch does: the main menu reads the account again.
            var change = new UserChangeProfileApi();
            // The request carries name and language together, so the current name is sent along
            // with the new language.
            change.Request.userName = ApiDataCache.Instance.User.User.name ?? "";
            change.Request.langType = (int)language;
            bed.Run(change.SendRequest((_, _) => { }));
            // The cached account must have taken over the language before the screen is loaded.
            Assert.Equal(language, ApiDataCache.Instance.User.User.CastLangType);
            // Clears what the previous round left. The icon is the same in both languages, so the
            // old one would otherwise pass without the screen setting it.
            header.Title = "";
            header.IconAssetName = "";
            bed.Load(screen, argument);
            Assert.True(bed.RunUntil(() => header.IconAssetName == icon && header.Title == title),
                $"{screen} showed \"{header.Title}\" with icon \"{header.IconAssetName}\" for {language}");
        }

        var image = bed.System.Owner.FindChild("UIGlobalHeader/Base/Icon")!.GetComponent<Image>()!;
        Assert.True(image.Enabled, "the icon is not drawn");
        Assert.NotNull(image.Sprite);
        // The picture is named after the icon with icon_ in front, so home needs icon_home; letter
        // case is ignored.
        Assert.Equal(("icon_" + icon).ToLowerInvariant(), image.Sprite!.Name.ToLowerInvariant());
    }

    [Fact]
    public void An_icon_without_a_picture_draws_nothing_rather_than_a_box()
    {
        using var bed = new InfoBed(content);
        var header = Zuthrane.Game.App.SystemManager.Instance!.Header;
        var image = bed.System.Owner.FindChild("UIGlobalHeader/Base/Icon")!.GetComponent<Image>()!;
        header.Open();
        header.IconAssetName = "home";
        // The image follows the icon name only when a frame runs.
        bed.Host.Step();
        // A known icon has to be drawn first, so that the hidden image below is the effect of the
        // name.
        Assert.True(image.Enabled);
        // An unknown name, an empty one, and one that would lead to an existing picture by way of
        // a folder path; names are not to be followed as paths.
        foreach (var missing in new[] { "no-such-screen", "", "../HeaderIcon/icon_home" })
        {
            header.IconAssetName = missing;
            bed.Host.Step();
            Assert.False(image.Enabled, $"\"{missing}\" drew an icon");
        }
    }
}
