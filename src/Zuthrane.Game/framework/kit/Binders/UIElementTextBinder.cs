/*
 * Maps the numbers 1 to 5 to fixed Japanese element names and writes the match to the label on the
 * object.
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

/// <summary>The element's name; a value that is no element keeps the text.</summary>
public class UIElementTextBinder : Binder<int>
{
    public override void OnValueChanged(int value)
    {
        var text = value switch
        {
            1 => "水属性",
            2 => "炎属性",
            3 => "草属性",
            4 => "光属性",
            5 => "闇属性",
            _ => null,
        };
        // For 0 or 6 the switch gives null, so the label still shows the name of the value before.
        if (text is not null && GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }
}
