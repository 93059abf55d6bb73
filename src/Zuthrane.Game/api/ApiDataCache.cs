using Zuthrane.Engine;

namespace Zuthrane.Game.Api;

// The holder of the client caches. Everything lives in memory only: after a restart the caches are empty
// until the first answers of the login and the main menu fill them.
public class ApiDataCache
{
    private string? _iconAssetName;
    private UserDataCache _userDataCache;
    private MasterDataCache _masterDataCache;
    private QuestDataCache _questDataCache;
    private PvpDataCache _pvpDataCache;
    private BillingDataCache _billingDataCache;
    private MonsterBoxDataCache _monsterBoxDataCache;
    private GachaDataCache _gachaDataCache;
    private NewsDataCache _newsDataCache;

    // The current world's holder: each world (a test, a second game in the process) has its own.
    public static ApiDataCache Instance => World.Current.Services.Get(static () => new ApiDataCache());

    public ApiDataCache()
    {
        _userDataCache = new UserDataCache(() => Master);
        _masterDataCache = new MasterDataCache();
        _questDataCache = new QuestDataCache();
        _pvpDataCache = new PvpDataCache();
        _billingDataCache = new BillingDataCache();
        _monsterBoxDataCache = new MonsterBoxDataCache();
        _gachaDataCache = new GachaDataCache();
        _newsDataCache = new NewsDataCache();
    }

    public UserDataCache User => _userDataCache;

    public MasterDataCache Master => _masterDataCache;

    public QuestDataCache Quest => _questDataCache;

    public PvpDataCache PvpDataCache => _pvpDataCache;

    public BillingDataCache Billing => _billingDataCache;

    public MonsterBoxDataCache MonsterBoxDataCache => _monsterBoxDataCache;

    public GachaDataCache GachaDataCache => _gachaDataCache;

    public NewsDataCache NewsDataCache => _newsDataCache;

    public void UpdateTipsIconAssetName(string? iconAssetName) => _iconAssetName = iconAssetName;

    public string? GetTipsIconAssetName() => _iconAssetName;

    // The news cache and the tip's icon survive; references to the old caches no longer follow updates.
    public void Clear()
    {
        _userDataCache = new UserDataCache(() => Master);
        _masterDataCache = new MasterDataCache();
        _questDataCache = new QuestDataCache();
        _pvpDataCache = new PvpDataCache();
        _billingDataCache = new BillingDataCache();
        _monsterBoxDataCache = new MonsterBoxDataCache();
        _gachaDataCache = new GachaDataCache();
    }
}
