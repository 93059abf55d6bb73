using Zuthrane.Engine;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.App.Sound;

/// <summary>Plays a built-in effect when its object starts.</summary>
public class SETypePlayer : Component
{
    public SEType SeType { get; set; }

    protected override void OnStart() => SoundManager.Instance?.PlaySE(SeType, 0f);
}
