/*
 * Creation registers OnProgress under Path with the nearest parent context, and destruction takes
 * it off again. In between, each reported ratio shows, fills or hides the ring image. Path and
 * Image must be set before creation to take part in that setup.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>The progress ring of a long press: hidden at 0, otherwise filled to the reported ratio.</summary>
public class UILongPressRing : Component
{
    private IContext? _context;
    private Action<float>? _handler;

    /// <summary>The context event that reports the ratio.</summary>
    public string Path { get; set; } = "";

    public Image? Image { get; set; }

    protected override void OnCreated()
    {
        _context = GetComponentInParent<IContext>();
        _handler = OnProgress;
        _context?.RegisterEvent(Path, _handler);
        Image?.Owner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_handler is not null)
        {
            _context?.UnregisterEvent(Path, _handler);
        }
    }

    /// <summary>
    /// Only exactly 0 hides the ring; 0.25 shows it a quarter full, and 1 leaves it visible until a
    /// 0 arrives.
    /// </summary>
    public void OnProgress(float ratio)
    {
        if (Image is not { } ring)
        {
            return;
        }
        if (ratio == 0f)
        {
            ring.Owner.SetActive(false);
            return;
        }
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Progress rate {0}", ratio));
        ring.Owner.SetActive(true);
        ring.FillAmount = ratio;
    }

    /// <summary>
    /// A copy must not keep the template's handler, or destroying the copy would unregister the
    /// template.
    /// </summary>
    protected override void OnCopied(Component template, CloneMap map)
    {
        _context = null;
        _handler = null;
    }
}
