using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;

using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>A tap anywhere on the blank area plays one of its sound effects, drawn at random.</summary>
public class UIBlankTap : ButtonClickListener
{
    public SoundManager.SEType[] SeTypes { get; set; } = Array.Empty<SoundManager.SEType>();

    protected override void OnButtonClick() => OnClick();

    /// <summary>Without sound effects a tap stays silent.</summary>
    public void OnClick()
    {
        if (SeTypes.Length == 0)
        {
            return;
        }
        KitSound.Play(SeTypes[World.Random.Range(0, SeTypes.Length)]);
    }
}

/// <summary>A tap effect where the finger goes down and a drag effect that follows it while held.</summary>
public class UITouch : Component
{
    private bool _wasDown;

    public LayoutBox? FxTouchRectTransform { get; set; }

    public LayoutBox? FxDraggRectTransform { get; set; }

    protected override void OnUpdate()
    {
        var pointer = World.UI.Events.GetPointer();
        var down = pointer is { IsPressed: true };
        if (down && !_wasDown)
        {
            if (FxTouchRectTransform is { } touch)
            {
                touch.Owner.SetActive(false);
                touch.Owner.SetActive(true);
                touch.AnchoredPosition = Local(pointer!.Position);
            }
            Particles()?.Play();
        }
        else if (!down && _wasDown)
        {
            Particles()?.Stop();
        }
        if (down && FxDraggRectTransform is { } drag)
        {
            drag.AnchoredPosition = Local(pointer!.Position);
        }
        _wasDown = down;
    }

    private ParticleEffect? Particles() => FxDraggRectTransform?.Owner.GetComponent<ParticleEffect>();

    private Vector2 Local(Vector2 screen) => Box.InverseTransformPoint(screen);
}

/// <summary>Stays upright whatever its parents' rotation.</summary>
public class UIBillboard : Component
{
    protected override void OnUpdate()
    {
        var parent = Owner.Parent?.Box.WorldRotation ?? 0f;
        Box.Rotation = -parent;
    }
}

/// <summary>Spreads its children evenly round the z axis; it places nothing itself.</summary>
public class UICircleLayoutGroup : LayoutGroup
{
    public override float PreferredWidth => Box.Rect.Width;

    public override float PreferredHeight => Box.Rect.Height;

    public override void Arrange()
    {
    }

    public void ManualUpdateLayout()
    {
    }

    protected override void OnUpdate()
    {
        var children = Owner.Children.Where(c => c.ActiveSelf).ToList();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Box.Rotation = 360f / children.Count * i;
        }
    }
}

/// <summary>Each time it shows, its scroll view starts at the top (or at the bottom).</summary>
public class ScrollViewDefaultPosition : Component
{
    public bool DefaultBottom { get; set; }

    protected override void OnEnabled()
    {
        if (GetComponent<ScrollView>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = DefaultBottom ? 0f : 1f;
        }
    }
}
