using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>Registered with the others but never entered: achievements show in the list itself.</summary>
public sealed class MissionStateAchievement(MissionStateManager owner) : StateBase<MissionStateManager>(owner);
