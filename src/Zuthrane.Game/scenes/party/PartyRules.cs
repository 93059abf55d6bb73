using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Battle.Calculators;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>What the party screens compute alike: a formation's bonus texts and a place's BP on its side.</summary>
public static class PartyRules
{
    /// <summary>The level row of a formation at the player's level, or that of formation 1 at its level.</summary>
    public static FormationLevelModel? LevelRow(int formationId)
    {
        var cache = ApiDataCache.Instance;
        var level = cache.User.GetUserFormationByFormationId(formationId)?.level ?? 1;
        return cache.Master.GetFormationLevel(formationId, level)
               ?? cache.Master.GetFormationLevel(1, cache.User.GetUserFormationByFormationId(1)?.level ?? 1);
    }

    /// <summary>The second '_'-separated field of an effect string: the percent of its first entry.</summary>
    public static string Percent(string? effect)
    {
        var parts = (effect ?? "").Split('_');
        return parts.Length > 1 ? parts[1] : "";
    }

    public static string VanguardText(string percent) =>
        QuestTexts.Text("FORMATION_TYPE_VANGUARD") + ": " + QuestTexts.Text("FORMATION_BUFF_DEFENSE") + percent + "%UP";

    public static string RearguardText(string percent) =>
        QuestTexts.Text("FORMATION_TYPE_REARGUARD") + ": " + QuestTexts.Text("FORMATION_BUFF_ATTACK") + percent + "%UP";

    public static string FormationName(int formationId) =>
        QuestTexts.Text("FORMATION_ID" + formationId.ToString(CultureInfo.InvariantCulture));

    public static int Bp(int formationId, int placeIndex, UserMonsterModel monster) =>
        ParameterCalculator.CalculateBpWithFormationApplied(ApiDataCache.Instance.User.GetUserFormationByFormationId(formationId),
            placeIndex, monster.hp, monster.attack, monster.defense, monster.magicAttack, monster.magicDefense, monster.speed,
            ApiDataCache.Instance.ForBattle());

    /// <summary>5 (defence) on vanguard places, 1 (attack) on rearguard places.</summary>
    public static int BuffType(FormationModel? formation, int placeIndex) =>
        placeIndex < (formation?.vanguardNumber ?? 0) ? (int)SkillTypeIconType.Defense : (int)SkillTypeIconType.Attack;
}
