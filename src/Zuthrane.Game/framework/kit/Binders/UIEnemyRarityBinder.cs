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

/// <summary>Adds one copy per unit of each value; copies of earlier values stay.</summary>
public class UIEnemyRarityBinder : Binder<int>
{
    public SceneObject? RarityIcon { get; set; }

    public override void OnValueChanged(int value)
    {
        for (var k = 0; k < value && RarityIcon is not null; k++)
        {
            IconCopies.Make(RarityIcon, Owner);
        }
    }
}
