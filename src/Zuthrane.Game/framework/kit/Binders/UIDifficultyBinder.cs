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

/// <summary>Copies of an icon template under its object, one per unit of the value; earlier copies are destroyed first.</summary>
public class UIDifficultyBinder : Binder<int>
{
    public SceneObject? DifficultyIcon { get; set; }

    public override void OnValueChanged(int value)
    {
        foreach (var copy in IconCopies.Refill(DifficultyIcon, Owner, value))
        {
            copy.Box.LocalScale = Vector2.One;
        }
    }
}
