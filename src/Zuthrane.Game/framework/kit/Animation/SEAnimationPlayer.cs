using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Plays a sound effect from an animation event placed on the object's animations.</summary>
public class SEAnimationPlayer : Component
{
    public SEType SeType { get; set; }

    [AnimationEventTarget]
    public void PlaySound() => KitSound.Play(SeType);
}
