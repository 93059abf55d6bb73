using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>A tap anywhere on the blank area plays one of its sound effects, drawn at random.</summary>
public class UIBlankTap : ButtonClickListener
{
    public SEType[] SeTypes { get; set; } = Array.Empty<SEType>();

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
