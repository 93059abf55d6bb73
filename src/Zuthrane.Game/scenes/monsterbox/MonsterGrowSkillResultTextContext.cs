namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The verdict banner of the skill-level result.</summary>
public class MonsterGrowSkillResultTextContext : MonsterGrowVerdictTextContext;
