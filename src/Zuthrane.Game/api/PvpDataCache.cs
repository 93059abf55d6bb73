/*
 * Holds the PvP state that the API handlers write and other code reads back through getters. The
 * player's standings are merged by season id, while active seasons, token monster data and the
 * opponent's parties and monsters are replaced by fresh lists without null entries. The opponent
 * is spread over several fields with separate setters, so it is consistent only once a handler has
 * made all its calls.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// PvP seasons, the player's standing per season and the matched opponent, kept across the PvP screens.
public class PvpDataCache
{
    /// <summary>
    /// Stays 0 until a party is selected.
    /// </summary>
    private int _selectedUserMonsterPartyId;
    // Keyed by season, not by a record id: one standing per season.
    private readonly KeyedRecordList<int, UserPvpBattleSeasonModel> _userPvpBattleSeasons =
        new(r => r.pvpBattleSeasonId, (c, r) => c.Update(r));
    /// <summary>
    /// The list fields start empty and are never set to null, so readers can loop over them before
    /// the first answer.
    /// </summary>
    private List<ActivePvpBattleSeasonModel> _activePvpBattleSeasons = [];
    private List<TokenMonsterSupplyDataModel> _tokenMonsterSupplyData = [];
    /// <summary>
    /// This flag and the next are only stored and returned; neither affects other state in this
    /// class.
    /// </summary>
    private bool _isToPvpMatching;
    private bool _isFromPvPPartySelect;
    /// <summary>
    /// A blank record until the first match, so GetMatchingUser gives an object, not null, even
    /// when no opponent is known.
    /// </summary>
    private UserModel _matchingUser = new();
    // A user id, 64-bit like every user id the server sends.
    private long _matchingUserId;
    private int _matchingUserPvpBattleSeasonId;
    private int _playerRate;
    private int _playerCrownColor;
    /// <summary>
    /// PvpBattleMatchingApi sets the opponent's rate and crown colour together from one season
    /// record.
    /// </summary>
    private int _opponentPlayerRate;
    private int _opponentPlayerCrownColor;
    private List<UserMonsterPartyModel> _matchingUserMonsterParties = [];
    private List<UserMonsterModel> _matchingUserMonsters = [];
    private int _matchingUserType;

    public int SelectedUserMonsterPartyId => _selectedUserMonsterPartyId;

    public void UpdateSelectedMonsterPartyId(int id) => _selectedUserMonsterPartyId = id;

    /// <summary>
    /// A record whose season id is already held is copied into the held object through its Update,
    /// so code that keeps that object sees the new standing.
    /// </summary>
    public void UpdateUserPvpBattleSeasons(UserPvpBattleSeasonModel[]? userPvpBattleSeasons) =>
        _userPvpBattleSeasons.Merge(userPvpBattleSeasons);

    /// <summary>
    /// Returns the held record itself, or null when the season is not known.
    /// </summary>
    public UserPvpBattleSeasonModel? GetUserPvpBattleSeasonBySeasonId(int seasonId) => _userPvpBattleSeasons.Get(seasonId);

    // Replacing operations hold a new list: a list handed out before keeps its content.
    public void UpdateActivePvpBattleSeasons(ActivePvpBattleSeasonModel[]? activePvpBattleSeasons) =>
        _activePvpBattleSeasons = NewList(activePvpBattleSeasons);

    public IReadOnlyList<ActivePvpBattleSeasonModel> GetActivePvpBattleSeasons() => _activePvpBattleSeasons;

    /// <summary>
    /// Null empties the data, which is why PvpBattleShowTopApi skips the call when its answer has
    /// no list.
    /// </summary>
    public void SetTokenMonsterSupplyData(TokenMonsterSupplyDataModel[]? tokenMonsterSupplyData) =>
        _tokenMonsterSupplyData = NewList(tokenMonsterSupplyData);

    public IReadOnlyList<TokenMonsterSupplyDataModel> GetTokenMonsterSupplyData() => _tokenMonsterSupplyData;

    /// <summary>
    /// Null clears the parties and null entries are dropped; the lookup by number relies on that,
    /// since it reads partyNumber without a null check.
    /// </summary>
    public void SetMatchingUserMonsterParties(UserMonsterPartyModel[]? userMonsterParties) =>
        _matchingUserMonsterParties = NewList(userMonsterParties);

    public void SetMatchingUserMonsters(UserMonsterModel[]? userMonsters) => _matchingUserMonsters = NewList(userMonsters);

    // Any party type: the opponent's parties are looked up by number only.
    public UserMonsterPartyModel? GetMatchingUserMonsterParty(int partyNumber) =>
        _matchingUserMonsterParties.Find(p => p.partyNumber == partyNumber);

    /// <summary>
    /// Returns the first monster with this id, or null when the opponent has none; only the list
    /// from the latest answer is searched, not the player's own monsters.
    /// </summary>
    public UserMonsterModel? GetMatchingUserMonster(long id) => _matchingUserMonsters.Find(m => m.id == id);

    /// <summary>
    /// Swaps in the given object instead of copying its fields, so a later change to that object
    /// shows through GetMatchingUser, and code holding the earlier opponent keeps the earlier one.
    /// </summary>
    public void SetMatchingUser(UserModel matchingUser) => _matchingUser = matchingUser;

    public UserModel GetMatchingUser() => _matchingUser;

    public void SetMatchingUserId(long matchingUserId) => _matchingUserId = matchingUserId;

    public long GetMatchingUserId() => _matchingUserId;

    /// <summary>
    /// Written both at matching and at the start of the battle, so the later answer wins.
    /// </summary>
    public void SetMatchingUserPvpBattleSeasonId(int matchingUserPvpBattleSeasonId) =>
        _matchingUserPvpBattleSeasonId = matchingUserPvpBattleSeasonId;

    public int GetMatchingUserPvpBattleSeasonId() => _matchingUserPvpBattleSeasonId;

    public void SetMatchingUserType(int matchingUserType) => _matchingUserType = matchingUserType;

    public int GetMatchingUserType() => _matchingUserType;

    public void SetPlayerRate(int playerRate) => _playerRate = playerRate;

    public int GetPlayerRate() => _playerRate;

    /// <summary>
    /// PvpBattleEndBattleApi calls this with the colour of the season record sent after a battle.
    /// </summary>
    public void SetPlayerCrownColor(int playerCrownColor) => _playerCrownColor = playerCrownColor;

    public int GetPlayerCrownColor() => _playerCrownColor;

    public void SetOpponentPlayerRate(int opponentPlayerRate) => _opponentPlayerRate = opponentPlayerRate;

    public int GetOpponentPlayerRate() => _opponentPlayerRate;

    public void SetOpponentPlayerCrownColor(int opponentPlayerCrownColor) => _opponentPlayerCrownColor = opponentPlayerCrownColor;

    public int GetOpponentPlayerCrownColor() => _opponentPlayerCrownColor;

    public void SetIsToPvpMatching(bool isToPvpMatching) => _isToPvpMatching = isToPvpMatching;

    public bool GetIsToPvpMatching() => _isToPvpMatching;

    public void SetIsFromPvPPartySelect(bool isFromPvPPartySelect) => _isFromPvPPartySelect = isFromPvPPartySelect;

    public bool GetIsFromPvPPartySelect() => _isFromPvPPartySelect;

    /// <summary>
    /// Builds a new list, so later changes to the array do not reach the cache, though the records
    /// themselves are shared. For example, [a, null, b] gives a list of 2 and null gives an empty
    /// one.
    /// </summary>
    private static List<T> NewList<T>(T[]? records)
        where T : class =>
        records is null ? [] : records.Where(r => r is not null).ToList();
}
