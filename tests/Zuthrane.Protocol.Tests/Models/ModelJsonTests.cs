/*
 * Checks how the protocol's records travel as JSON through ProtocolJson: literal JSON is read into
 * a record, or a record is built and written, and the result is compared by field, by key list or
 * by a fragment of the text. Together the cases fix the wire contract: exact key names, initial
 * values for missing keys, enumerations as integers, 64-bit ids and numbers that ignore the
 * culture. An absent nested record still yields an object, so ModelPresence has to tell it from
 * one that was sent. The tests share no fields and can run in any order.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Tests.Models;

public class ModelJsonTests
{
    [Fact]
    public void UserRecordReadsEveryKeyByItsExactName()
    {
        // The id 9007199254740993 is 2^53 + 1, the first whole number a double cannot hold. Were
        // it read through a double it would come back as 9007199254740992 and the id checks would
        // fail.
        const string json = """
            {"id":9007199254740993,"name":"Rin","rank":12,"energy":30,"exp":450,"gold":1200,"point":7,
             "totalHatchedEggCount":3,"banStatus":0,"mainWalletAddress":"0xab","deviceUniqueIdentifier":"dev",
             "langType":1,"birthdate":"2000-04","hasNewNotification":true,"hasAchievedMission":true,"isRankUp":true,
             "monsterCountInMonsterBox":41,"maxMonsterCountInMonsterBox":300,"startRecoveryEnergyAt":"2026-01-01 10:00:00",
             "endRecoveryEnergyAt":null,"normalEggEndIncubateAt":"2026-01-02 00:00:00",
             "playerRanks":[{"rank":12,"requiredExpToNext":500,"maxEnergy":40}],
             "gem":{"id":4,"userId":9007199254740993,"paidIosGemCount":5,"paidAndroidGemCount":7,"freeGemCount":10}}
            """;

        var user = ProtocolJson.Deserialize<UserModel>(json)!;

        Assert.Equal(9007199254740993L, user.id);
        Assert.Equal("Rin", user.name);
        Assert.Equal(300, user.maxMonsterCountInMonsterBox);
        Assert.Equal(LanguageType.En, user.CastLangType);
        Assert.True(user.hasNewNotification && user.hasAchievedMission && user.isRankUp);
        Assert.Null(user.endRecoveryEnergyAt);
        Assert.Equal(500, user.playerRanks![0].requiredExpToNext);
        Assert.Equal(9007199254740993L, user.gem!.userId);
        // 7 Android plus 10 free gives 17; the 5 paid iOS gems are not counted.
        Assert.Equal(17, user.gem.GetTotalGemCount());
        Assert.True(ModelPresence.IsPresent(user.gem));
    }

    [Fact]
    public void MissingKeysKeepInitialValuesAndUnknownKeysAreDropped()
    {
        // "Name" comes after "name" and differs in case alone, so a reader that ignored case would
        // let it overwrite "A".
        var user = ProtocolJson.Deserialize<UserModel>("""{"name":"A","notAField":{"x":1},"Name":"wrong case"}""")!;

        Assert.Equal("A", user.name);
        // 999 is the value the record itself starts with, unlike the plain zero of rank, so a
        // missing key must leave the field untouched rather than reset it.
        Assert.Equal(999, user.maxMonsterCountInMonsterBox);
        Assert.Equal(0, user.rank);
        Assert.Null(user.birthdate);
        Assert.Null(user.playerRanks);
    }

    /// <summary>
    /// A missing key and an explicit null must end the same way: a record with zero counts that
    /// callers can use without a null check, yet reported as not present.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"A"}""")]
    [InlineData("""{"name":"A","gem":null}""")]
    public void AnAbsentNestedRecordIsCreatedButNotPresent(string json)
    {
        var user = ProtocolJson.Deserialize<UserModel>(json)!;

        Assert.NotNull(user.gem);
        Assert.Equal(0, user.gem!.GetTotalGemCount());
        Assert.False(ModelPresence.IsPresent(user.gem));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        // The later near-miss spellings carry other values, so the 3 proves that neither of them
        // reached the field. The odd spelling is the key itself; correcting it in the record would
        // stop the value from being read.
        var tree = ProtocolJson.Deserialize<UserWorldTreeModel>("""{"woirldTreeId":3,"WoirldTreeId":4,"worldTreeId":5}""")!;
        var town = ProtocolJson.Deserialize<TownItemModel>("""{"Id":2,"id":9,"Name":"Well","X":1,"Y":2}""")!;
        var monster = ProtocolJson.Deserialize<MonsterModel>("""{"baseprice":80,"basePrice":90}""")!;

        Assert.Equal(3, tree.woirldTreeId);
        Assert.Equal(2, town.Id);
        Assert.Equal("Well", town.Name);
        Assert.Equal(80, monster.baseprice);
    }

    [Fact]
    public void WrittenKeysAreTheFieldNamesAndDerivedValuesAreNotWritten()
    {
        // 5,000,000,000 is above int.MaxValue (2,147,483,647), so the check on this id also fails
        // if the field or its JSON form is narrowed to 32 bits.
        var party = new UserMonsterPartyModel { id = 1, userMonsterId1 = 5_000_000_000L, formationId = 2 };
        var level = new MonsterLevelModel { id = 3, level = 4, needExp = 50 };

        var partyJson = JsonNode.Parse(ProtocolJson.Serialize(party))!.AsObject();
        var levelJson = JsonNode.Parse(ProtocolJson.Serialize(level))!.AsObject();

        // The sequences are compared in order, so moving a field breaks this as surely as renaming
        // one. The party's userMonsterIds and the level's Level and NeedExp are computed from
        // other fields and must stay out of the list.
        Assert.Equal(
            ["id", "partyType", "partyNumber", "userMonsterId1", "userMonsterId2", "userMonsterId3", "userMonsterId4",
             "userMonsterId5", "formationId"],
            partyJson.Select(p => p.Key));
        Assert.Equal(5_000_000_000L, (long)partyJson["userMonsterId1"]!);
        Assert.Equal(["id", "growType", "level", "needExp"], levelJson.Select(p => p.Key));
    }

    [Fact]
    public void EnumerationsTravelAsIntegers()
    {
        var gacha = ProtocolJson.Deserialize<GachaModel>("""{"id":1,"gachaType":3}""")!;
        var product = new BillingStoreProductItemModel { id = 2, osType = OsType.Android, storeProductId = "gem_100" };
        var price = new GachaPriceModel { id = 3, gameObjectType = ResourceType.Gem };

        Assert.Equal(GachaType.ONLY_TENTIME, gacha.gachaType);
        // The match is on raw text, so it needs compact output with no space after the colon, and
        // a number rather than the quoted name of the enumeration member.
        Assert.Contains("\"osType\":2", ProtocolJson.Serialize(product));
        Assert.Contains("\"gameObjectType\":9", ProtocolJson.Serialize(price));
    }

    [Fact]
    public void RoundTripKeepsValuesNullsAndNestedRecords()
    {
        var result = new GachaResultModel
        {
            rarity = 4,
            gachaContent = new GachaContentModel { id = 8_000_000_001L, gachaContentGroupId = 2, pickUpAssetName = 7 },
            userMonster = new UserMonsterModel { id = 6_000_000_000L, monsterId = 11, nickName = null, userId = "42" },
        };

        // The null nickname has to survive both directions, and both ids are beyond the 32-bit
        // range.
        var back = ProtocolJson.Deserialize<GachaResultModel>(ProtocolJson.Serialize(result))!;

        Assert.Equal(4, back.rarity);
        Assert.Equal(8_000_000_001L, back.gachaContent!.id);
        Assert.Equal(7, back.gachaContent.pickUpAssetName);
        Assert.Equal(6_000_000_000L, back.userMonster!.id);
        Assert.Null(back.userMonster.nickName);
        Assert.Equal("42", back.userMonster.userId);
    }

    [Fact]
    public void FloatsReadTheSameUnderAnyCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a comma as the decimal separator, so culture-dependent code
            // would write 1,1 and break the JSON. The finally block puts the old culture back even
            // when an assertion throws.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var nature = ProtocolJson.Deserialize<MonsterNatureModel>("""{"id":2,"attack":1.1,"speed":0.9}""")!;
            Assert.Equal(1.1f, nature.attack);
            Assert.Contains("\"attack\":1.1", ProtocolJson.Serialize(nature));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void IgnoredAndNewsFieldsAreNotRead()
    {
        var tree = ProtocolJson.Deserialize<UserWorldTreeModel>("""{"id":1,"lastGaveBirthAt":"2026-01-01T00:00:00"}""")!;
        var notice = ProtocolJson.Deserialize<NewsContentOfNoticeModel>(
            """{"id":"n1","publishAt":"2026-01-01 00:00:00","imageUrl":"http://x","showInPrd":true}""")!;

        // The key was sent with a real date, so the default value shows that reading skips this
        // field.
        Assert.Equal(default, tree.lastGaveBirthAt);
        Assert.Equal("n1", notice.id);
        Assert.True(notice.showInPrd);
        // The notice record has no place for imageUrl, so the key is dropped on reading and cannot
        // reappear on writing.
        Assert.DoesNotContain("imageUrl", ProtocolJson.Serialize(notice));
    }

    [Fact]
    public void AWrongJsonTypeIsAReaderError()
    {
        // Assert.Throws accepts the exact exception type, so the JsonException must reach the
        // caller without being wrapped in another.
        Assert.Throws<JsonException>(() => ProtocolJson.Deserialize<UserModel>("""{"rank":"twelve"}"""));
    }

    [Fact]
    public void RecordsHaveCompileTimeMetadataWithTheirFields()
    {
        var info = ModelsJsonContext.Default.GetTypeInfo(typeof(UserMonsterModel))!;

        // The count changes whenever a serialized field is added to or removed from
        // UserMonsterModel, so this number has to be updated along with the record.
        Assert.Equal(46, info.Properties.Count);
        Assert.Contains(info.Properties, p => p.Name == "limitOverMonsterCount");
    }
}
