/*
 * Checks the cache of the player's own data: the user record, monsters, parties, formations, items
 * and the push token. Incoming records are merged by id into the objects already held, new ones go
 * to the end, and null changes nothing. Items differ in that an amount of 0 removes a cached
 * entry. Whether the player holds a rare monster egg item also depends on the master data, so the
 * tests fill `_master` next to `_cache`; both are new for each test case.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class UserDataCacheTests
{
    private readonly MasterDataCache _master = new();
    private readonly UserDataCache _cache;

    public UserDataCacheTests()
    {
        // The cache gets a function that returns this test's `_master`, so master items and
        // effects added after construction are visible to it.
        _cache = new UserDataCache(() => _master);
    }

    [Fact]
    public void AFreshCacheHoldsAnEmptyUserAndNoRecords()
    {
        Assert.Equal(999, _cache.User.maxMonsterCountInMonsterBox);
        Assert.Equal((0L, 0, null), (_cache.User.id, _cache.User.rank, _cache.User.name));
        Assert.Empty(_cache.GetUserMonsters());
        Assert.Null(_cache.GetUserMonster(5));
        Assert.Null(_cache.GetFcmRegistrationToken());
    }

    [Fact]
    public void UpdateUserCopiesIntoTheOneUserRecord()
    {
        // Taken before the update to show that the values are copied into this same object. A
        // reference to User taken once therefore stays current.
        var held = _cache.User;

        _cache.UpdateUser(new UserModel { id = 8_000_000_000L, name = "Rin", gold = 50 });
        _cache.UpdateUserLangType(LanguageType.Ja);

        Assert.Same(held, _cache.User);
        // The id does not fit in an int, and langType holds the language as its number, 2 for Ja.
        Assert.Equal((8_000_000_000L, "Rin", 50, 2), (held.id, held.name, held.gold, held.langType));
    }

    /// <summary>
    /// The user is left out of the first answer and is an explicit null in the second; both have to
    /// act as if no user was sent.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"t"}""")]
    [InlineData("""{"user":null}""")]
    public void AUserTheAnswerDidNotCarryChangesNothing(string json)
    {
        _cache.UpdateUser(new UserModel { name = "Rin", gold = 50 });
        var answer = ProtocolJson.Deserialize<UserGetInfoResponse>(json)!;

        // Merging a blank user here would reset the name to null and gold to 0, which the final
        // assertion would catch.
        _cache.UpdateUser(answer.user);
        _cache.UpdateUser(null);

        Assert.Equal(("Rin", 50), (_cache.User.name, _cache.User.gold));
    }

    [Fact]
    public void MergingMonstersUpdatesInPlaceKeepsTheNewMarkAndAppendsTheRest()
    {
        var first = new UserMonsterModel { id = 6_000_000_001L, level = 3, isNew = true };
        _cache.UpdateUserMonsters([first, new UserMonsterModel { id = 2 }]);

        // The level is taken over, but the incoming isNew of false does not clear the mark on the
        // cached monster. Monster 2 is not in this array and stays, and monster 3 is appended,
        // which gives the order checked below.
        _cache.UpdateUserMonsters([
            new UserMonsterModel { id = 6_000_000_001L, level = 7, isNew = false },
            new UserMonsterModel { id = 3 },
        ]);

        Assert.Same(first, _cache.GetUserMonster(6_000_000_001L));
        Assert.Equal((7, true), (first.level, first.isNew));
        Assert.Equal([6_000_000_001L, 2L, 3L], _cache.GetUserMonsters().Select(m => m.id));
    }

    [Fact]
    public void TheSameKeyTwiceInOneArrayLeavesOneRecordWithTheLaterValues()
    {
        // The second record has to find the first one, added a moment earlier in the same call.
        // The result is one party with formationId 2 instead of two with id 4.
        _cache.UpdateUserMonsterParties([
            new UserMonsterPartyModel { id = 4, formationId = 1 },
            new UserMonsterPartyModel { id = 4, formationId = 2 },
        ]);

        var party = Assert.Single(_cache.GetUserMonsterParties());
        Assert.Equal(2, party.formationId);
    }

    [Fact]
    public void ReturnedArraysAreCopies()
    {
        _cache.UpdateUserMonsters([new UserMonsterModel { id = 1 }]);
        var copy = _cache.GetUserMonsters();

        // This overwrites a slot in the returned array only; the cache's own list must still start
        // with monster 1.
        copy[0] = new UserMonsterModel { id = 99 };

        Assert.Equal(1, _cache.GetUserMonsters()[0].id);
    }

    [Fact]
    public void AbsentArraysChangeNothing()
    {
        _cache.UpdateUserMonsters(null);
        _cache.UpdateUserMonsterParties(null);
        _cache.UpdateUserFormations(null);
        _cache.UpdateUserItems(null);

        Assert.Empty(_cache.GetUserMonsters());
        Assert.Empty(_cache.GetUserItems());
    }

    [Fact]
    public void ItemsWithAmountZeroAreAppendedWhenNewAndRemovedWhenCached()
    {
        // An amount of 0 removes only an entry that is already cached. For an unknown id the
        // record is added with its 0, so an entry in the list does not prove that the player owns
        // any.
        _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 10, amount = 0 }]);
        Assert.Equal(0, Assert.Single(_cache.GetUserItems()).amount);

        _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 10, amount = 3 }]);
        Assert.Equal(3, _cache.GetUserItem(1)!.amount);

        // The removing record carries no itemId, so the entry is matched by record id alone. The
        // lookup by item id must lose it as well.
        _cache.UpdateUserItems([new UserItemModel { id = 2, itemId = 20, amount = 1 }, new UserItemModel { id = 1, amount = 0 }]);
        Assert.Null(_cache.GetUserItem(1));
        Assert.Null(_cache.GetUserItemByItemId(10));
        Assert.Equal(2, Assert.Single(_cache.GetUserItems()).id);

        _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 10, amount = 5 }]);
        // An item that comes back after removal counts as new and goes behind item 2.
        Assert.Equal([2, 1], _cache.GetUserItems().Select(i => i.id));
    }

    [Fact]
    public void PartiesAreFoundByTypeAndNumberTogether()
    {
        _cache.UpdateUserMonsterParties([
            new UserMonsterPartyModel { id = 1, partyType = (int)MonsterPartyType.Quest, partyNumber = 1 },
            new UserMonsterPartyModel { id = 2, partyType = (int)MonsterPartyType.Pvp, partyNumber = 2 },
        ]);

        // The type matches party 2 and the number matches party 1, but no single party matches
        // both.
        Assert.Null(_cache.GetUserMonsterPartyByTypeAndPartyNumber(MonsterPartyType.Pvp, 1));
        Assert.Equal(1, _cache.GetUserMonsterPartyByTypeAndPartyNumber(MonsterPartyType.Quest, 1)!.id);
        Assert.Equal(2, _cache.GetUserMonsterPartyByTypeAndPartyNumber(MonsterPartyType.Pvp, 2)!.id);
    }

    [Fact]
    public void FormationsAreFoundByIdOrByFormation()
    {
        _cache.UpdateUserFormations([
            new UserFormationModel { id = 9_000_000_000L, formationId = 3, level = 1 },
            new UserFormationModel { id = 5, formationId = 3, level = 2 },
        ]);

        Assert.Equal(2, _cache.GetUserFormation(5)!.level);
        // Both records have formationId 3, and the one cached first is returned.
        Assert.Equal(9_000_000_000L, _cache.GetUserFormationByFormationId(3)!.id);
        Assert.Null(_cache.GetUserFormationByFormationId(4));
    }

    /// <summary>
    /// Each text selects a branch of the switch in the test, so the two must be changed together.
    /// The first has no branch, because the shared setup already describes it.
    /// </summary>
    public static TheoryData<string, bool> EggItemCases() => new()
    {
        { "no master item has an egg effect", false },
        { "the player has no entry of the first egg item", false },
        { "the player's entry has amount 0", false },
        { "the player holds the first egg item", true },
        { "the player holds only a second egg item", false },
        { "the egg item's effect is not cached", false },
    };

    [Theory]
    [MemberData(nameof(EggItemCases))]
    public void RareMonsterEggItem(string situation, bool expected)
    {
        // An item counts as an egg item through its itemEffectId, which leads to an effect whose
        // target is Egg. Item 10 below leads to a quest energy effect and must not count.
        _master.UpdateItemEffects([
            new ItemEffectModel { id = 1, effectTarget = (int)ItemEffectTarget.QuestEnergy },
            new ItemEffectModel { id = 2, effectTarget = (int)ItemEffectTarget.Egg },
        ]);
        _master.UpdateItems([new ItemModel { id = 10, itemEffectId = 1 }]);
        switch (situation)
        {
            case "the player has no entry of the first egg item":
                _master.UpdateItems([new ItemModel { id = 11, itemEffectId = 2 }]);
                break;
            case "the player's entry has amount 0":
                _master.UpdateItems([new ItemModel { id = 11, itemEffectId = 2 }]);
                _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 11, amount = 0 }]);
                break;
            case "the player holds the first egg item":
                _master.UpdateItems([new ItemModel { id = 11, itemEffectId = 2 }]);
                _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 11, amount = 2 }]);
                break;
            case "the player holds only a second egg item":
                // Only the first egg item in the master data is looked at. The player holds 2 of
                // item 12 but none of item 11, so the answer is false.
                _master.UpdateItems([new ItemModel { id = 11, itemEffectId = 2 }, new ItemModel { id = 12, itemEffectId = 2 }]);
                _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 12, amount = 2 }]);
                break;
            case "the egg item's effect is not cached":
                // Effect 77 is not in the cache, so item 13 cannot be recognised as an egg item,
                // and the result is false rather than an exception.
                _master.UpdateItems([new ItemModel { id = 13, itemEffectId = 77 }]);
                _cache.UpdateUserItems([new UserItemModel { id = 1, itemId = 13, amount = 2 }]);
                break;
        }
        // The player holds a non-egg item in every situation, so a true result cannot come from
        // owning just anything.
        _cache.UpdateUserItems([new UserItemModel { id = 2, itemId = 10, amount = 4 }]);

        Assert.Equal(expected, _cache.GetHasRaremonEggItem());
    }

    [Fact]
    public void ThePushTokenIsKept()
    {
        _cache.UpdateFcmRegistrationToken("push-token");

        Assert.Equal("push-token", _cache.GetFcmRegistrationToken());
    }
}
