/*
 * Supplies the converters that read four kinds of record, and arrays of them, from JSON tokens
 * without the general object reader. Create builds them, and ProtocolJson adds them to its reading
 * options before those are made read-only. For a table, RecordArrayReader loops over the rows and
 * passes each object to the row reader; the base class then makes a record, turns each key into an
 * index and calls ReadField, which stores the value through Int, Bool or String. The row readers
 * keep tables of repeated strings between rows, while writing goes to the generated metadata given
 * to each constructor.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Json;

// The readers of the master tables that come by the thousand (monsters, skills, effects, quests). Every field of a
// record is listed, its index in the list being its case in the reader's switch: a field added to a record and not
// here is an unknown key to its reader, which the tests that compare these readers with the general serializer catch.
internal static class MasterRecordReaders
{
    /// <summary>
    /// Each call builds fresh readers, so two sets of options made by ProtocolJson.CreateOptions
    /// share no string tables. A new record type needs both of its converters here: with the row
    /// reader alone its arrays still read, but the serializer is entered again for every row.
    /// </summary>
    public static JsonConverter[] Create()
    {
        // Each row reader is held in a local because it is used twice: as the converter of a
        // single record and inside the array converter. Both routes thus fill the same tables of
        // repeated strings.
        var monsters = new MonsterRecordReader();
        var skills = new SkillRecordReader();
        var effects = new EffectRecordReader();
        var quests = new QuestRecordReader();
        // The order of the eight converters does not matter, since each accepts exactly one type,
        // such as MonsterModel or MonsterModel[], and no two accept the same. The metadata passed
        // to the array readers serves their Write only.
        return
        [
            monsters, new RecordArrayReader<MonsterModel>(monsters, ModelsJsonContext.Default.MonsterModelArray),
            skills, new RecordArrayReader<SkillModel>(skills, ModelsJsonContext.Default.SkillModelArray),
            effects, new RecordArrayReader<EffectModel>(effects, ModelsJsonContext.Default.EffectModelArray),
            quests, new RecordArrayReader<QuestModel>(quests, ModelsJsonContext.Default.QuestModelArray),
        ];
    }

    /// <summary>
    /// Tests for the marker interface because the converters have different type arguments and so
    /// no common generic base to test for. It is true for row and array readers alike, and false
    /// for null.
    /// </summary>
    public static bool IsReader(JsonConverter converter) => converter is IRecordReader;

    /// <summary>
    /// The bracketed list gives the 38 keys, indices 0 to 37; the names after it choose the fields
    /// whose text goes through a shared table. Such a name takes effect only if it is also in the
    /// list. As the keys come from nameof, renaming a field of the model also changes the JSON key
    /// that is accepted.
    /// </summary>
    private sealed class MonsterRecordReader() : RecordReader<MonsterModel>(
        ModelsJsonContext.Default.MonsterModel,
        [
            nameof(MonsterModel.id),
            nameof(MonsterModel.bookId),
            nameof(MonsterModel.baseprice),
            nameof(MonsterModel.name),
            nameof(MonsterModel.rarity),
            nameof(MonsterModel.isToken),
            nameof(MonsterModel.raceType),
            nameof(MonsterModel.elementType),
            nameof(MonsterModel.growType),
            nameof(MonsterModel.commonAttackType),
            nameof(MonsterModel.hp),
            nameof(MonsterModel.bp),
            nameof(MonsterModel.attack),
            nameof(MonsterModel.defense),
            nameof(MonsterModel.magicAttack),
            nameof(MonsterModel.magicDefense),
            nameof(MonsterModel.speed),
            nameof(MonsterModel.size),
            nameof(MonsterModel.criticalRate),
            nameof(MonsterModel.blockRate),
            nameof(MonsterModel.weakPointAttackRate),
            nameof(MonsterModel.counterAttackRate),
            nameof(MonsterModel.chaseAttackRate),
            nameof(MonsterModel.passiveSkillId),
            nameof(MonsterModel.activeSkillId1),
            nameof(MonsterModel.activeSkillId2),
            nameof(MonsterModel.modelAssetName),
            nameof(MonsterModel.iconAssetName),
            nameof(MonsterModel.iconCenterPointAdjustRate),
            nameof(MonsterModel.headLocation),
            nameof(MonsterModel.chestLocation),
            nameof(MonsterModel.cutInId),
            nameof(MonsterModel.nameTag),
            nameof(MonsterModel.descriptionTag),
            nameof(MonsterModel.createdAt),
            nameof(MonsterModel.updatedAt),
            nameof(MonsterModel.skillLevelGroupId),
            nameof(MonsterModel.limitOverId),
        ],
            nameof(MonsterModel.iconCenterPointAdjustRate),
            nameof(MonsterModel.headLocation),
            nameof(MonsterModel.chestLocation),
            nameof(MonsterModel.createdAt),
            nameof(MonsterModel.updatedAt))
    {
        // Runs once for each JSON object, before its first key is read. A key that never comes
        // leaves what the constructor set, so the defaults of a missing field belong in the model
        // and not here.
        protected override MonsterModel Create() => new();

        // Called with the reader already on the value, not on the key. Each case must consume just
        // that one token, as the loop in Read expects the next key or the end of the object to
        // follow.
        protected override void ReadField(ref Utf8JsonReader reader, MonsterModel record, int field)
        {
            // Find returns only indices of the list or -1, and -1 never gets here, so no default
            // case is needed to reject a key. An index without a case would drop its value with no
            // error.
            switch (field)
            {
                // The index is passed on as well as switched on, because Int uses it to name the
                // field in its error: a null id gives "MonsterModel.id must be an integer, not
                // null."
                case 0:
                    record.id = Int(ref reader, field);
                    break;
                case 1:
                    record.bookId = Int(ref reader, field);
                    break;
                // Keys are compared byte for byte, so the lower-case p counts: "basePrice" would
                // be an unknown key and baseprice would keep its initial value.
                case 2:
                    record.baseprice = Int(ref reader, field);
                    break;
                // An explicit null is stored and replaces the initial value, whereas a missing key
                // leaves that value alone.
                case 3:
                    record.name = String(ref reader, field);
                    break;
                case 4:
                    record.rarity = Int(ref reader, field);
                    break;
                // Only the JSON literals true and false are accepted. A 0 or 1 fails with
                // "MonsterModel.isToken must be true or false, not a number."
                case 5:
                    record.isToken = Bool(ref reader, field);
                    break;
                case 6:
                    record.raceType = Int(ref reader, field);
                    break;
                case 7:
                    record.elementType = Int(ref reader, field);
                    break;
                case 8:
                    record.growType = Int(ref reader, field);
                    break;
                case 9:
                    record.commonAttackType = Int(ref reader, field);
                    break;
                // With {"hp":5,"hp":7} the first key is found by a scan, which returns 10 and sets
                // the next guess to 11 (bp). The second key misses that guess, is scanned for
                // again and returns 10, so hp ends as 7: the last duplicate wins.
                case 10:
                    record.hp = Int(ref reader, field);
                    break;
                case 11:
                    record.bp = Int(ref reader, field);
                    break;
                case 12:
                    record.attack = Int(ref reader, field);
                    break;
                case 13:
                    record.defense = Int(ref reader, field);
                    break;
                case 14:
                    record.magicAttack = Int(ref reader, field);
                    break;
                case 15:
                    record.magicDefense = Int(ref reader, field);
                    break;
                case 16:
                    record.speed = Int(ref reader, field);
                    break;
                case 17:
                    record.size = Int(ref reader, field);
                    break;
                // The rates read by Int must be whole numbers: 0.5 is a number but not a 32-bit
                // integer, so it throws instead of being rounded.
                case 18:
                    record.criticalRate = Int(ref reader, field);
                    break;
                case 19:
                    record.blockRate = Int(ref reader, field);
                    break;
                case 20:
                    record.weakPointAttackRate = Int(ref reader, field);
                    break;
                case 21:
                    record.counterAttackRate = Int(ref reader, field);
                    break;
                case 22:
                    record.chaseAttackRate = Int(ref reader, field);
                    break;
                case 23:
                    record.passiveSkillId = Int(ref reader, field);
                    break;
                case 24:
                    record.activeSkillId1 = Int(ref reader, field);
                    break;
                case 25:
                    record.activeSkillId2 = Int(ref reader, field);
                    break;
                // This field and iconAssetName are not among the repeating ones, so each row
                // decodes a string of its own.
                case 26:
                    record.modelAssetName = String(ref reader, field);
                    break;
                case 27:
                    record.iconAssetName = String(ref reader, field);
                    break;
                // Kept as text despite its name: a bare JSON number here throws, as String takes
                // only a string or null.
                case 28:
                    record.iconCenterPointAdjustRate = String(ref reader, field);
                    break;
                case 29:
                    record.headLocation = String(ref reader, field);
                    break;
                case 30:
                    record.chestLocation = String(ref reader, field);
                    break;
                case 31:
                    record.cutInId = Int(ref reader, field);
                    break;
                case 32:
                    record.nameTag = String(ref reader, field);
                    break;
                case 33:
                    record.descriptionTag = String(ref reader, field);
                    break;
                case 34:
                    record.createdAt = String(ref reader, field);
                    break;
                case 35:
                    record.updatedAt = String(ref reader, field);
                    break;
                // The list goes on after updatedAt. A field appended at the end keeps the existing
                // case numbers, while one inserted earlier shifts each later case, and a shift
                // between two fields of the same kind would swap their values without an error.
                case 36:
                    record.skillLevelGroupId = Int(ref reader, field);
                    break;
                case 37:
                    record.limitOverId = Int(ref reader, field);
                    break;
            }
        }
    }

    /// <summary>
    /// Thirteen keys, indices 0 to 12. Unlike in the monster reader, iconAssetName is one of the
    /// repeating fields here.
    /// </summary>
    private sealed class SkillRecordReader() : RecordReader<SkillModel>(
        ModelsJsonContext.Default.SkillModel,
        [
            nameof(SkillModel.id),
            nameof(SkillModel.name),
            nameof(SkillModel.effectIds),
            nameof(SkillModel.categoryType),
            nameof(SkillModel.type),
            nameof(SkillModel.performanceType),
            nameof(SkillModel.castTime),
            nameof(SkillModel.hate),
            nameof(SkillModel.iconAssetName),
            nameof(SkillModel.nameTag),
            nameof(SkillModel.descriptionTag),
            nameof(SkillModel.createdAt),
            nameof(SkillModel.updatedAt),
        ],
            nameof(SkillModel.performanceType),
            nameof(SkillModel.iconAssetName),
            nameof(SkillModel.createdAt),
            nameof(SkillModel.updatedAt))
    {
        protected override SkillModel Create() => new();

        protected override void ReadField(ref Utf8JsonReader reader, SkillModel record, int field)
        {
            // The cases follow the list above, not the declaration order of the model. List order
            // is also the key order that reads fastest; other orders give the same record by way
            // of a scan.
            switch (field)
            {
                case 0:
                    record.id = Int(ref reader, field);
                    break;
                case 1:
                    record.name = String(ref reader, field);
                    break;
                // The ids are one piece of text and are not split here. A JSON array fails with
                // "SkillModel.effectIds must be a string or null, not an array."
                case 2:
                    record.effectIds = String(ref reader, field);
                    break;
                case 3:
                    record.categoryType = Int(ref reader, field);
                    break;
                case 4:
                    record.type = Int(ref reader, field);
                    break;
                // A string here although the neighbouring type fields are integers, so a numeric
                // value is refused. Its text is looked up in the table of this field.
                case 5:
                    record.performanceType = String(ref reader, field);
                    break;
                case 6:
                    record.castTime = Int(ref reader, field);
                    break;
                case 7:
                    record.hate = Int(ref reader, field);
                    break;
                case 8:
                    record.iconAssetName = String(ref reader, field);
                    break;
                case 9:
                    record.nameTag = String(ref reader, field);
                    break;
                case 10:
                    record.descriptionTag = String(ref reader, field);
                    break;
                // The date stays text and is not parsed, so a malformed one passes through to
                // whoever reads the field. createdAt and updatedAt have separate tables.
                case 11:
                    record.createdAt = String(ref reader, field);
                    break;
                case 12:
                    record.updatedAt = String(ref reader, field);
                    break;
            }
        }
    }

    /// <summary>
    /// Eleven keys, indices 0 to 10. Both string fields of the record are repeating ones, and the
    /// other nine are 32-bit integers.
    /// </summary>
    private sealed class EffectRecordReader() : RecordReader<EffectModel>(
        ModelsJsonContext.Default.EffectModel,
        [
            nameof(EffectModel.id),
            nameof(EffectModel.type),
            nameof(EffectModel.categoryType),
            nameof(EffectModel.attackType),
            nameof(EffectModel.count),
            nameof(EffectModel.targetType),
            nameof(EffectModel.minRange),
            nameof(EffectModel.maxRange),
            nameof(EffectModel.hitRate),
            nameof(EffectModel.option),
            nameof(EffectModel.performanceType),
        ],
            nameof(EffectModel.option),
            nameof(EffectModel.performanceType))
    {
        protected override EffectModel Create() => new();

        protected override void ReadField(ref Utf8JsonReader reader, EffectModel record, int field)
        {
            // An unknown key between two known ones is skipped without moving the next guess, so
            // the known key after it still matches at the first try.
            switch (field)
            {
                case 0:
                    record.id = Int(ref reader, field);
                    break;
                case 1:
                    record.type = Int(ref reader, field);
                    break;
                case 2:
                    record.categoryType = Int(ref reader, field);
                    break;
                case 3:
                    record.attackType = Int(ref reader, field);
                    break;
                case 4:
                    record.count = Int(ref reader, field);
                    break;
                case 5:
                    record.targetType = Int(ref reader, field);
                    break;
                case 6:
                    record.minRange = Int(ref reader, field);
                    break;
                case 7:
                    record.maxRange = Int(ref reader, field);
                    break;
                case 8:
                    record.hitRate = Int(ref reader, field);
                    break;
                // If a row leaves out hitRate, the guess after maxRange is 8 and does not match
                // "option". The scan then returns 9 and sets the guess to 10, so performanceType
                // matches at once.
                case 9:
                    record.option = String(ref reader, field);
                    break;
                case 10:
                    record.performanceType = String(ref reader, field);
                    break;
            }
        }
    }

    /// <summary>
    /// Nineteen keys, indices 0 to 18, six of them with a shared table.
    /// </summary>
    private sealed class QuestRecordReader() : RecordReader<QuestModel>(
        ModelsJsonContext.Default.QuestModel,
        [
            nameof(QuestModel.id),
            nameof(QuestModel.name),
            nameof(QuestModel.nameJP),
            nameof(QuestModel.nameEN),
            nameof(QuestModel.dungeonId),
            nameof(QuestModel.displayPriority),
            nameof(QuestModel.iconAssetName),
            nameof(QuestModel.clearRewardIds),
            nameof(QuestModel.firstClearRewardIds),
            nameof(QuestModel.limitTurnCount),
            nameof(QuestModel.difficultyLevel),
            nameof(QuestModel.needEnergy),
            nameof(QuestModel.startAt),
            nameof(QuestModel.endAt),
            nameof(QuestModel.backgroundAssetName),
            nameof(QuestModel.foregroundAssetName),
            nameof(QuestModel.recommendedBp),
            nameof(QuestModel.createdAt),
            nameof(QuestModel.updatedAt),
        ],
            nameof(QuestModel.startAt),
            nameof(QuestModel.endAt),
            nameof(QuestModel.backgroundAssetName),
            nameof(QuestModel.foregroundAssetName),
            nameof(QuestModel.createdAt),
            nameof(QuestModel.updatedAt))
    {
        protected override QuestModel Create() => new();

        protected override void ReadField(ref Utf8JsonReader reader, QuestModel record, int field)
        {
            switch (field)
            {
                case 0:
                    record.id = Int(ref reader, field);
                    break;
                case 1:
                    record.name = String(ref reader, field);
                    break;
                case 2:
                    record.nameJP = String(ref reader, field);
                    break;
                case 3:
                    record.nameEN = String(ref reader, field);
                    break;
                case 4:
                    record.dungeonId = Int(ref reader, field);
                    break;
                case 5:
                    record.displayPriority = Int(ref reader, field);
                    break;
                // Not a repeating field, unlike the background and foreground names below, so it
                // does not go through a table.
                case 6:
                    record.iconAssetName = String(ref reader, field);
                    break;
                // Both reward lists are text, like the effect ids of a skill. In a table the error
                // also carries the row, counted from zero: an array in the third row gives "Row 2:
                // QuestModel.clearRewardIds must be a string or null, not an array."
                case 7:
                    record.clearRewardIds = String(ref reader, field);
                    break;
                case 8:
                    record.firstClearRewardIds = String(ref reader, field);
                    break;
                case 9:
                    record.limitTurnCount = Int(ref reader, field);
                    break;
                case 10:
                    record.difficultyLevel = Int(ref reader, field);
                    break;
                case 11:
                    record.needEnergy = Int(ref reader, field);
                    break;
                // No check is made that startAt comes before endAt or that either is a date, and
                // null is accepted for both.
                case 12:
                    record.startAt = String(ref reader, field);
                    break;
                case 13:
                    record.endAt = String(ref reader, field);
                    break;
                // The shared table serves only values without escapes that lie in one piece of the
                // input. A name written as "bg\/1" goes through GetString instead and comes out as
                // "bg/1".
                case 14:
                    record.backgroundAssetName = String(ref reader, field);
                    break;
                case 15:
                    record.foregroundAssetName = String(ref reader, field);
                    break;
                // Values beyond the int range throw instead of wrapping: 2147483648 gives
                // "QuestModel.recommendedBp must be a 32-bit integer, not 2147483648."
                case 16:
                    record.recommendedBp = Int(ref reader, field);
                    break;
                case 17:
                    record.createdAt = String(ref reader, field);
                    break;
                case 18:
                    record.updatedAt = String(ref reader, field);
                    break;
            }
        }
    }
}
