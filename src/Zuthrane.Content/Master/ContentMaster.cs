/*
 * Loads the JSON tables of a master data folder into one object of typed arrays, which
 * ContentCatalogue.Collect then walks to name the assets. Load checks the folder and calls Table
 * once per file; Table handles missing files, null content and parse errors alike for all of them.
 * Nearly all tables are parsed with the strict options, and the PvP seasons alone with the lenient
 * ones. An error in any file ends the whole load, so no half-filled object is returned.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Content.Master;

/// <summary>
/// The master data of content/master, read strictly (an unknown key is an error) with the game's own JSON options.
/// The tables the server reads lie in the folder itself; those it does not read yet lie in its "extra" folder.
/// A missing file is an empty table, so a partial set can still be checked.
/// </summary>
public sealed class ContentMaster
{
    /// <summary>
    /// Holds worldTrees.json and tips.json; moving a table between the folders means changing the
    /// folder argument in Load as well.
    /// </summary>
    public const string ExtraFolder = "extra";

    /// <summary>
    /// Built as a copy, so the shared protocol options keep their own settings. Disallow turns a
    /// misspelt key into an error instead of a silently ignored value; comments and trailing commas
    /// are accepted because the files may be edited by hand.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(ProtocolJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    // For a table whose shape the server owns: the content reads a few of its keys and leaves the others.
    private static readonly JsonSerializerOptions Lenient = new(ProtocolJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public required string Folder { get; init; }
    /// <summary>
    /// Since the properties are required, a new table needs both a property and a line in Load, or
    /// the initialiser does not compile. After Load an array may be empty but is not null.
    /// </summary>
    public required MonsterModel[] Monsters { get; init; }
    public required SkillModel[] Skills { get; init; }
    public required EffectModel[] Effects { get; init; }
    public required EggModel[] Eggs { get; init; }
    public required RewadItemModel[] RewardItems { get; init; }
    public required PlayerRankModel[] PlayerRanks { get; init; }
    public required MonsterLevelModel[] MonsterLevels { get; init; }
    public required MonsterGrowInfoModel[] MonsterGrowInfos { get; init; }
    public required MonsterNatureModel[] MonsterNatures { get; init; }
    public required LimitOverModel[] LimitOvers { get; init; }
    public required FormationModel[] Formations { get; init; }
    public required FormationLevelModel[] FormationLevels { get; init; }
    public required ItemModel[] Items { get; init; }
    public required ItemEffectModel[] ItemEffects { get; init; }
    public required QuestModel[] Quests { get; init; }
    public required StoryModel[] Stories { get; init; }
    public required LoginBonusModel[] LoginBonuses { get; init; }
    public required LoginBonusContentModel[] LoginBonusContents { get; init; }
    public required DungeonModel[] Dungeons { get; init; }
    public required QuestWaveModel[] QuestWaves { get; init; }
    public required EnemyModel[] Enemies { get; init; }
    public required EnemyParameterAdjustModel[] EnemyParameterAdjusts { get; init; }
    public required WorldTreeModel[] WorldTrees { get; init; }
    public required SkillLevelModel[] SkillLevels { get; init; }
    public required ContentTip[] Tips { get; init; }
    public required GachaModel[] Gachas { get; init; }
    public required MissionModel[] Missions { get; init; }
    /// <summary>
    /// Parsed leniently because ContentPvpSeason declares just three of the keys a season may have;
    /// the strict options would reject the rest.
    /// </summary>
    public required ContentPvpSeason[] PvpSeasons { get; init; }

    public static ContentMaster Load(string folder)
    {
        // A missing table counts as empty, so a mistyped folder would otherwise load as a complete
        // but empty set. This check makes it an error.
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"The master data folder {folder} does not exist.");
        }

        // Not checked for existence: without this folder its tables are just empty.
        var extra = Path.Combine(folder, ExtraFolder);
        return new ContentMaster
        {
            Folder = folder,
            Monsters = Table<MonsterModel>(folder, "monsters.json"),
            Skills = Table<SkillModel>(folder, "skills.json"),
            Effects = Table<EffectModel>(folder, "effects.json"),
            Eggs = Table<EggModel>(folder, "eggs.json"),
            RewardItems = Table<RewadItemModel>(folder, "rewardItems.json"),
            PlayerRanks = Table<PlayerRankModel>(folder, "playerRanks.json"),
            MonsterLevels = Table<MonsterLevelModel>(folder, "monsterLevels.json"),
            MonsterGrowInfos = Table<MonsterGrowInfoModel>(folder, "monsterGrowInfos.json"),
            MonsterNatures = Table<MonsterNatureModel>(folder, "monsterNatures.json"),
            LimitOvers = Table<LimitOverModel>(folder, "limitOvers.json"),
            Formations = Table<FormationModel>(folder, "formations.json"),
            FormationLevels = Table<FormationLevelModel>(folder, "formationLevels.json"),
            Items = Table<ItemModel>(folder, "items.json"),
            ItemEffects = Table<ItemEffectModel>(folder, "itemEffects.json"),
            Quests = Table<QuestModel>(folder, "quests.json"),
            Stories = Table<StoryModel>(folder, "stories.json"),
            LoginBonuses = Table<LoginBonusModel>(folder, "loginBonuses.json"),
            LoginBonusContents = Table<LoginBonusContentModel>(folder, "loginBonusContents.json"),
            Dungeons = Table<DungeonModel>(folder, "dungeons.json"),
            QuestWaves = Table<QuestWaveModel>(folder, "questWaves.json"),
            Enemies = Table<EnemyModel>(folder, "enemies.json"),
            EnemyParameterAdjusts = Table<EnemyParameterAdjustModel>(folder, "enemyParameterAdjusts.json"),
            WorldTrees = Table<WorldTreeModel>(extra, "worldTrees.json"),
            SkillLevels = Table<SkillLevelModel>(folder, "skillLevels.json"),
            Tips = Table<ContentTip>(extra, "tips.json"),
            Gachas = Table<GachaModel>(folder, "gachas.json"),
            Missions = Table<MissionModel>(folder, "missions.json"),
            PvpSeasons = Table<ContentPvpSeason>(folder, "pvpBattleSeasons.json", Lenient),
        };
    }

    /// <summary>
    /// Reads one file as an array of rows, strictly unless other options are passed. Bad content
    /// surfaces as InvalidDataException with the file name in front, a type that Program.Main
    /// reports with exit code 1.
    /// </summary>
    private static T[] Table<T>(string folder, string file, JsonSerializerOptions? options = null)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            // A file holding only the word null parses without error but gives no array, hence the
            // explicit check.
            var rows = JsonSerializer.Deserialize<T[]>(File.ReadAllBytes(path), options ?? Strict)
                       ?? throw new InvalidDataException($"{file}: holds null, not an array.");
            // An array such as [{...}, null] is valid JSON too. Refusing it here lets code that
            // walks the tables read a row's fields without testing the row.
            if (rows.Any(r => r is null))
            {
                throw new InvalidDataException($"{file}: holds a null row.");
            }

            return rows;
        }
        catch (JsonException e)
        {
            // Only parser errors are wrapped here; the InvalidDataExceptions thrown inside the try
            // are of another type and pass through as they are.
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }
}
