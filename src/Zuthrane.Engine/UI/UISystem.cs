using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// The UI of one world: its canvases, the screen size they fit, the font labels measure with, pointer and keyboard
/// input (<see cref="Events"/>), raycasts, and the draw list the back-end renders each frame.
/// </summary>
public sealed class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly DrawList _drawList = new();
    // What the last frame that differed from the one before drew, to tell an unchanged screen from a changed one.
    private readonly DrawList _lastDrawn = new();
    private DrawList[] _lastOffscreen = [];
    private Texture?[] _lastTargets = [];
    private int _lastOffscreenCount = -1;
    private OffscreenDrawList[] _offscreen = new OffscreenDrawList[2];
    private int _offscreenCount;
    private int _sequence;
    private Vector2 _screenSize = Canvas.DefaultReferenceResolution;

    public UISystem(World world)
    {
        _world = world;
        Events = new EventSystem(world, this);
    }

    /// <summary>Screen (window) size in pixels; the back-end sets it, headless runs use the reference resolution.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (value.X <= 0f || value.Y <= 0f || float.IsNaN(value.X) || float.IsNaN(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "screen size must be positive");
            }
            _screenSize = value;
            ApplyScreen();
        }
    }

    /// <summary>
    /// The part of the screen where nothing is cut off (notches, rounded corners), in pixels with the origin at the
    /// bottom-left; the whole screen unless the back-end says otherwise. Kept inside the screen.
    /// </summary>
    public Rect SafeArea
    {
        get
        {
            var s = _safeArea ?? new Rect(0f, 0f, _screenSize.X, _screenSize.Y);
            var min = Vector2.Clamp(s.Min, Vector2.Zero, _screenSize);
            var max = Vector2.Clamp(s.Max, min, _screenSize);
            return Rect.FromMinMax(min, max);
        }
        set => _safeArea = value;
    }

    private Rect? _safeArea;

    /// <summary>Font metrics labels measure with unless they name their own; the back-end sets its real font.</summary>
    public IFontMetrics Font { get; set; } = MonospaceFontMetrics.Instance;

    /// <summary>Finds the pictures that labels' &lt;sprite name=N&gt; tags name, unless a label has its own resolver.</summary>
    public Func<string, Sprite?>? InlineSprites { get; set; }

    public EventSystem Events { get; }

    /// <summary>Root canvases, in drawing order after the last <see cref="BuildDrawList"/> or raycast.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The list built by the last <see cref="BuildDrawList"/>.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>
    /// Counts the built frames that draw something else than the frame built before them (the screen's list and the
    /// lists of canvases drawing into textures). A back-end that sees it unchanged can show its last picture again.
    /// </summary>
    public int FrameVersion { get; private set; }

    internal int Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        return ++_sequence;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void ProcessInput()
    {
        ApplyScreen();
        Events.Process();
    }

    private void ApplyScreen()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].ApplyScreen(_screenSize);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always sorted already.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }

        static int Compare(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// Builds the frame's draw commands from every active root canvas that draws on the screen, bottom canvas
    /// first, and one list for each canvas that draws into a texture (<see cref="Offscreen"/>).
    /// </summary>
    public DrawList BuildDrawList()
    {
        _drawList.Clear();
        _offscreenCount = 0;
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Owner.IsTemplate) continue;
            canvas.ApplyScreen(_screenSize);
            if (canvas.TargetTexture is { } target)
            {
                var offscreen = NextOffscreen(target);
                DrawObject(canvas.Owner, 1f, offscreen.List);
            }
            else
            {
                DrawObject(canvas.Owner, 1f, _drawList);
            }
        }
        if (!DrawsAsLastTime()) KeepAsLastDrawn();
        return _drawList;
    }

    private bool DrawsAsLastTime()
    {
        if (_offscreenCount != _lastOffscreenCount || !_drawList.DrawsTheSameAs(_lastDrawn)) return false;
        for (var i = 0; i < _offscreenCount; i++)
        {
            if (!ReferenceEquals(_offscreen[i].Target, _lastTargets[i]) || !_offscreen[i].List.DrawsTheSameAs(_lastOffscreen[i])) return false;
        }
        return true;
    }

    private void KeepAsLastDrawn()
    {
        FrameVersion++;
        _lastDrawn.CopyFrom(_drawList);
        if (_lastOffscreen.Length < _offscreenCount)
        {
            var lists = new DrawList[_offscreenCount];
            for (var i = 0; i < lists.Length; i++) lists[i] = i < _lastOffscreen.Length ? _lastOffscreen[i] : new DrawList();
            _lastOffscreen = lists;
            Array.Resize(ref _lastTargets, _offscreenCount);
        }
        for (var i = 0; i < _offscreenCount; i++)
        {
            _lastOffscreen[i].CopyFrom(_offscreen[i].List);
            _lastTargets[i] = _offscreen[i].Target;
        }
        _lastOffscreenCount = _offscreenCount;
    }

    /// <summary>
    /// The lists of canvases that draw into textures, built by the last <see cref="BuildDrawList"/>; the back-end
    /// renders them before the screen's list, so the screen can show their textures in the same frame.
    /// </summary>
    public ReadOnlySpan<OffscreenDrawList> Offscreen => new(_offscreen, 0, _offscreenCount);

    private OffscreenDrawList NextOffscreen(Texture target)
    {
        if (_offscreenCount == _offscreen.Length) Array.Resize(ref _offscreen, _offscreen.Length * 2);
        ref var slot = ref _offscreen[_offscreenCount++];
        slot ??= new OffscreenDrawList();
        slot.Target = target;
        slot.List.Clear();
        return slot;
    }

    private void DrawObject(SceneObject obj, float alpha, DrawList list)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        Mask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { Enabled: true } g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { Enabled: true, Destroyed: false } graphic && (mask is null || mask.ShowMaskGraphic))
            {
                graphic.Populate(list, alpha);
            }
        }
        if (mask is not null) list.PushClip(mask.ScreenRect, mask);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], alpha, list);
        if (mask is not null) list.PopClip(mask);
    }

    /// <summary>
    /// Every graphic under a screen point that takes the pointer, topmost first: canvases by sort order, then
    /// drawing order (later siblings on top). Raycast targets off, groups that do not block raycasts, and points
    /// outside a mask over the graphic all let the pointer through.
    /// </summary>
    public void RaycastAll(Vector2 screen, List<RaycastHit> results)
    {
        results.Clear();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Owner.IsTemplate || canvas.TargetTexture is not null) continue;
            canvas.ApplyScreen(_screenSize);
            RaycastObject(canvas.Owner, screen, blocks: true, results);
        }
        results.Reverse();
        for (var i = 0; i < results.Count; i++) results[i] = results[i] with { Depth = i };
    }

    /// <summary>The topmost graphic under a screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var hits = _scratchHits;
        RaycastAll(screen, hits);
        return hits.Count > 0 ? hits[0].Graphic : null;
    }

    private readonly List<RaycastHit> _scratchHits = new();

    /// <summary>
    /// The button the back key would press now: of the interactable buttons marked <see cref="BackKeyButton"/>, the
    /// topmost one that a tap at its centre reaches. A marked button covered by anything (a notice over a question,
    /// an overlay) is passed over, so none is found when the topmost dialog has no way back of its own.
    /// </summary>
    public Button? FindBackKeyButton() => FindKeyButton<BackKeyButton>();

    /// <summary>
    /// The topmost enabled button marked with <see cref="ConfirmKeyButton"/> that a tap at its centre would reach, or
    /// null; the same search as <see cref="FindBackKeyButton"/>.
    /// </summary>
    public Button? FindConfirmKeyButton() => FindKeyButton<ConfirmKeyButton>();

    private Button? FindKeyButton<TMark>() where TMark : Component
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Owner.IsTemplate || canvas.TargetTexture is not null) continue;
            canvas.ApplyScreen(_screenSize);
            if (FindKeyButton<TMark>(canvas.Owner) is { } button) return button;
        }
        return null;
    }

    // Later siblings first: the order a tap meets them in.
    private Button? FindKeyButton<TMark>(SceneObject obj) where TMark : Component
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (FindKeyButton<TMark>(children[i]) is { } found) return found;
        }
        if (obj.GetComponent<TMark>() is not { IsActiveAndEnabled: true } || obj.GetComponent<Button>() is not { } button || !button.IsInteractable())
        {
            return null;
        }
        for (var hit = Raycast(UIGeometry.ScreenCenter(obj.Box))?.Owner; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, obj)) return button;
        }
        return null;
    }

    private void RaycastObject(SceneObject obj, Vector2 screen, bool blocks, List<RaycastHit> results)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        Mask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { Enabled: true } g:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (blocks)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic { Enabled: true, Destroyed: false, RaycastTarget: true } graphic && graphic.HitTest(screen))
                {
                    results.Add(new RaycastHit(graphic, screen, 0));
                }
            }
        }
        if (mask is not null && !mask.ScreenRect.Contains(screen)) return;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) RaycastObject(children[i], screen, blocks, results);
    }
}
