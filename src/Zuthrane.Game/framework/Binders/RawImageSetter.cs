using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework;

/// <summary>Writes the raw image view of its object into a context property.</summary>
public class RawImageSetter : Setter<RawImage>
{
}
