using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>A short shake of the object's position on every press.</summary>
public class ButtonClickShakeAnimation : Component, IPointerDownHandler
{
    public float Duration { get; set; } = 0.1f;

    public float Strength { get; set; } = 1f;

    public void OnPointerDown(PointerEventData e)
    {
        Tweening.Kill(Box);
        Box.ShakePosition(Duration, Strength, 10, 90f, snapping: true, fadeOut: true).SetEase(Ease.InCubic);
    }
}

/// <summary>An egg's squash on every press: x and y scale follow their own curves towards <see cref="Scale"/>.</summary>
public class EggClickScaleAnimation : Component, IPointerDownHandler
{
    private Vector2 _defaultScale = Vector2.One;

    public float Scale { get; set; } = 0.9f;

    public float Duration { get; set; } = 0.1f;

    public EaseCurve AnimationCurveX { get; set; } = EaseCurve.Linear();

    public EaseCurve AnimationCurveY { get; set; } = EaseCurve.Linear();

    protected override void OnCreated() => _defaultScale = Box.LocalScale;

    public void OnPointerDown(PointerEventData e)
    {
        Tweening.Kill(Box);
        Box.LocalScale = _defaultScale;
        Box.TweenScaleX(Scale, Duration).SetEase(AnimationCurveX);
        Box.TweenScaleY(Scale, Duration).SetEase(AnimationCurveY);
    }
}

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

    protected override void OnCopied(Component template, CloneMap map)
    {
        _context = null;
        _handler = null;
    }
}

/// <summary>The footer's party display floats 30 units up and back, without end.</summary>
public class FooterPartyMove : Component
{
    protected override void OnStart()
    {
        var sequence = Tweening.Sequence()
            .Append(Box.TweenAnchorPosY(30f, 1.4f).SetEase(Ease.InOutSine))
            .Append(Box.TweenAnchorPosY(0f, 1.4f).SetEase(Ease.InOutSine));
        sequence.SetLoops(-1);
        sequence.SetTarget(Box);
    }
}

/// <summary>Anchor points of the footer's party display, for other code to place things at.</summary>
public class FooterPartyAnchors : Component
{
    public LayoutBox? left { get; set; }

    public LayoutBox? right { get; set; }

    public LayoutBox? center { get; set; }
}

/// <summary>Keeps an icon and its label centred as a pair inside its own box, whatever the label's width.</summary>
public class IconTextHorizontalBalancer : Component
{
    public float nameOffset { get; set; } = 44f;

    public LayoutBox? icon { get; set; }

    public LayoutBox? text { get; set; }

    protected override void OnUpdate()
    {
        if (icon is null || text is null)
        {
            return;
        }
        var w = Box.Rect.Width;
        var margin = (w - (text.Rect.Width + nameOffset)) / 2f;
        icon.AnchoredPosition = new Vector2(margin, 0f);
        text.AnchoredPosition = new Vector2(nameOffset + margin, 0f);
    }
}

/// <summary>Pushes a physics body sideways, away from the pointer, when a pointer that has been pressed enters.</summary>
public class UIPointerEnterOutsideAddForce : Component, IPointerEnterHandler
{
    public float AddForce { get; set; } = 100f;

    public PhysicsBody2D? Body { get; set; }

    public void OnPointerEnter(PointerEventData e)
    {
        if (Body is null || e.ClickTime == 0)
        {
            return;
        }
        var toRight = Box.Position.X >= e.Position.X;
        Body.AddForce(new Vector2(toRight ? AddForce : -AddForce, 0f));
    }
}
