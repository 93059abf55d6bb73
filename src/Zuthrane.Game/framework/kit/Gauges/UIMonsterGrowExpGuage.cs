
namespace Zuthrane.Game.Framework.Kit.Gauges;

/// <summary>The monster-growth screen's bar, with the same level rows as the battle result's.</summary>
public class UIMonsterGrowExpGuage : UIMonsterExpGuage;
