using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.App.Save;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Writes the value into the page position of the swiper on its object.</summary>
public class ScrollSwapPositionBinder : Binder<float>
{
    private IScrollSwapPosition? _scroll;

    protected override void OnBinderStart() => _scroll = GetComponent<IScrollSwapPosition>();

    public override void OnValueChanged(float value)
    {
        if (_scroll is not null)
        {
            _scroll.Position = value;
        }
    }
}

/// <summary>Glides by <see cref="Move"/> from its starting place while the flag is set, and back when it is not.</summary>
public class UIActivateMoveBinder : Binder<bool>
{
    private Vector2 _defaultPosition;

    public Vector2 Move { get; set; }

    public float Duration { get; set; }

    protected override void OnBinderStart() => _defaultPosition = Box.AnchoredPosition;

    public override void OnValueChanged(bool value) =>
        Box.TweenAnchorPos(value ? _defaultPosition + Move : _defaultPosition, Duration);
}

/// <summary>Copies of an icon template under its object, one per unit of the value; earlier copies are destroyed first.</summary>
public class UIDifficultyBinder : Binder<int>
{
    public SceneObject? DifficultyIcon { get; set; }

    public override void OnValueChanged(int value)
    {
        foreach (var child in Owner.Children.ToArray())
        {
            child.Destroy();
        }
        for (var k = 0; k < value && DifficultyIcon is not null; k++)
        {
            var copy = IconCopies.Make(DifficultyIcon, Owner);
            copy.Box.LocalScale = Vector2.One;
        }
    }
}

/// <summary>Adds one copy per unit of each value; copies of earlier values stay.</summary>
public class UIEnemyRarityBinder : Binder<int>
{
    public SceneObject? RarityIcon { get; set; }

    public override void OnValueChanged(int value)
    {
        for (var k = 0; k < value && RarityIcon is not null; k++)
        {
            IconCopies.Make(RarityIcon, Owner);
        }
    }
}

public class UIFormationBinder : Binder<int>
{
    public SceneObject? FormationIcon { get; set; }

    public override void OnValueChanged(int value)
    {
        foreach (var child in Owner.Children.ToArray())
        {
            child.Destroy();
        }
        for (var k = 0; k < value && FormationIcon is not null; k++)
        {
            IconCopies.Make(FormationIcon, Owner);
        }
    }
}

internal static class IconCopies
{
    /// <summary>A copy made at the template's place, then moved under the parent keeping its place on screen.</summary>
    public static SceneObject Make(SceneObject template, SceneObject parent)
    {
        var copy = SceneObject.Instantiate(template, template.Parent);
        copy.SetParent(parent, keepWorldPlacement: true);
        copy.SetActive(true);
        return copy;
    }
}

/// <summary>Places and colours one icon per place of a party from the built-in formation table of the record.</summary>
public class UIFormationIconBinder : Binder<FormationModel>
{
    private static readonly Color Vanguard = new(1f, 0.396f, 0.203f, 1f);
    private static readonly Color Rearguard = new(0.349f, 0.7725f, 1f, 1f);

    public Image[] FormationIcons { get; set; } = Array.Empty<Image>();

    public float PositionScale { get; set; } = 1f;

    /// <summary>A missing table, or one with fewer places than icons, leaves the icons it does not cover as they are.</summary>
    public override void OnValueChanged(FormationModel value)
    {
        if (value is null)
        {
            return;
        }
        var path = "Party/FormationSelectFormations/Formation_" + value.vanguardNumber + "_" + value.rearguardNumber;
        var data = Resources.Load<FormationData>(path);
        if (data is null)
        {
            Log.Warning("Formation table not found: " + path);
            return;
        }
        for (var i = 0; i < FormationIcons.Length && i < data.Positions.Count; i++)
        {
            var icon = FormationIcons[i];
            var p = data.Positions[i] * PositionScale;
            icon.Box.AnchoredPosition = new Vector2(p.X, p.Y);
            icon.Color = value.GetFormationSide(i) == FormationSideType.Vanguard ? Vanguard : Rearguard;
        }
    }
}

/// <summary>Faces right (positive x scale) while the flag is set, left otherwise.</summary>
public class UIFlipHBinder : Binder<bool>
{
    private LayoutBox? _flipper;

    protected override void OnBinderStart() => _flipper = Box;

    public override void OnValueChanged(bool value)
    {
        var box = _flipper ?? Box;
        var x = Math.Abs(box.LocalScale.X);
        box.LocalScale = new Vector2(value ? x : -x, box.LocalScale.Y);
    }
}

public class UIImageAlphaBinder : Binder<float>
{
    private RawImage? _rawImage;

    protected override void OnBinderStart() => _rawImage = GetComponent<RawImage>();

    public override void OnValueChanged(float value)
    {
        if (_rawImage is not null)
        {
            _rawImage.Color = _rawImage.Color.WithAlpha(value);
        }
    }
}

/// <summary>Keeps the starting width and sets the height from a width-to-height ratio; 0 changes nothing.</summary>
public class UIHeightByAspectRatioBinder : Binder<float>
{
    private Vector2 _orgSize;

    protected override void OnBinderStart() => _orgSize = Box.SizeDelta;

    public override void OnValueChanged(float value)
    {
        if (value == 0f)
        {
            return;
        }
        Box.SizeDelta = new Vector2(_orgSize.X, _orgSize.X / value);
    }
}

/// <summary>While the flag is set: a half-second shake, a second's pause, again and again.</summary>
public class UIShakeAnimationBinder : Binder<bool>
{
    private Sequence? _sequence;

    public float Strength { get; set; } = 100f;

    public int Vibrate { get; set; } = 10;

    public Sequence? Sequence => _sequence;

    public override void OnValueChanged(bool value)
    {
        _sequence?.Kill();
        _sequence = null;
        if (!value)
        {
            return;
        }
        _sequence = Tweening.Sequence();
        _sequence.Append(Box.ShakePosition(0.5f, Strength, Vibrate, 90f, false, true)).AppendInterval(1f);
        _sequence.SetLoops(-1);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _sequence?.Kill();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _sequence = null;
    }
}

/// <summary>Shows its object exactly when the value is its party number.</summary>
public class UIPvPFlagImageBinder : Binder<int>
{
    public int PartyNum { get; set; }

    public override void OnValueChanged(int value) => Owner.SetActive(value == PartyNum);
}

/// <summary>A row of flags of which only the first one animates.</summary>
public class UIPvPFlagAnimationBinder : InstantiateCountBinder
{
    public override void OnValueChanged(int value)
    {
        base.OnValueChanged(value);
        for (var k = 1; k < value && k < ActiveList.Count; k++)
        {
            if (ActiveList[k].GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = false;
            }
        }
    }
}

/// <summary>Sets the radar polygon's value of each axis; none, or no values, changes nothing.</summary>
public class UIRadarBinder : Binder<IRadarData>
{
    private RadarChart? _radarChart;

    protected override void OnBinderStart() => _radarChart = GetComponent<RadarChart>();

    public override void OnValueChanged(IRadarData value)
    {
        if (value?.Values is not { } values || _radarChart is null)
        {
            return;
        }
        for (var i = 0; i < values.Length && i < _radarChart.AxisCount; i++)
        {
            _radarChart.SetValue(i, values[i]);
        }
    }
}
