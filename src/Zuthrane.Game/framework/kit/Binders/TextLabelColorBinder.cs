/*
 * Passes each bound colour, alpha included, to the label on the same object. The label is looked
 * up per value, and without one nothing happens.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class TextLabelColorBinder : Binder<Color>
{
    public override void OnValueChanged(Color value)
    {
        if (GetComponent<Label>() is { } label)
        {
            label.Color = value;
        }
    }
}
