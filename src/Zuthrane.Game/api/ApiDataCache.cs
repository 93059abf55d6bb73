namespace Zuthrane.Game.Api;

// The single holder of the client caches. Everything lives in memory only: after a restart the caches are empty
// until the first answers of the login and the main menu fill them.
public class ApiDataCache
{
    private static ApiDataCache? _instance;

    [ThreadStatic]
    private static ApiDataCache? _threadInstance;

    private string? _iconAssetName;
    private UserDataCache _userDataCache;
    private MasterDataCache _masterDataCache;
    private QuestDataCache _questDataCache;
    private PvpDataCache _pvpDataCache;
    private BillingDataCache _billingDataCache;
    private MonsterBoxDataCache _monsterBoxDataCache;
    private GachaDataCache _gachaDataCache;
    private NewsDataCache _newsDataCache;

    public static ApiDataCache Instance => _threadInstance ?? (_instance ??= new ApiDataCache());

    // Gives this thread a holder of its own until the result is disposed, so hosts that run several games in one
    // process (tests, tools) keep their caches apart.
    public static IDisposable UseOnThisThread(ApiDataCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        var previous = _threadInstance;
        _threadInstance = cache;
        return new Restore(previous);
    }

    private sealed class Restore(ApiDataCache? previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (!_done)
            {
                _done = true;
                _threadInstance = previous;
            }
        }
    }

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
