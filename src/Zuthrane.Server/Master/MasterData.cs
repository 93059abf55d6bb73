/*
 * Loads a folder of JSON tables into one object and answers lookups on it. Load first refuses
 * unknown file names, then has a Reader fill each property from its file, and hands the whole set
 * to MasterDataChecks before returning it. Tables with a unique id become dictionaries; the others
 * stay lists in file order, which the lookup methods scan. Failures that the loading code finds in
 * the files surface as MasterDataException. A new table needs a property, an entry in KnownFiles
 * and a reader line in Load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Master;

/// <summary>
/// The master data of one server run, read once at start from a folder of JSON files: one file per table, each a
/// JSON array of records whose keys are the record's field names (rules.json is one object). A missing optional file
/// is an empty table; an unknown file, an unknown key, a duplicate id or a broken reference stops the start with a
/// message naming the file.
/// </summary>
internal sealed class MasterData
{
    public const string RulesFile = "rules.json";

    /// <summary>
    /// Load compares names with this list exactly, case included. A table that Load reads but that
    /// is absent here would be refused as soon as its file exists.
    /// </summary>
    private static readonly string[] KnownFiles =
    [
        "monsters.json", "eggs.json", "rewardItems.json", "eggLots.json", "playerRanks.json", "monsterLevels.json",
        "monsterGrowInfos.json", "monsterNatures.json", "limitOvers.json", "formations.json", "formationLevels.json",
        "skills.json", "effects.json", "items.json", "itemEffects.json", "quests.json", "stories.json",
        "loginBonuses.json", "loginBonusContents.json", "newsContentsOfUpdate.json", "newsContentsOfNotice.json",
        "tokenMonsterSupplyDatas.json", "gachas.json", "gachaContentGroups.json", "gachaContents.json", "gachaPrices.json",
        "billingProductItems.json", "billingStoreProductItems.json", "dungeons.json", "questWaves.json", "enemies.json",
        "enemyParameterAdjusts.json", "skillLevels.json", "missions.json", "presents.json", "notifications.json",
        "pvpBattleSeasons.json",
        RulesFile,
    ];

    /// <summary>
    /// A copy of the protocol's options, so the stricter rules stay out of the shared ones. An
    /// unmapped key throws a JsonException, which Parse turns into a message naming the file;
    /// comments and a trailing comma, as in [1, 2,], are accepted.
    /// </summary>
    private static readonly JsonSerializerOptions StrictOptions = new(ProtocolJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public required string Folder { get; init; }
    public required ServerRules Rules { get; init; }
    public required IReadOnlyDictionary<int, MonsterModel> Monsters { get; init; }
    public required IReadOnlyDictionary<int, EggModel> Eggs { get; init; }
    public required IReadOnlyDictionary<int, RewadItemModel> RewardItems { get; init; }
    /// <summary>
    /// Keyed by eggId, so an egg has at most one lot and a second row for it stops the load. Rows
    /// are handed out as the loaded objects, not as copies: writing to a lot's fields would change
    /// it for every later reader.
    /// </summary>
    public required IReadOnlyDictionary<int, EggLot> EggLots { get; init; }
    /// <summary>
    /// Holds at least one row, because Load reads it as required; RankRow relies on that for its
    /// fallback.
    /// </summary>
    public required IReadOnlyList<PlayerRankModel> PlayerRanks { get; init; }
    /// <summary>
    /// A list, since a row is found by level and growType together (see LevelRow), not by one id.
    /// </summary>
    public required IReadOnlyList<MonsterLevelModel> MonsterLevels { get; init; }
    public required IReadOnlyList<MonsterGrowInfoModel> MonsterGrowInfos { get; init; }
    public required IReadOnlyList<MonsterNatureModel> MonsterNatures { get; init; }
    public required IReadOnlyList<LimitOverModel> LimitOvers { get; init; }
    public required IReadOnlyDictionary<int, FormationModel> Formations { get; init; }
    public required IReadOnlyList<FormationLevelModel> FormationLevels { get; init; }
    public required IReadOnlyDictionary<int, SkillModel> Skills { get; init; }
    public required IReadOnlyDictionary<int, EffectModel> Effects { get; init; }
    public required IReadOnlyDictionary<int, ItemModel> Items { get; init; }
    public required IReadOnlyDictionary<int, ItemEffectModel> ItemEffects { get; init; }
    public required IReadOnlyDictionary<int, QuestModel> Quests { get; init; }
    public required IReadOnlyList<StoryModel> Stories { get; init; }
    public required IReadOnlyList<LoginBonusModel> LoginBonuses { get; init; }
    public required IReadOnlyList<LoginBonusContentModel> LoginBonusContents { get; init; }
    public required IReadOnlyList<NewsContentOfUpdateModel> NewsContentsOfUpdate { get; init; }
    public required IReadOnlyList<NewsContentOfNoticeModel> NewsContentsOfNotice { get; init; }
    public required IReadOnlyList<TokenMonsterSupplyDataModel> TokenMonsterSupplyDatas { get; init; }
    public required IReadOnlyDictionary<int, GachaModel> Gachas { get; init; }
    public required IReadOnlyDictionary<int, GachaContentGroup> GachaContentGroups { get; init; }
    public required IReadOnlyList<GachaContentModel> GachaContents { get; init; }
    public required IReadOnlyDictionary<int, GachaPriceModel> GachaPrices { get; init; }
    public required IReadOnlyList<BillingProductItemModel> BillingProductItems { get; init; }
    public required IReadOnlyList<BillingStoreProductItemModel> BillingStoreProductItems { get; init; }
    public required IReadOnlyDictionary<int, MissionModel> Missions { get; init; }
    /// <summary>
    /// Read from presents.json; the property and the file differ in name.
    /// </summary>
    public required IReadOnlyList<PresentSeed> StarterPresents { get; init; }
    public required IReadOnlyList<NotificationSeed> Notifications { get; init; }

    public required IReadOnlyDictionary<int, DungeonModel> Dungeons { get; init; }
    public required IReadOnlyDictionary<int, QuestWaveModel> QuestWaves { get; init; }
    public required IReadOnlyDictionary<int, EnemyModel> Enemies { get; init; }
    public required IReadOnlyDictionary<int, EnemyParameterAdjustModel> EnemyParameterAdjusts { get; init; }
    /// <summary>
    /// A row's rate is the chance of reaching its own level, not of leaving it: rising from 3 to 4
    /// reads the row of level 4. Past the last row SkillLevelRate finds nothing and gives 0.
    /// </summary>
    public required IReadOnlyList<SkillLevelModel> SkillLevels { get; init; }
    public required IReadOnlyDictionary<int, PvpSeason> PvpSeasons { get; init; }

    /// <summary>The quests of a dungeon in the order the quest list shows them: higher priority first, then by id.</summary>
    public IReadOnlyList<QuestModel> QuestsOf(int dungeonId) =>
        [.. Quests.Values.Where(q => q.dungeonId == dungeonId).OrderByDescending(q => q.displayPriority).ThenBy(q => q.id)];

    /// <summary>The waves of a quest by wave number.</summary>
    public IReadOnlyList<QuestWaveModel> WavesOf(int questId) =>
        [.. QuestWaves.Values.Where(w => w.questId == questId).OrderBy(w => w.waveNumber).ThenBy(w => w.id)];

    /// <summary>The highest skill level of a group; 1 for a group without rows, so such a monster never rises.</summary>
    public int MaxSkillLevel(int skillLevelGroupId) =>
        SkillLevels.Where(r => r.skillLevelGroupId == skillLevelGroupId).Select(r => r.level).DefaultIfEmpty(1).Max();

    /// <summary>The chance, 0 to 1, of rising from <paramref name="currentLevel"/> to the next level of the group.</summary>
    public float SkillLevelRate(int skillLevelGroupId, int currentLevel) =>
        SkillLevels.FirstOrDefault(r => r.skillLevelGroupId == skillLevelGroupId && r.level == currentLevel + 1)?.rate ?? 0f;

    /// <summary>
    /// Null when no row has the id; if several do, the first in file order is taken, as the Reader
    /// looks for duplicates only in tables read through ById.
    /// </summary>
    public LimitOverModel? LimitOver(int id) => LimitOvers.FirstOrDefault(l => l.id == id);

    /// <summary>
    /// The key is the rarity, not an id. The table is optional, so callers must expect null.
    /// </summary>
    public MonsterGrowInfoModel? GrowInfo(int rarity) => MonsterGrowInfos.FirstOrDefault(g => g.rarity == rarity);

    /// <summary>
    /// Both values must match exactly. Unlike RankRow there is no fallback to a lower level, so a
    /// level past the table gives null.
    /// </summary>
    public MonsterLevelModel? LevelRow(int level, int growType) =>
        MonsterLevels.FirstOrDefault(l => l.level == level && l.growType == growType);

    /// <summary>The rank row of <paramref name="rank"/>, or the highest row below it (a rank past the table keeps the last row).</summary>
    public PlayerRankModel RankRow(int rank)
    {
        PlayerRankModel? best = null;
        // Goes through the whole table, so the rows need not be sorted. With ranks 5, 1 and 2 in
        // the file, rank 4 gives row 2 and rank 9 gives row 5.
        foreach (var row in PlayerRanks)
        {
            if (row.rank <= rank && (best is null || row.rank > best.rank))
            {
                best = row;
            }
        }

        // Reached with null only when the rank lies below every row, such as rank 0 in a table
        // that begins at 1. It then takes the first row in file order, which is the lowest only if
        // the file is sorted.
        return best ?? PlayerRanks[0];
    }

    /// <summary>
    /// Asks for an exact row, where RankRow settles for a lower one: with ranks 1, 2 and 5,
    /// HasRank(4) is false though RankRow(4) returns row 2.
    /// </summary>
    public bool HasRank(int rank) => PlayerRanks.Any(r => r.rank == rank);

    public static MasterData Load(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new MasterDataException($"The master data folder {folder} does not exist.");
        }

        // Comes before any table is read, because a missing optional file counts as an empty
        // table: a misspelt "quest.json" would otherwise just leave the quests empty. Only the
        // folder itself is searched, not its subfolders.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var name = Path.GetFileName(file);
            if (!KnownFiles.Contains(name, StringComparer.Ordinal))
            {
                throw new MasterDataException($"{name}: not a master data table (known: {string.Join(", ", KnownFiles)}).");
            }
        }

        var reader = new Reader(folder);
        // The initializers run from top to bottom and the first failure ends the load, so one
        // start reports one broken file. An empty folder is therefore reported as a missing
        // rules.json.
        var data = new MasterData
        {
            Folder = folder,
            Rules = reader.Object<ServerRules>(RulesFile),
            Monsters = reader.ById<MonsterModel>("monsters.json", m => m.id, required: true),
            Eggs = reader.ById<EggModel>("eggs.json", e => e.id, required: true),
            RewardItems = reader.ById<RewadItemModel>("rewardItems.json", r => r.id, required: true),
            EggLots = reader.ById<EggLot>("eggLots.json", l => l.eggId, required: true),
            PlayerRanks = reader.Table<PlayerRankModel>("playerRanks.json", required: true),
            MonsterLevels = reader.Table<MonsterLevelModel>("monsterLevels.json"),
            MonsterGrowInfos = reader.Table<MonsterGrowInfoModel>("monsterGrowInfos.json"),
            MonsterNatures = reader.Table<MonsterNatureModel>("monsterNatures.json"),
            LimitOvers = reader.Table<LimitOverModel>("limitOvers.json"),
            Formations = reader.ById<FormationModel>("formations.json", f => f.id, required: true),
            FormationLevels = reader.Table<FormationLevelModel>("formationLevels.json"),
            Skills = reader.ById<SkillModel>("skills.json", s => s.id),
            Effects = reader.ById<EffectModel>("effects.json", e => e.id),
            Items = reader.ById<ItemModel>("items.json", i => i.id),
            ItemEffects = reader.ById<ItemEffectModel>("itemEffects.json", e => e.id),
            Quests = reader.ById<QuestModel>("quests.json", q => q.id),
            Stories = reader.Table<StoryModel>("stories.json"),
            LoginBonuses = reader.Table<LoginBonusModel>("loginBonuses.json"),
            LoginBonusContents = reader.Table<LoginBonusContentModel>("loginBonusContents.json"),
            NewsContentsOfUpdate = reader.Table<NewsContentOfUpdateModel>("newsContentsOfUpdate.json"),
            NewsContentsOfNotice = reader.Table<NewsContentOfNoticeModel>("newsContentsOfNotice.json"),
            TokenMonsterSupplyDatas = reader.Table<TokenMonsterSupplyDataModel>("tokenMonsterSupplyDatas.json"),
            Gachas = reader.ById<GachaModel>("gachas.json", g => g.id),
            GachaContentGroups = reader.ById<GachaContentGroup>("gachaContentGroups.json", g => g.id),
            GachaContents = reader.Table<GachaContentModel>("gachaContents.json"),
            GachaPrices = reader.ById<GachaPriceModel>("gachaPrices.json", p => p.id),
            BillingProductItems = reader.Table<BillingProductItemModel>("billingProductItems.json"),
            BillingStoreProductItems = reader.Table<BillingStoreProductItemModel>("billingStoreProductItems.json"),
            Missions = reader.ById<MissionModel>("missions.json", m => m.id),
            StarterPresents = reader.Table<PresentSeed>("presents.json"),
            Notifications = reader.Table<NotificationSeed>("notifications.json"),

            Dungeons = reader.ById<DungeonModel>("dungeons.json", d => d.id),
            QuestWaves = reader.ById<QuestWaveModel>("questWaves.json", w => w.id),
            Enemies = reader.ById<EnemyModel>("enemies.json", e => e.id),
            EnemyParameterAdjusts = reader.ById<EnemyParameterAdjustModel>("enemyParameterAdjusts.json", a => a.id),
            SkillLevels = reader.Table<SkillLevelModel>("skillLevels.json"),
            PvpSeasons = reader.ById<PvpSeason>("pvpBattleSeasons.json", s => s.id),
        };
        // Must follow the last table, since it is given the complete set. The data reaches the
        // caller only if this returns without throwing.
        MasterDataChecks.Check(data);
        return data;
    }

    private sealed class Reader(string folder)
    {
        public T Object<T>(string file) where T : class
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                throw new MasterDataException($"{file}: missing; it is required.");
            }

            // A file holding just the JSON literal null parses without error, so it is refused
            // here.
            return Parse<T>(file, path) ?? throw new MasterDataException($"{file}: holds null.");
        }

        /// <summary>
        /// For an optional table a missing file and an empty array both give no rows; for a
        /// required one both stop the start. Rows keep the order of the file.
        /// </summary>
        public IReadOnlyList<T> Table<T>(string file, bool required = false)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                return required ? throw new MasterDataException($"{file}: missing; it is required.") : [];
            }

            var rows = Parse<T[]>(file, path) ?? throw new MasterDataException($"{file}: holds null, not an array.");
            // An array such as [null] is valid JSON, but ById would hand the null row to its id
            // function, and the lookups would read its fields.
            if (rows.Any(r => r is null))
            {
                throw new MasterDataException($"{file}: holds a null row.");
            }

            if (required && rows.Length == 0)
            {
                throw new MasterDataException($"{file}: is empty; it needs at least one row.");
            }

            return rows;
        }

        /// <summary>
        /// Builds on Table, so the rules for missing, null and empty files hold here too. The id
        /// function picks the key, which need not be a field called id.
        /// </summary>
        public IReadOnlyDictionary<int, T> ById<T>(string file, Func<T, int> id, bool required = false)
        {
            var byId = new Dictionary<int, T>();
            foreach (var row in Table<T>(file, required))
            {
                // TryAdd leaves the first row in place and returns false on a repeated key; the
                // load then stops rather than choosing between the two rows.
                if (!byId.TryAdd(id(row), row))
                {
                    throw new MasterDataException($"{file}: the id {id(row)} appears twice.");
                }
            }

            return byId;
        }

        private static T? Parse<T>(string file, string path)
        {
            // The whole file at once: the record readers of the large tables read a record from one buffer, which
            // a stream would have to look through twice.
            ReadOnlySpan<byte> json = File.ReadAllBytes(path);
            try
            {
                // Deserializing from a span does not skip a UTF-8 byte order mark, so its three
                // bytes are cut off first; without that, a file saved with one would fail at its
                // first byte.
                return JsonSerializer.Deserialize<T>(json.StartsWith("\uFEFF"u8) ? json[3..] : json, StrictOptions);
            }
            catch (JsonException e)
            {
                var where = e.Path is { } at && !e.Message.Contains("Path:", StringComparison.Ordinal)
                    ? $" (at {at}, line {e.LineNumber + 1})"
                    : "";
                throw new MasterDataException($"{file}: {e.Message}{where}", e);
            }
        }
    }
}
