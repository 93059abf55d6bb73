using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// The root every screen is drawn on. On a root object its box covers the screen: its size in canvas units is the
/// screen size divided by <see cref="ScaleFactor"/>, its lower-left corner is at the screen's, and its scale turns
/// canvas units into pixels, so world positions below it are screen pixels (y up). Canvases draw in
/// <see cref="SortOrder"/>, higher on top. A canvas below another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(750f, 1334f);

    private int _sequence;

    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match = 1f;
    private int _sortOrder;

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set => SetDrawn(ref _scaleMode, value);
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => SetDrawn(ref _referenceResolution, value);
    }

    /// <summary>0 matches the screen's width to the reference width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => SetDrawn(ref _match, value);
    }

    public int SortOrder
    {
        get => _sortOrder;
        set => SetDrawn(ref _sortOrder, value);
    }

    /// <summary>
    /// When set, the canvas draws into this texture instead of onto the screen (its screen is the texture's size)
    /// and takes no pointer input; a raw image elsewhere can show the texture. Use <see cref="Texture.RenderTarget"/>.
    /// </summary>
    public Texture? TargetTexture
    {
        get => _target;
        set
        {
            if (value is { IsRenderTarget: false }) throw new ArgumentException("a canvas draws only into a render-target texture", nameof(value));
            SetDrawn(ref _target, value);
        }
    }

    private Texture? _target;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public bool IsRoot => Owner.Parent is null;

    internal int Sequence => _sequence;

    /// <summary>Scale for a screen size: the reference resolution's axes blended in log space, as a scaler should.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return 1f;
        var rw = ReferenceResolution.X > 0f ? ReferenceResolution.X : 1f;
        var rh = ReferenceResolution.Y > 0f ? ReferenceResolution.Y : 1f;
        if (screen.X <= 0f || screen.Y <= 0f) return 1f;
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var lw = MathF.Log2(screen.X / rw);
        var lh = MathF.Log2(screen.Y / rh);
        return MathF.Pow(2f, lw + (lh - lw) * m);
    }

    /// <summary>Places the canvas box over the screen; setting the same values again changes nothing.</summary>
    public void ApplyScreen(Vector2 screen)
    {
        if (!IsRoot) return;
        if (_target is not null) screen = new Vector2(Math.Max(1, _target.Width), Math.Max(1, _target.Height));
        var scale = ComputeScaleFactor(screen);
        ScaleFactor = scale;
        var box = Box;
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.Zero;
        box.Pivot = Vector2.Zero;
        box.Rotation = 0f;
        box.AnchoredPosition = Vector2.Zero;
        box.SizeDelta = screen / scale;
        box.LocalScale = new Vector2(scale, scale);
    }

    /// <summary>A screen point in canvas units (the canvas's lower-left corner at 0, 0).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Box.InverseTransformPoint(screen) - Box.Rect.Min;

    protected override void OnEnabled()
    {
        _sequence = World.UI.Register(this);
        ApplyScreen(World.UI.ScreenSize);
    }

    protected override void OnDisabled() => World.UI.Unregister(this);

    protected override void OnDestroyed() => World.UI.Unregister(this);
}
