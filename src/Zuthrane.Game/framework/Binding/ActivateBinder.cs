namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Shows its own object while a boolean property differs from <see cref="Inverse"/>. It must be active when it
/// first starts; from then on it stays registered while hidden.
/// </summary>
public class ActivateBinder : Binder<bool>
{
    public bool Inverse { get; set; }

    public override void OnValueChanged(bool value) => Owner.SetActive(value != Inverse);
}
