/*
 * Leaves the count to the base class, then disables the animators in ActiveList after the first
 * entry, so the base call has to come first.
 */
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

/// <summary>A row of flags of which only the first one animates.</summary>
public class UIPvPFlagAnimationBinder : InstantiateCountBinder
{
    public override void OnValueChanged(int value)
    {
        base.OnValueChanged(value);
        // For a value of 3, entries 1 and 2 are stopped; a shorter list ends the loop earlier.
        for (var k = 1; k < value && k < ActiveList.Count; k++)
        {
            if (ActiveList[k].GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = false;
            }
        }
    }
}
