using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>Flashes the alert image ten times (a quarter second each way), then leaves it at full alpha.</summary>
public class AlertBadgeFlashing : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Image>() is not { } image)
        {
            return;
        }
        var sequence = Tweening.Sequence()
            .AppendInterval(0.25f).Append(image.TweenFade(0f, 0.1f))
            .AppendInterval(0.25f).Append(image.TweenFade(1f, 0.1f));
        sequence.SetLoops(10);
        sequence.OnComplete(() => image.Color = image.Color.WithAlpha(1f));
    }
}
