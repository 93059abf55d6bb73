/*
 * Turns the master data and a few fixed name lists into one list of assets, keyed by bundle name.
 * Collect fills a single dictionary that its local helpers, AddSound and AddCommitted share, and
 * the order of its sections matters. Pictures and timelines go in with TryAdd, so the first claim
 * on a bundle stands; sounds and committed files assign, so the last one does. Committed files
 * therefore come after everything generated. Painting, synthesis and encoding are handed to each
 * ContentAsset as delegates instead of being done while the list is built.
 */
using Zuthrane.Content.Art;
using Zuthrane.Content.Master;
using Zuthrane.Content.Sound;
using Zuthrane.Content.Texts;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Content.Build;

/// <summary>
/// Every asset the content is made of: a generated picture for each picture name the master data holds, in the
/// folder of the binder that shows it, the generated music and effects named after the sound types, and any PNG or
/// WAV committed under content/pictures or content/sounds (which replaces a generated asset of the same bundle).
/// </summary>
public static class ContentCatalogue
{
    public const string MonsterFolder = "sprites/monsters/";
    public const string MonsterIconFolder = "sprites/icons/monsters/";
    public const string EggFolder = "sprites/eggs/";
    public const string ItemFolder = "sprites/items/";
    public const string SkillFolder = "sprites/skill/";
    public const string DungeonFolder = "sprites/dungeons/";
    public const string QuestFolder = "sprites/quests/";
    public const string StoryFolder = "sprites/stories/";
    public const string LoginBonusFolder = "sprites/loginbonus/";
    public const string GachaFolder = "sprites/gacha/";
    public const string PvpFolder = "sprites/pvp/";
    /// <summary>
    /// Stops at "sprites/" because the names joined to it bring their own subfolder:
    /// "presents/gold" becomes the bundle "sprites/presents/gold".
    /// </summary>
    public const string PresentFolder = "sprites/";
    public const string BackgroundFolder = "sprites/backgrounds/";
    /// <summary>The battle field halves: bundle "sprites/background/name_l" holds the asset "name_L".</summary>
    public const string FieldFolder = "sprites/background/";
    public const string WorldTreeFolder = "sprites/worldtree/";
    public const string InterfaceFolder = "sprites/ui/";
    public const string TutorialFolder = "sprites/tutorial/";
    /// <summary>
    /// The capital T does not reach the bundle name, since Picture lower-cases folder and name
    /// together.
    /// </summary>
    public const string InteractiveTutorialFolder = "sprites/interactiveTutorials/";
    /// <summary>
    /// This folder and the three below are joined to a name that is already lower-cased, without
    /// being lower-cased themselves, so they have to be written in lower case here.
    /// </summary>
    public const string MusicFolder = "sounds/bgm/";
    public const string EffectFolder = "sounds/se/";
    public const string VisualEffectFolder = "visualeffects/prefabs/";
    public const string SkillTimelineFolder = "skills/";

    /// <summary>The music pieces by their type name, in the order of the music types.</summary>
    public static readonly string[] MusicTypes = ["Title", "Main", "Ingame", "Quest", "PvPMainMenu", "PvP", "Gacha", "GachaProduction"];

    /// <summary>The sound effects by their type name, in the order of the effect types.</summary>
    public static readonly string[] EffectTypes =
    [
        "Crack", "GetNew", "GetRare", "Open", "EggTap", "Grow", "MissionGet", "Tap", "Tap2", "ButtonSelect", "WaveStart", "Attack",
        "Buff", "Crack2", "Crack3", "Clear", "Win", "LoseFailure", "Debuff", "Skill", "GachaProduction1", "GachaProduction2",
        "GachaEgg", "GachaEggIncubate", "GachaResult", "LoginBonusStamp", "LimitOverText", "LimitOverMonster", "LimitOverDiamond",
    ];

    /// <summary>
    /// Without a content folder the result holds generated assets alone, and the PvP banners carry
    /// no words because no text table is read.
    /// </summary>
    public static IReadOnlyList<ContentAsset> Collect(ContentMaster master, string? contentFolder = null)
    {
        // Keys are the checked bundle names. Pictures and sounds share this one dictionary, so a
        // bundle name is unique across all kinds of asset.
        var assets = new Dictionary<string, ContentAsset>(StringComparer.Ordinal);
        var font = Lettering.FromContent(contentFolder);
        var texts = TextsOf(contentFolder);
        // Queues one generated picture unless its bundle is already taken, so rows that name the
        // same picture share the one drawn for the first row. When no assetName is given, the
        // asset is called after the last part of the lower-cased bundle name.
        void Picture(string folder, string? name, PictureKind kind, int seed, int element = 0, int rarity = 1, int? width = null, int? height = null, string? assetName = null,
            string? text = null)
        {
            // Master rows may leave a picture name out; such a row simply adds no picture.
            if (string.IsNullOrEmpty(name))
            {
                return;
            }

            var bundle = AssetNames.CheckBundleName((folder + name).ToLowerInvariant());
            var request = new PictureRequest(bundle, kind, seed, element, rarity)
            {
                Width = width, Height = height, Text = text, Font = string.IsNullOrEmpty(text) ? null : font,
            };
            // The request is fixed here and painted by the delegate later. Its text form goes
            // along as a description of what would be drawn.
            assets.TryAdd(bundle, new ContentAsset(bundle, assetName ?? FileName(bundle), ContentAssetKind.Image, () => PngEncoder.Encode(PicturePainter.Paint(request)), request.ToString()));
        }

        // The battle scene asks for each field picture by halves, left and right of the screen.
        void FieldHalves(string? name, int seed, int? height, PictureKind kind)
        {
            // This check cannot be left to Picture: with a side appended, an empty name would
            // become "_L" and pass as a real one.
            if (string.IsNullOrEmpty(name))
            {
                return;
            }
            // Only the bare file name counts, so a name such as "cave/floor.png" gives the stem
            // "floor".
            var stem = Path.GetFileNameWithoutExtension(name);
            // Doubling the seed gives each half its own: dungeon 3 has seeds 6 and 7, and both
            // halves share element 1 + 3 % 5 = 4. The asset name keeps the capital "_L" or "_R"
            // while Picture lower-cases the bundle.
            foreach (var side in new[] { "_L", "_R" })
            {
                // Each half is a screen wide: the field scrolls from one into the other.
                Picture(FieldFolder, stem + side, kind, seed * 2 + (side == "_L" ? 0 : 1), 1 + seed % 5,
                    width: 750, height: height, assetName: stem + side);
            }
        }

        foreach (var m in master.Monsters)
        {
            Picture(MonsterFolder, m.modelAssetName, PictureKind.Monster, m.id, m.elementType, m.rarity);
            Picture(MonsterIconFolder, m.iconAssetName, PictureKind.MonsterIcon, m.id, m.elementType, m.rarity);
        }

        foreach (var e in master.Eggs)
        {
            // Eggs 2 to 6 map to elements 1 to 5, so egg 4 has element 3; every other egg gets 0.
            var element = e.id is >= 2 and <= 6 ? e.id - 1 : 0;
            Picture(EggFolder, e.iconAssetName, PictureKind.Egg, e.id, element, e.rarity);
            Picture(EggFolder, e.modelAssetName, PictureKind.Egg, e.id, element, e.rarity);
        }

        foreach (var i in master.Items)
        {
            Picture(ItemFolder, i.iconAssetName, PictureKind.Item, i.id, 1 + i.id % 5, i.rarity);
        }

        // Only icons under "presents/" are drawn here. The null-safe comparison with true also
        // drops rows without an icon.
        foreach (var r in master.RewardItems.Where(r => r.iconAssetName?.StartsWith("presents/", StringComparison.Ordinal) == true))
        {
            Picture("sprites/", r.iconAssetName, r.gameObjectType == 9 ? PictureKind.Gem : PictureKind.Gold, 0);
        }

        foreach (var s in master.Skills)
        {
            // Abs keeps the remainder from going negative: type -7 gives 1 + 2 = 3, within the
            // range 1 to 5.
            Picture(SkillFolder, s.iconAssetName, PictureKind.SkillIcon, s.id, 1 + Math.Abs(s.type) % 5);
        }

        foreach (var d in master.Dungeons)
        {
            Picture(DungeonFolder, d.iconAssetName, PictureKind.Banner, d.id, 1 + d.id % 5);
        }

        foreach (var q in master.Quests)
        {
            // The offset of 100 keeps a quest's seed apart from that of the dungeon with the same
            // number: quest 7 uses 107, dungeon 7 uses 7.
            Picture(QuestFolder, q.iconAssetName, PictureKind.Banner, 100 + q.id, 1 + q.dungeonId % 5);
            // Seed and element come from the dungeon, not the quest, so quests of one dungeon that
            // share a background agree on the picture whichever row comes first. Adding 50 for the
            // foreground changes the seed but not the element of its halves, as 50 is a multiple
            // of 5.
            Picture(BackgroundFolder, q.backgroundAssetName, PictureKind.Background, q.dungeonId, 1 + q.dungeonId % 5);
            Picture(BackgroundFolder, q.foregroundAssetName, PictureKind.Background, 50 + q.dungeonId, 1 + q.dungeonId % 5, width: 750, height: 400);
            FieldHalves(q.backgroundAssetName, q.dungeonId, null, PictureKind.Background);
            FieldHalves(q.foregroundAssetName, 50 + q.dungeonId, 380, PictureKind.Foreground);
        }

        foreach (var s in master.Stories)
        {
            Picture(StoryFolder, s.iconAssetName, PictureKind.Background, 200 + s.id, 1 + s.id % 5);
        }

        foreach (var b in master.LoginBonuses)
        {
            Picture(LoginBonusFolder, b.bannerAssetName, PictureKind.Banner, 300 + (int)b.id, 4);
            // The home screen asks for the banner of the player's language, at the size its dialog shows.
            foreach (var language in new[] { "_en", "_jp" })
            {
                Picture(LoginBonusFolder, b.bannerAssetName + language, PictureKind.Banner, 300 + (int)b.id, 4, width: 592, height: 70);
            }
        }

        // A gacha's banner is the card of its row in the list and the head of its details; the screen writes the
        // gacha's name over it, so it carries no words. Gachas sharing a banner get the first one's.
        foreach (var g in master.Gachas.Where(g => !string.IsNullOrEmpty(g.bannerAssetName)).GroupBy(g => g.bannerAssetName!, StringComparer.Ordinal)
                     .Select(g => g.MinBy(x => x.id)!))
        {
            var element = g.gachaType switch { GachaType.Default => 4, GachaType.ONLY_TENTIME => 5, GachaType.ONLY_ONETIME => 1, _ => 3 };
            Picture(GachaFolder, g.bannerAssetName, PictureKind.GachaBanner, 600 + g.id, element);
        }

        // A PvP season's banner: the lobby asks for it in the player's language (it says the kind of battle), the
        // ranking by its plain name.
        foreach (var s in master.PvpSeasons.Where(s => !string.IsNullOrEmpty(s.bannerAssetName)).GroupBy(s => s.bannerAssetName!, StringComparer.Ordinal)
                     .Select(s => s.MinBy(x => x.id)!))
        {
            var element = s.type == EventSeason ? 5 : 2;
            // A missing text row leaves words null, and the two language banners are then painted
            // without text or font.
            var words = texts.GetValueOrDefault(s.type == EventSeason ? "PVP_MAINMENU_TEXT7" : "PVP_MAINMENU_TEXT1");
            Picture(PvpFolder, s.bannerAssetName, PictureKind.PvpBanner, 500 + s.id, element);
            // Appending the language is sound only because seasons without a banner were filtered
            // out above; a null name plus "_en" would no longer count as empty in Picture.
            Picture(PvpFolder, s.bannerAssetName + "_en", PictureKind.PvpBanner, 500 + s.id, element, text: words?.English);
            Picture(PvpFolder, s.bannerAssetName + "_jp", PictureKind.PvpBanner, 500 + s.id, element, text: words?.Japanese);
        }

        // The icons of the missions' rewards that are no item of the table: gold and gems.
        foreach (var m in master.Missions)
        {
            // The reward's type is the part before the first underscore, compared as text with the
            // number of the resource type. A null reward becomes an empty string, which matches
            // neither. Many missions may reach the same picture; after the first, TryAdd ignores
            // them.
            var kind = (m.achieveRewardObjects ?? "").Split('_')[0];
            if (kind == ((int)ResourceType.Gold).ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                Picture(PresentFolder, "presents/gold", PictureKind.Gold, 0);
            }
            else if (kind == ((int)ResourceType.Gem).ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                Picture(PresentFolder, "presents/gem", PictureKind.Gem, 0);
            }
        }

        foreach (var t in master.WorldTrees)
        {
            Picture(WorldTreeFolder, t.modelAssetName, PictureKind.Background, 400 + t.id, 3);
            Picture(WorldTreeFolder, t.iconAssetName, PictureKind.Background, 400 + t.id, 3);
        }

        // Every effect the battle shows: the effects' own (shown on their targets and on the skill's owner), the
        // status effects' and the sound of each; and a timeline for each way a skill is shown.
        var effectTypes = master.Effects.Select(e => e.performanceType).Concat(master.Skills.Select(s => s.performanceType))
            .Where(t => !string.IsNullOrEmpty(t)).Select(t => t!).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        // The index feeds the seed and the sound. Since the types are distinct and sorted
        // ordinally, reordering table rows changes nothing, but a new type shifts the index of
        // each type sorted after it.
        foreach (var (type, index) in effectTypes.Select((t, i) => (t, i)))
        {
            var element = BattleEffects.ElementOf(type);
            var bundle = AssetNames.CheckBundleName(VisualEffectFolder + type.ToLowerInvariant());
            var request = new PictureRequest(bundle, PictureKind.Effect, 700 + index, element);
            assets.TryAdd(bundle, new ContentAsset(bundle, type, ContentAssetKind.Image, () => PngEncoder.Encode(PicturePainter.Paint(request)), request.ToString()));
            // This runs before the loop over EffectTypes, so where both produce the same sound
            // path, the one from EffectTypes replaces this one.
            AddSound(assets, BattleEffects.Sound(EffectFolder + BattleEffects.SoundName(type), type, index), BattleEffects.SoundName(type), ContentAssetKind.Sound);
            var timelineBundle = AssetNames.CheckBundleName(SkillTimelineFolder + type.ToLowerInvariant());
            // The timeline is serialised at once because its JSON serves twice: as the asset's
            // bytes and, behind "timeline ", as its description.
            var json = BattleEffects.Timeline(type).ToJson();
            assets.TryAdd(timelineBundle, new ContentAsset(timelineBundle, type, ContentAssetKind.Timeline, () => System.Text.Encoding.UTF8.GetBytes(json), "timeline " + json));
        }

        foreach (var (name, index) in BattleEffects.StatusEffectNames.Select((n, i) => (n, i)))
        {
            // A status effect whose lower-cased name equals that of a performance type adds
            // nothing, because the picture from the loop above already holds the bundle.
            var bundle = AssetNames.CheckBundleName(VisualEffectFolder + name.ToLowerInvariant());
            var request = new PictureRequest(bundle, PictureKind.Effect, 800 + index, BattleEffects.ElementOf(name));
            assets.TryAdd(bundle, new ContentAsset(bundle, name, ContentAssetKind.Image, () => PngEncoder.Encode(PicturePainter.Paint(request)), request.ToString()));
        }

        // The paged tutorial's pictures, one per page and language, under the page's own name (e.g. "Quest_ja").
        var pages = Enum.GetValues<TutorialContent>().Select(c => (c.ToString(), (int)c))
            .Concat(Enum.GetValues<PvPTutorialContent>().Select(c => (c.ToString(), 100 + (int)c)));
        // The motif is the enum value, raised by 100 for the PvP pages so that pages with equal
        // values in the two enums still get different motifs.
        foreach (var (page, motif) in pages)
        {
            foreach (var (suffix, japanese) in new[] { ("_en", 0), ("_ja", 1) })
            {
                var bundle = AssetNames.CheckBundleName((TutorialFolder + page + suffix).ToLowerInvariant());
                // The fourth argument, which carries the element in other requests, carries the
                // language here: 0 for English, 1 for Japanese.
                var request = new PictureRequest(bundle, PictureKind.TutorialPage, motif, japanese);
                assets.TryAdd(bundle, new ContentAsset(bundle, page + suffix, ContentAssetKind.Image, () => PngEncoder.Encode(PicturePainter.Paint(request)), request.ToString()));
            }
        }

        // The guide's face beside the interactive tutorial's texts.
        Picture(InteractiveTutorialFolder, "normal", PictureKind.MonsterIcon, 3, 2, 3);

        Picture(InterfaceFolder, "panel", PictureKind.Panel, 0);
        Picture(InterfaceFolder, "button", PictureKind.Button, 0);
        // A quest background of the same name would have been added earlier and would win over
        // these two fixed ones.
        Picture(BackgroundFolder, "bg_title", PictureKind.Background, 1, 4);
        Picture(BackgroundFolder, "bg_main", PictureKind.Background, 2, 3);

        for (var i = 0; i < MusicTypes.Length; i++)
        {
            // The position in MusicTypes sets both pitch and seed: "Title" at 0 has a root of 196
            // Hz, "GachaProduction" at 7 has 196 + 154 = 350 Hz. Moving or inserting a name thus
            // changes how the later pieces sound.
            var request = new SoundRequest(MusicFolder + MusicTypes[i].ToLowerInvariant(), SoundKind.MusicLoop, 196f + 22f * i, Seconds: 8f, Seed: i);
            AddSound(assets, request, MusicTypes[i], ContentAssetKind.Music);
        }

        for (var i = 0; i < EffectTypes.Length; i++)
        {
            AddSound(assets, EffectSound(EffectTypes[i], i), EffectTypes[i], ContentAssetKind.Sound);
        }

        if (contentFolder != null)
        {
            AddCommitted(assets, Path.Combine(contentFolder, "pictures"), ".png", ContentAssetKind.Image);
            AddCommitted(assets, Path.Combine(contentFolder, "sounds"), ".wav", ContentAssetKind.Sound);
        }

        // Ordinal sorting makes the order of the list independent of insertion order and of the
        // machine's culture.
        return assets.Values.OrderBy(a => a.Bundle, StringComparer.Ordinal).ToList();
    }

    private const int EventSeason = 2;

    /// <summary>
    /// Reads the language table by tag. A missing folder or file yields an empty table instead of
    /// an error, and of rows with the same tag the first one counts.
    /// </summary>
    private static Dictionary<string, TextRow> TextsOf(string? contentFolder)
    {
        var path = contentFolder == null ? null : Path.Combine(contentFolder, "texts", "languageText.csv");
        return path == null || !File.Exists(path)
            ? new Dictionary<string, TextRow>(StringComparer.Ordinal)
            : TextTable.Parse(File.ReadAllBytes(path)).GroupBy(r => r.Tag, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    /// <summary>
    /// Chooses the sound by type name; the seed is the position in EffectTypes. It raises the pitch
    /// of chimes, so "GetNew" at 1 starts from 543 Hz, and varies the noise of the cracks. Names
    /// not listed, such as "Tap", fall to the short default blip, where the seed does not alter the
    /// samples.
    /// </summary>
    private static SoundRequest EffectSound(string type, int seed)
    {
        var path = EffectFolder + type.ToLowerInvariant();
        return type switch
        {
            "Crack" or "Crack2" or "Crack3" or "Attack" => new SoundRequest(path, SoundKind.Noise, Seconds: type == "Attack" ? 0.15f : 0.25f, Seed: seed),
            "GetNew" or "GetRare" or "MissionGet" or "Clear" or "Win" or "GachaResult" or "LoginBonusStamp" or "LimitOverText"
                or "LimitOverMonster" or "LimitOverDiamond" or "Grow" => new SoundRequest(path, SoundKind.Chime, 523f + 20f * seed, 1046f, 0.6f, seed),
            "Buff" or "Skill" or "WaveStart" or "GachaProduction1" or "GachaEgg" => new SoundRequest(path, SoundKind.Tone, 330f, 880f, 0.35f, seed),
            "Debuff" or "LoseFailure" => new SoundRequest(path, SoundKind.Tone, 440f, 150f, type == "LoseFailure" ? 0.9f : 0.35f, seed),
            "GachaProduction2" or "GachaEggIncubate" or "Open" or "EggTap" => new SoundRequest(path, SoundKind.Tone, 262f, 524f, 0.3f, seed),
            _ => new SoundRequest(path, SoundKind.Tone, 880f, 990f, 0.08f, seed),
        };
    }

    /// <summary>
    /// Assigns rather than using TryAdd, so a later sound replaces an earlier one of the same path.
    /// </summary>
    private static void AddSound(Dictionary<string, ContentAsset> assets, SoundRequest request, string assetName, ContentAssetKind kind)
    {
        var bundle = AssetNames.CheckBundleName(request.Path);
        assets[bundle] = new ContentAsset(bundle, assetName, kind, () => WavEncoder.Encode(ToneSynth.Render(request), ToneSynth.SampleRate),
            request.ToString());
    }

    private static void AddCommitted(Dictionary<string, ContentAsset> assets, string folder, string extension, ContentAssetKind kind)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        // Subfolders are part of the bundle name: "sprites/items/Potion.png" below the pictures
        // folder becomes "sprites/items/potion" and so replaces the generated picture of that
        // bundle.
        foreach (var file in Directory.EnumerateFiles(folder, "*" + extension, SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            var bundle = AssetNames.CheckBundleName(relative[..^extension.Length].ToLowerInvariant());
            // Used when nothing was generated for the bundle; the file's own name then becomes the
            // asset name, with its case kept.
            var name = Path.GetFileNameWithoutExtension(file);
            var assetKind = kind;
            // A committed sound replaces the generated one and keeps its asset name (the type name) and kind.
            if (assets.TryGetValue(bundle, out var generated))
            {
                name = generated.AssetName;
                assetKind = generated.Kind;
            }

            // The hash is taken now while the delegate reads the file again later, so the file has
            // to stay unchanged in between for the description to match the bytes.
            var digest = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)));
            assets[bundle] = new ContentAsset(bundle, name, assetKind, () => File.ReadAllBytes(file), "file " + digest);
        }
    }

    /// <summary>
    /// Without a slash LastIndexOf returns -1, the range starts at 0 and the whole name is
    /// returned.
    /// </summary>
    private static string FileName(string bundle) => bundle[(bundle.LastIndexOf('/') + 1)..];
}
