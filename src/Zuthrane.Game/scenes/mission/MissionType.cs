namespace Zuthrane.Game.Scenes.Mission;

/// <summary>The mission screen's tabs.</summary>
public enum MissionType
{
    Main = 1,
    Daily = 2,
}
