using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The banner of the last wave won.</summary>
public class IngameClearContext : Context;
