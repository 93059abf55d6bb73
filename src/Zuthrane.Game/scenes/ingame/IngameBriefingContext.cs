using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The briefing panel; it has nothing of its own to show.</summary>
public class IngameBriefingContext : Context;
