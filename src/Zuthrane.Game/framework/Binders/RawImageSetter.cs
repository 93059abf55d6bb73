using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Writes the raw image view of its object into a context property.</summary>
public class RawImageSetter : Setter<RawImage>
{
}
