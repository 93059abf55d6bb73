/*
 * Holds the master rows that server answers bring and answers look-ups on them for the game and,
 * through IBattleMasterLookup, for battle. Success handlers of the API calls pass arrays to the
 * Update methods, which merge them into one keyed list per row type; the Get methods then read the
 * same lists, by key or by scanning on other columns. A look-up therefore depends on which calls
 * have already succeeded, and callers have to expect null for rows not yet sent. Two helpers at
 * the end carry the scans and the random picks, and the level cap hands a look-up of this cache to
 * the grow info's own rule.
 */
using Zuthrane.Battle;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// The game's master data as far as the server has sent it: rows arrive piecemeal with the answers that need
// them and are merged by key; rows are never removed. Look-ups answer the first row that matches, or null.
public class MasterDataCache : IBattleMasterLookup
{
    /// <summary>
    /// In each list here the first lambda gives the key that rows are merged under, and the second
    /// says how the row already held takes over the values of a new one with that key.
    /// </summary>
    private readonly KeyedRecordList<int, EggModel> _eggs = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, MonsterModel> _monsters = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, MonsterStatusRaritiesModel> _monsterStatusRarities = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, ItemModel> _items = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, ItemEffectModel> _itemEffects = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, SkillLevelModel> _skillLevels = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, RewadItemModel> _rewardItems = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, GachaModel> _gachas = new(r => r.id, (c, r) => c.Update(r));
    /// <summary>
    /// The only list with a long key, so its look-up takes a long as well.
    /// </summary>
    private readonly KeyedRecordList<long, GachaContentModel> _gachaContents = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, GachaPriceModel> _gachaPrices = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, MonsterLevelModel> _monsterLevels = new(r => r.id, (c, r) => c.Update(r));
    /// <summary>
    /// Keyed by rarity instead of id: there is one grow info per rarity, and a second row of the
    /// same rarity updates the first.
    /// </summary>
    private readonly KeyedRecordList<int, MonsterGrowInfoModel> _monsterGrowInfoList = new(r => r.rarity, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, MonsterNatureModel> _monsterNatures = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, SkillModel> _skills = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, EffectModel> _effects = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, FormationModel> _formations = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, FormationLevelModel> _formationLevels = new(r => r.id, (c, r) => c.Update(r));
    /// <summary>
    /// Keyed by the rank itself, so GetPlayerRank takes a rank and not a row id.
    /// </summary>
    private readonly KeyedRecordList<int, PlayerRankModel> _playerRanks = new(r => r.rank, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, MissionModel> _missions = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, LimitOverModel> _limitOvers = new(r => r.id, (c, r) => c.Update(r));

    // Upper-exclusive random integers for the random picks: the engine's global generator unless a test gives one.
    private readonly Func<int, int> _randomBelow;

    public MasterDataCache()
        : this(null)
    {
    }

    /// <summary>
    /// A test can pass its own generator to make the random picks repeatable; it gets the exclusive
    /// upper bound and has to return 0 up to bound - 1.
    /// </summary>
    public MasterDataCache(Func<int, int>? randomBelow)
    {
        _randomBelow = randomBelow ?? (bound => GameRandom.Range(0, bound));
    }

    /// <summary>
    /// Null is passed on as it is, here and in most of the methods below, so Merge has to accept
    /// it.
    /// </summary>
    public void UpdateEggs(EggModel[]? eggs) => _eggs.Merge(eggs);

    public void UpdateMonsters(MonsterModel[]? monsters) => _monsters.Merge(monsters);

    public void UpdateMonsterStatusRarities(MonsterStatusRaritiesModel[]? monsterStatusRarities) =>
        _monsterStatusRarities.Merge(monsterStatusRarities);

    public void UpdateItems(ItemModel[]? items) => _items.Merge(items);

    public void UpdateItemEffects(ItemEffectModel[]? itemEffects) => _itemEffects.Merge(itemEffects);

    /// <summary>
    /// GetMaxSkillLevel and GetSkillLevelSuccessRate scan these rows, so their answers can change
    /// with each merge.
    /// </summary>
    public void UpdateSkillLevels(SkillLevelModel[]? skillLevels) => _skillLevels.Merge(skillLevels);

    public void UpdateRewardItems(RewadItemModel[]? rewardItems) => _rewardItems.Merge(rewardItems);

    public void UpdateGachas(GachaModel[]? gachas) => _gachas.Merge(gachas);

    public void UpdateGachaContents(GachaContentModel[]? gachaContents) => _gachaContents.Merge(gachaContents);

    public void UpdateGachaPrices(GachaPriceModel[]? gachaPrices) => _gachaPrices.Merge(gachaPrices);

    public void UpdateMonsterLevel(MonsterLevelModel[]? monsterLevels) => _monsterLevels.Merge(monsterLevels);

    /// <summary>
    /// Merges by rarity, so a row for a rarity already held changes that row.
    /// </summary>
    public void UpdateGrowInfoList(MonsterGrowInfoModel[]? monsterGrowInfoList) => _monsterGrowInfoList.Merge(monsterGrowInfoList);

    // Nature 0 is always the neutral one: a row with id 0 is never stored.
    public void UpdateMonsterNatures(MonsterNatureModel[]? monsterNatures) =>
        _monsterNatures.Merge(monsterNatures?.Where(n => n is not null && n.id != 0));

    public void UpdateSkills(SkillModel[]? skills) => _skills.Merge(skills);

    public void UpdateEffects(EffectModel[]? effects) => _effects.Merge(effects);

    public void UpdateFormations(FormationModel[]? formations) => _formations.Merge(formations);

    public void UpdateFormationLevels(FormationLevelModel[]? formationLevels) => _formationLevels.Merge(formationLevels);

    public void UpdatePlayerRank(PlayerRankModel[]? playerRanks) => _playerRanks.Merge(playerRanks);

    public void UpdateMissions(MissionModel[]? missions) => _missions.Merge(missions);

    /// <summary>
    /// GetMaxLevel finds its limit-over rows here, so they should be merged before a level cap is
    /// asked for.
    /// </summary>
    public void UpdateLimitOvers(LimitOverModel[]? limitOvers) => _limitOvers.Merge(limitOvers);

    public EggModel? GetEgg(int id) => _eggs.Get(id);

    /// <summary>
    /// Several eggs may share a rarity; the one that comes first in the list is returned, so the
    /// result depends on list order and is not random.
    /// </summary>
    public EggModel? GetEggByRarity(int rarity) => FirstOrNull(_eggs.Records, e => e.rarity == rarity);

    /// <summary>
    /// Draws from the eggs cached so far, not from all that the server knows; null while none is
    /// cached.
    /// </summary>
    public EggModel? GetEggRandom() => PickRandom(_eggs.Records);

    public MonsterModel? GetMonster(int id) => _monsters.Get(id);

    /// <summary>
    /// Picks among the cached monsters whichever call brought them, so monsters merged for a book
    /// page or a party take part too.
    /// </summary>
    public MonsterModel? GetMonsterRandom() => PickRandom(_monsters.Records);

    // By the row's own id, not by monsterId.
    public MonsterStatusRaritiesModel? GetMonsterStatusRarity(int id) => _monsterStatusRarities.Get(id);

    public ItemModel? GetItem(int id) => _items.Get(id);

    public ItemModel[] GetItems() => _items.ToArray();

    public ItemEffectModel? GetItemEffect(int id) => _itemEffects.Get(id);

    public SkillLevelModel? GetSkillLevel(int id) => _skillLevels.Get(id);

    // The highest level of the group; 0 when no row of the group is cached.
    public int GetMaxSkillLevel(int skillLevelGroupId)
    {
        // Starting at 0 gives the result for an unknown group without a special case. Cached
        // levels 1, 2 and 5 give 5: gaps are not noticed, and a group that is only partly cached
        // gives its highest cached level.
        var max = 0;
        foreach (var row in _skillLevels.Records)
        {
            if (row.skillLevelGroupId == skillLevelGroupId && row.level > max)
            {
                max = row.level;
            }
        }
        return max;
    }

    // The chance of the next step from currentSkillLevel; 0 when the next level's row is not cached (at the top).
    public float GetSkillLevelSuccessRate(int skillLevelGroupId, int currentSkillLevel) =>
        FirstOrNull(_skillLevels.Records, r => r.skillLevelGroupId == skillLevelGroupId && r.level == currentSkillLevel + 1)
            ?.rate ?? 0f;

    public RewadItemModel? GetRewardItem(int id) => _rewardItems.Get(id);

    public GachaModel? GetGacha(int id) => _gachas.Get(id);

    public GachaContentModel? GetGachaContent(long id) => _gachaContents.Get(id);

    public GachaPriceModel? GetGachaPrice(int id) => _gachaPrices.Get(id);

    public IReadOnlyList<GachaPriceModel> GachaPrices => _gachaPrices.Records;

    /// <summary>
    /// The list is keyed by id, so the pair of level and growType needs a scan; the same level
    /// exists once per grow type, and both have to match.
    /// </summary>
    public MonsterLevelModel? GetMonsterLevel(int level, int growType) =>
        FirstOrNull(_monsterLevels.Records, r => r.level == level && r.growType == growType);

    /// <summary>
    /// The argument is the list's key, the rarity.
    /// </summary>
    public MonsterGrowInfoModel? GetMonsterGrowInfo(int rarity) => _monsterGrowInfoList.Get(rarity);

    // For id 0 a new neutral nature on every call, never a cached row.
    public MonsterNatureModel? GetMonsterNature(int id) =>
        id == 0 ? MonsterNatureModel.CreateNeutral() : _monsterNatures.Get(id);

    public SkillModel? GetSkill(int id) => _skills.Get(id);

    public EffectModel? GetEffect(int id) => _effects.Get(id);

    public FormationModel? GetFormation(int id) => _formations.Get(id);

    public IReadOnlyList<FormationModel> Formations => _formations.Records;

    public IReadOnlyList<FormationModel> GetFormations() => _formations.Records;

    /// <summary>
    /// By the row's own id; the overload with two arguments finds a row by formation and level.
    /// </summary>
    public FormationLevelModel? GetFormationLevel(int id) => _formationLevels.Get(id);

    /// <summary>
    /// Compares both columns because each formation has its own run of levels; null when that level
    /// is not cached.
    /// </summary>
    public FormationLevelModel? GetFormationLevel(int formationId, int level) =>
        FirstOrNull(_formationLevels.Records, r => r.formationId == formationId && r.level == level);

    public PlayerRankModel? GetPlayerRank(int rank) => _playerRanks.Get(rank);

    public MissionModel? GetMission(int id) => _missions.Get(id);

    /// <summary>
    /// Also passed as a delegate to the grow info's rule by GetMaxLevel, so a change to its
    /// signature or its null answer reaches the level cap.
    /// </summary>
    public LimitOverModel? GetLimitOver(int id) => _limitOvers.Get(id);

    // The level cap of a monster after limit over, with the rule of this cache.
    public int GetMaxLevel(MonsterGrowInfoModel growInfo, MonsterModel monster, int limitOverMonsterCount)
    {
        // Checked here so that a missing grow info fails under its own parameter name before the
        // rule is called.
        ArgumentNullException.ThrowIfNull(growInfo);
        // The third argument, the look-up, selects a different overload from the two-argument
        // extension GetMaxLevel. That extension calls back into this method, so dropping the
        // argument here would make the two call each other without end.
        return growInfo.GetMaxLevel(monster, limitOverMonsterCount, GetLimitOver);
    }

    /// <summary>
    /// Scans in list order and stops at the first match. It costs time in proportion to the list,
    /// so look-ups by the key use Get instead.
    /// </summary>
    private static T? FirstOrNull<T>(IReadOnlyList<T> records, Func<T, bool> match)
        where T : class
    {
        foreach (var record in records)
        {
            if (match(record))
            {
                return record;
            }
        }
        return null;
    }

    // Every row draws a key from 0 to 99 and a stable sort orders by it, so earlier rows win ties: not exactly
    // uniform over long lists, which is how the game has always picked.
    private T? PickRandom<T>(IReadOnlyList<T> records)
        where T : class
    {
        // Stays null only when the list is empty, since the first row always beats the starting
        // key.
        T? best = null;
        var bestKey = int.MaxValue;
        foreach (var record in records)
        {
            // One draw per row, in list order, even after a key of 0: a generator given by a test
            // has to supply as many numbers as there are rows.
            var key = _randomBelow(100);
            // The strict comparison keeps the earlier row on a tie: keys 40, 12, 12 pick the
            // second row. With <= the third would win, and the result would no longer match a
            // stable sort by key.
            if (key < bestKey)
            {
                best = record;
                bestKey = key;
            }
        }
        return best;
    }
}
