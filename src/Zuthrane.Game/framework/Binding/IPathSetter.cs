using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>A setter whose target property is named by a binding path.</summary>
public interface IPathSetter : ISetter
{
    string Path { get; set; }
}
