using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIFormationBinder : Binder<int>
{
    public SceneObject? FormationIcon { get; set; }

    public override void OnValueChanged(int value)
    {
        IconCopies.Refill(FormationIcon, Owner, value);
    }
}

internal static class IconCopies
{
    /// <summary>A copy made at the template's place, then moved under the parent keeping its place on screen.</summary>
    public static SceneObject Make(SceneObject template, SceneObject parent)
    {
        var copy = SceneObject.Instantiate(template, template.Parent);
        copy.SetParent(parent, keepWorldPlacement: true);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The parent's earlier copies destroyed, then one new copy per unit of the count.</summary>
    public static List<SceneObject> Refill(SceneObject? template, SceneObject parent, int count)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.Destroy();
        }

        var copies = new List<SceneObject>();
        for (var k = 0; k < count && template is not null; k++)
        {
            copies.Add(Make(template, parent));
        }

        return copies;
    }
}
