using Zuthrane.Game.App;

namespace Zuthrane.Game.Framework;

/// <summary>Plays a sound effect on every click of the button on its object.</summary>
public class ButtonClickSE : ButtonClickListener
{
    public SoundManager.SEType SeType { get; set; }

    protected override void OnButtonClick() => KitSound.Play(SeType);
}
