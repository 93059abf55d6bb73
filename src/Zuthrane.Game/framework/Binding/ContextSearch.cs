using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>How view members find their context: the nearest <see cref="IContext"/> on their object, then upwards.</summary>
internal static class ContextSearch
{
    public static IContext? From(SceneObject? start) => start?.GetComponentInParent<IContext>(includeInactive: true);
}
