namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>A verdict panel of a limit over; the growth flow does not show it.</summary>
public class MonsterGrowLimitOverResultTextContext : MonsterGrowVerdictTextContext;
