using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle;

/// <summary>The master records a battle reads, by id; the game's master data cache is one.</summary>
public interface IBattleMasterLookup
{
    SkillModel? GetSkill(int id);

    EffectModel? GetEffect(int id);

    LimitOverModel? GetLimitOver(int id);

    FormationModel? GetFormation(int id);

    FormationLevelModel? GetFormationLevel(int formationId, int level);

    MonsterNatureModel? GetMonsterNature(int id);
}
