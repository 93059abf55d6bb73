using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>Puts the egg places' item views on their places of the tree, place i on position i.</summary>
public class EggPlacesLayout : Component
{
    /// <summary>Lower-left corners of the fifteen places on the tree, in the layer's units; place 0 is the crown's rare egg.</summary>
    public static readonly Vector2[] Places =
    [
        new(315, 560),
        new(95, 470), new(205, 500), new(425, 500), new(535, 470),
        new(60, 360), new(170, 390), new(315, 420), new(460, 390), new(570, 360),
        new(110, 250), new(220, 280), new(410, 280), new(520, 250), new(315, 300),
    ];

    protected override void OnLateUpdate()
    {
        var index = 0;
        foreach (var child in Owner.Children)
        {
            if (child.IsDestroyPending)
            {
                continue;
            }
            if (index < Places.Length)
            {
                child.Box.AnchoredPosition = Places[index];
            }
            index++;
        }
    }
}
