using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>An item context of a mixed list: which template shows it.</summary>
public interface IScrollContentContext
{
    int Index { get; }
}
