using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>A state of the quest battle scene; it reads and writes only its manager.</summary>
public abstract class IngameState(IngameStateManager owner) : StateBase<IngameStateManager>(owner);
