namespace Zuthrane.Game.App.Fade;

/// <summary>
/// Shows the connecting indicator for the lifetime of one object. There is no counting: disposing of an inner
/// scope hides the indicator although an outer one is still open.
/// </summary>
public sealed class ConnectingScope : IDisposable
{
    public ConnectingScope() => SystemServices.Current.Connecting.Show();

    public void Dispose() => SystemServices.Current.Connecting.Hide();
}
