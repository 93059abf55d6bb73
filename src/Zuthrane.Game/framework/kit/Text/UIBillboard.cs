/*
 * Cancels the parent's world rotation on each update: under a parent turned by 30 the box gets
 * -30, and without a parent 0.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>Stays upright whatever its parents' rotation.</summary>
public class UIBillboard : Component
{
    protected override void OnUpdate()
    {
        var parent = Owner.Parent?.Box.WorldRotation ?? 0f;
        Box.Rotation = -parent;
    }
}
