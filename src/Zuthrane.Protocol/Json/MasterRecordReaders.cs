using System.Text.Json.Serialization;
using Zuthrane.Protocol.Models;
using MonsterModelReader = Zuthrane.Protocol.Json.RecordReader<Zuthrane.Protocol.Models.MonsterModel>;
using SkillModelReader = Zuthrane.Protocol.Json.RecordReader<Zuthrane.Protocol.Models.SkillModel>;
using EffectModelReader = Zuthrane.Protocol.Json.RecordReader<Zuthrane.Protocol.Models.EffectModel>;
using QuestModelReader = Zuthrane.Protocol.Json.RecordReader<Zuthrane.Protocol.Models.QuestModel>;

namespace Zuthrane.Protocol.Json;

// The readers of the master tables that come by the thousand (monsters, skills, effects, quests). Every field of a
// record is listed: a field added to a record and not here is an unknown key to its reader, which the tests that
// compare these readers with the general serializer catch.
internal static class MasterRecordReaders
{
    public static JsonConverter[] Create()
    {
        var monsters = Monsters();
        var skills = Skills();
        var effects = Effects();
        var quests = Quests();
        return
        [
            monsters, new RecordArrayReader<MonsterModel>(monsters, ModelsJsonContext.Default.MonsterModelArray),
            skills, new RecordArrayReader<SkillModel>(skills, ModelsJsonContext.Default.SkillModelArray),
            effects, new RecordArrayReader<EffectModel>(effects, ModelsJsonContext.Default.EffectModelArray),
            quests, new RecordArrayReader<QuestModel>(quests, ModelsJsonContext.Default.QuestModelArray),
        ];
    }

    public static bool IsReader(JsonConverter converter) =>
        converter.GetType().IsGenericType
        && converter.GetType().GetGenericTypeDefinition() is var kind
        && (kind == typeof(RecordReader<>) || kind == typeof(RecordArrayReader<>));

    private static MonsterModelReader Monsters() => new(
        ModelsJsonContext.Default.MonsterModel,
        MonsterModelReader.Int(nameof(MonsterModel.id), (r, v) => r.id = v),
        MonsterModelReader.Int(nameof(MonsterModel.bookId), (r, v) => r.bookId = v),
        MonsterModelReader.Int(nameof(MonsterModel.baseprice), (r, v) => r.baseprice = v),
        MonsterModelReader.String(nameof(MonsterModel.name), (r, v) => r.name = v),
        MonsterModelReader.Int(nameof(MonsterModel.rarity), (r, v) => r.rarity = v),
        MonsterModelReader.Bool(nameof(MonsterModel.isToken), (r, v) => r.isToken = v),
        MonsterModelReader.Int(nameof(MonsterModel.raceType), (r, v) => r.raceType = v),
        MonsterModelReader.Int(nameof(MonsterModel.elementType), (r, v) => r.elementType = v),
        MonsterModelReader.Int(nameof(MonsterModel.growType), (r, v) => r.growType = v),
        MonsterModelReader.Int(nameof(MonsterModel.commonAttackType), (r, v) => r.commonAttackType = v),
        MonsterModelReader.Int(nameof(MonsterModel.hp), (r, v) => r.hp = v),
        MonsterModelReader.Int(nameof(MonsterModel.bp), (r, v) => r.bp = v),
        MonsterModelReader.Int(nameof(MonsterModel.attack), (r, v) => r.attack = v),
        MonsterModelReader.Int(nameof(MonsterModel.defense), (r, v) => r.defense = v),
        MonsterModelReader.Int(nameof(MonsterModel.magicAttack), (r, v) => r.magicAttack = v),
        MonsterModelReader.Int(nameof(MonsterModel.magicDefense), (r, v) => r.magicDefense = v),
        MonsterModelReader.Int(nameof(MonsterModel.speed), (r, v) => r.speed = v),
        MonsterModelReader.Int(nameof(MonsterModel.size), (r, v) => r.size = v),
        MonsterModelReader.Int(nameof(MonsterModel.criticalRate), (r, v) => r.criticalRate = v),
        MonsterModelReader.Int(nameof(MonsterModel.blockRate), (r, v) => r.blockRate = v),
        MonsterModelReader.Int(nameof(MonsterModel.weakPointAttackRate), (r, v) => r.weakPointAttackRate = v),
        MonsterModelReader.Int(nameof(MonsterModel.counterAttackRate), (r, v) => r.counterAttackRate = v),
        MonsterModelReader.Int(nameof(MonsterModel.chaseAttackRate), (r, v) => r.chaseAttackRate = v),
        MonsterModelReader.Int(nameof(MonsterModel.passiveSkillId), (r, v) => r.passiveSkillId = v),
        MonsterModelReader.Int(nameof(MonsterModel.activeSkillId1), (r, v) => r.activeSkillId1 = v),
        MonsterModelReader.Int(nameof(MonsterModel.activeSkillId2), (r, v) => r.activeSkillId2 = v),
        MonsterModelReader.String(nameof(MonsterModel.modelAssetName), (r, v) => r.modelAssetName = v),
        MonsterModelReader.String(nameof(MonsterModel.iconAssetName), (r, v) => r.iconAssetName = v),
        MonsterModelReader.SharedString(nameof(MonsterModel.iconCenterPointAdjustRate), (r, v) => r.iconCenterPointAdjustRate = v),
        MonsterModelReader.SharedString(nameof(MonsterModel.headLocation), (r, v) => r.headLocation = v),
        MonsterModelReader.SharedString(nameof(MonsterModel.chestLocation), (r, v) => r.chestLocation = v),
        MonsterModelReader.Int(nameof(MonsterModel.cutInId), (r, v) => r.cutInId = v),
        MonsterModelReader.String(nameof(MonsterModel.nameTag), (r, v) => r.nameTag = v),
        MonsterModelReader.String(nameof(MonsterModel.descriptionTag), (r, v) => r.descriptionTag = v),
        MonsterModelReader.SharedString(nameof(MonsterModel.createdAt), (r, v) => r.createdAt = v),
        MonsterModelReader.SharedString(nameof(MonsterModel.updatedAt), (r, v) => r.updatedAt = v),
        MonsterModelReader.Int(nameof(MonsterModel.skillLevelGroupId), (r, v) => r.skillLevelGroupId = v),
        MonsterModelReader.Int(nameof(MonsterModel.limitOverId), (r, v) => r.limitOverId = v));

    private static SkillModelReader Skills() => new(
        ModelsJsonContext.Default.SkillModel,
        SkillModelReader.Int(nameof(SkillModel.id), (r, v) => r.id = v),
        SkillModelReader.String(nameof(SkillModel.name), (r, v) => r.name = v),
        SkillModelReader.String(nameof(SkillModel.effectIds), (r, v) => r.effectIds = v),
        SkillModelReader.Int(nameof(SkillModel.categoryType), (r, v) => r.categoryType = v),
        SkillModelReader.Int(nameof(SkillModel.type), (r, v) => r.type = v),
        SkillModelReader.SharedString(nameof(SkillModel.performanceType), (r, v) => r.performanceType = v),
        SkillModelReader.Int(nameof(SkillModel.castTime), (r, v) => r.castTime = v),
        SkillModelReader.Int(nameof(SkillModel.hate), (r, v) => r.hate = v),
        SkillModelReader.SharedString(nameof(SkillModel.iconAssetName), (r, v) => r.iconAssetName = v),
        SkillModelReader.String(nameof(SkillModel.nameTag), (r, v) => r.nameTag = v),
        SkillModelReader.String(nameof(SkillModel.descriptionTag), (r, v) => r.descriptionTag = v),
        SkillModelReader.SharedString(nameof(SkillModel.createdAt), (r, v) => r.createdAt = v),
        SkillModelReader.SharedString(nameof(SkillModel.updatedAt), (r, v) => r.updatedAt = v));

    private static EffectModelReader Effects() => new(
        ModelsJsonContext.Default.EffectModel,
        EffectModelReader.Int(nameof(EffectModel.id), (r, v) => r.id = v),
        EffectModelReader.Int(nameof(EffectModel.type), (r, v) => r.type = v),
        EffectModelReader.Int(nameof(EffectModel.categoryType), (r, v) => r.categoryType = v),
        EffectModelReader.Int(nameof(EffectModel.attackType), (r, v) => r.attackType = v),
        EffectModelReader.Int(nameof(EffectModel.count), (r, v) => r.count = v),
        EffectModelReader.Int(nameof(EffectModel.targetType), (r, v) => r.targetType = v),
        EffectModelReader.Int(nameof(EffectModel.minRange), (r, v) => r.minRange = v),
        EffectModelReader.Int(nameof(EffectModel.maxRange), (r, v) => r.maxRange = v),
        EffectModelReader.Int(nameof(EffectModel.hitRate), (r, v) => r.hitRate = v),
        EffectModelReader.SharedString(nameof(EffectModel.option), (r, v) => r.option = v),
        EffectModelReader.SharedString(nameof(EffectModel.performanceType), (r, v) => r.performanceType = v));

    private static QuestModelReader Quests() => new(
        ModelsJsonContext.Default.QuestModel,
        QuestModelReader.Int(nameof(QuestModel.id), (r, v) => r.id = v),
        QuestModelReader.String(nameof(QuestModel.name), (r, v) => r.name = v),
        QuestModelReader.String(nameof(QuestModel.nameJP), (r, v) => r.nameJP = v),
        QuestModelReader.String(nameof(QuestModel.nameEN), (r, v) => r.nameEN = v),
        QuestModelReader.Int(nameof(QuestModel.dungeonId), (r, v) => r.dungeonId = v),
        QuestModelReader.Int(nameof(QuestModel.displayPriority), (r, v) => r.displayPriority = v),
        QuestModelReader.String(nameof(QuestModel.iconAssetName), (r, v) => r.iconAssetName = v),
        QuestModelReader.String(nameof(QuestModel.clearRewardIds), (r, v) => r.clearRewardIds = v),
        QuestModelReader.String(nameof(QuestModel.firstClearRewardIds), (r, v) => r.firstClearRewardIds = v),
        QuestModelReader.Int(nameof(QuestModel.limitTurnCount), (r, v) => r.limitTurnCount = v),
        QuestModelReader.Int(nameof(QuestModel.difficultyLevel), (r, v) => r.difficultyLevel = v),
        QuestModelReader.Int(nameof(QuestModel.needEnergy), (r, v) => r.needEnergy = v),
        QuestModelReader.SharedString(nameof(QuestModel.startAt), (r, v) => r.startAt = v),
        QuestModelReader.SharedString(nameof(QuestModel.endAt), (r, v) => r.endAt = v),
        QuestModelReader.SharedString(nameof(QuestModel.backgroundAssetName), (r, v) => r.backgroundAssetName = v),
        QuestModelReader.SharedString(nameof(QuestModel.foregroundAssetName), (r, v) => r.foregroundAssetName = v),
        QuestModelReader.Int(nameof(QuestModel.recommendedBp), (r, v) => r.recommendedBp = v),
        QuestModelReader.SharedString(nameof(QuestModel.createdAt), (r, v) => r.createdAt = v),
        QuestModelReader.SharedString(nameof(QuestModel.updatedAt), (r, v) => r.updatedAt = v));
}
