using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Api;

// The player's own data. The user record is one object for the life of the cache: it is overwritten field by
// field, never replaced, so a screen holding it sees every later update.
public class UserDataCache : IUserLanguageSource
{
    private readonly UserModel _user = new();
    private readonly KeyedRecordList<long, UserMonsterModel> _userMonsters = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, UserMonsterPartyModel> _userMonsterParties = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<long, UserFormationModel> _userFormations = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, UserItemModel> _userItems = new(r => r.id, (c, r) => c.Update(r));
    private string? _fcmRegistrationToken;

    // The master data the egg-item question reads; the holder's current master cache.
    private readonly Func<MasterDataCache> _master;

    public UserDataCache()
        : this(() => ApiDataCache.Instance.Master)
    {
    }

    public UserDataCache(Func<MasterDataCache> master)
    {
        _master = master;
    }

    public UserModel User => _user;

    public int? UserLangType => _user.langType;

    // A user record that the answer did not carry (null, or a stand-in for a missing key) changes nothing: copying
    // it would wipe the player's data with zeros.
    public void UpdateUser(UserModel? user)
    {
        if (ModelPresence.IsPresent(user))
        {
            _user.Update(user);
        }
    }

    public void UpdateUserLangType(LanguageType langType) => _user.langType = (int)langType;

    public void UpdateUserMonsters(UserMonsterModel[]? userMonsters) => _userMonsters.Merge(userMonsters);

    public void UpdateUserMonsterParties(UserMonsterPartyModel[]? userMonsterParties) =>
        _userMonsterParties.Merge(userMonsterParties);

    /// <summary>Empties every cached party place that holds the monster, as the server does when a token monster leaves the box.</summary>
    public void RemoveFromParties(long userMonsterId)
    {
        foreach (var party in _userMonsterParties.Records)
        {
            if (party.userMonsterId1 == userMonsterId) party.userMonsterId1 = 0;
            if (party.userMonsterId2 == userMonsterId) party.userMonsterId2 = 0;
            if (party.userMonsterId3 == userMonsterId) party.userMonsterId3 = 0;
            if (party.userMonsterId4 == userMonsterId) party.userMonsterId4 = 0;
            if (party.userMonsterId5 == userMonsterId) party.userMonsterId5 = 0;
        }
    }

    public void UpdateUserFormations(UserFormationModel[]? userFormations) => _userFormations.Merge(userFormations);

    // An item the player used up arrives with amount 0: a cached one is removed, an unknown one is kept as it came.
    public void UpdateUserItems(UserItemModel[]? userItems)
    {
        if (userItems is null)
        {
            return;
        }
        foreach (var item in userItems)
        {
            if (item is null)
            {
                continue;
            }
            var cached = _userItems.Get(item.id);
            if (cached is null)
            {
                _userItems.Append(item);
            }
            else if (item.amount != 0)
            {
                cached.Update(item);
            }
            else
            {
                _userItems.Remove(cached);
            }
        }
    }

    public void UpdateFcmRegistrationToken(string? fcmRegistrationToken) => _fcmRegistrationToken = fcmRegistrationToken;

    public string? GetFcmRegistrationToken() => _fcmRegistrationToken;

    public UserMonsterModel? GetUserMonster(long id) => _userMonsters.Get(id);

    public UserMonsterModel[] GetUserMonsters() => _userMonsters.ToArray();

    public UserMonsterPartyModel? GetUserMonsterParty(int id) => _userMonsterParties.Get(id);

    public UserMonsterPartyModel[] GetUserMonsterParties() => _userMonsterParties.ToArray();

    public UserMonsterPartyModel? GetUserMonsterPartyByTypeAndPartyNumber(MonsterPartyType type, int partyNumber)
    {
        foreach (var party in _userMonsterParties.Records)
        {
            if (party.partyType == (int)type && party.partyNumber == partyNumber)
            {
                return party;
            }
        }
        return null;
    }

    public UserFormationModel? GetUserFormation(long id) => _userFormations.Get(id);

    public UserFormationModel? GetUserFormationByFormationId(int formationId)
    {
        foreach (var formation in _userFormations.Records)
        {
            if (formation.formationId == formationId)
            {
                return formation;
            }
        }
        return null;
    }

    public UserItemModel? GetUserItem(int id) => _userItems.Get(id);

    public UserItemModel? GetUserItemByItemId(int itemId)
    {
        foreach (var item in _userItems.Records)
        {
            if (item.itemId == itemId)
            {
                return item;
            }
        }
        return null;
    }

    public UserItemModel[] GetUserItems() => _userItems.ToArray();

    // Only the first master item with an egg effect counts: a second egg item the player might hold does not.
    public bool GetHasRaremonEggItem()
    {
        var master = _master();
        foreach (var item in master.GetItems())
        {
            if (master.GetItemEffect(item.itemEffectId)?.effectTarget == (int)ItemEffectTarget.Egg)
            {
                return GetUserItemByItemId(item.id) is { amount: > 0 };
            }
        }
        return false;
    }
}
