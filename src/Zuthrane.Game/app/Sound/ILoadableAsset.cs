using System.Collections;

namespace Zuthrane.Game.App.Sound;

/// <summary>A component whose assets can be loaded ahead of its use.</summary>
public interface ILoadableAsset
{
    IEnumerator Load();
}
