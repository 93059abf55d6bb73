using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>A view member that writes something of its own object into a context property.</summary>
public interface ISetter
{
    void OnChangeContext(IContext? context);
}
