using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Input;

/// <summary>A graphic found under a screen point; <see cref="Depth"/> 0 is the topmost.</summary>
public readonly record struct RaycastHit(Graphic Graphic, Vector2 ScreenPosition, int Depth)
{
    public SceneObject Object => Graphic.Owner;
}
