using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Layout;
namespace Zuthrane.Game.Framework.Kit.Binders;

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
