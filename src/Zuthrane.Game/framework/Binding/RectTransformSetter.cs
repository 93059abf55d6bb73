using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Writes its object's layout box, so states can reach a view element (an anchor an effect flies to).</summary>
public class RectTransformSetter : Setter<LayoutBox>
{
    protected override LayoutBox? Target => Box;
}
