using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Ingame;

/// <summary>The quest's field pictures: fetched by the briefing, shown on the field and scrolled on from wave to wave.</summary>
public sealed class FieldPicturesTests
{
    [Fact]
    public void The_briefing_fetches_the_four_halves_the_field_shows_them_and_each_won_wave_scrolls_both_layers()
    {
        using var bed = new IngameSceneTestBed(60, 7, 14, 21);
        var pictures = new BuiltContentPictures();
        bed.Host.World.Services.Set<IKitServices>(pictures);
        bed.Host.World.Preferences.SetInt(IngamePrefs.IsSkip, 1);
        GameRandom.InitState(20261230);
        bed.StartQuest(1, dungeonId: 1);
        var quest = bed.Cache.Quest.GetQuest(1)!;
        var (back, front) = (quest.backgroundAssetName!, quest.foregroundAssetName!);

        bed.Loader.LoadScene(SceneType.Ingame, null, false);
        bed.Until(() => bed.ActiveScene == "Ingame", "the battle scene");
        var manager = bed.Scene<IngameScene>().Manager;
        bed.Until(() => manager.IngameWaveContext is not null, "the battle setup");
        // The briefing's four, in order, before the field asks for any.
        Assert.Equal(
            [$"sprites/background/{back}_L {back}_L", $"sprites/background/{back}_R {back}_R",
             $"sprites/background/{front}_L {front}_L", $"sprites/background/{front}_R {front}_R"],
            pictures.Loads.Take(4));

        var field = manager.FieldMenu!.Owner;
        bed.Until(() => Half(field, "Back", "Left").Enabled && Half(field, "Front", "Right").Enabled, "the field's pictures");
        foreach (var (layer, side, name) in new[] { ("Back", "Left", back + "_L"), ("Back", "Right", back + "_R"), ("Front", "Left", front + "_L"), ("Front", "Right", front + "_R") })
        {
            var image = Half(field, layer, side);
            Assert.True(image.Enabled && image.Texture is not null, $"{layer} {side} shows no picture");
            Assert.Contains($"sprites/background/{name} {name}", pictures.Loads);
        }

        // With its pictures named, the foreground's plain band gives way to the background behind its clear parts.
        Assert.False(field.FindChild("Front")!.GetComponent<Image>()!.Enabled);
        Assert.Equal(0f, Half(field, "Back", "Left").Box.AnchoredPosition.X);

        bed.Until(() => manager.IngameLogResultContext?.LogContents.Count > 0, "the battle log", 120);
        Assert.True(manager.isWin);
        var wave = manager.IngameWaveContext!;
        // Two waves went on to the next one: the background 400 and the foreground 600 further each time.
        Assert.Equal((-800f, -1200f), (wave.FieldPositionBack.Value, wave.FieldPositionFront.Value));
        bed.Host.Step();
        var width = Half(field, "Back", "Left").Box.Width;
        var halves = new[] { Half(field, "Back", "Left").Box.AnchoredPosition.X, Half(field, "Back", "Right").Box.AnchoredPosition.X }.Order().ToArray();
        Assert.Equal([-800f % width, (-800f % width) + width], halves);
    }

    private static RawImage Half(SceneObject field, string layer, string side) =>
        field.FindChild(layer + "/Scroll/" + side)!.GetComponent<RawImage>()!;
}
