
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>Plays a sound effect on every click of the button on its object.</summary>
public class ButtonClickSE : ButtonClickListener
{
    public SEType SeType { get; set; }

    protected override void OnButtonClick() => KitSound.Play(SeType);
}
