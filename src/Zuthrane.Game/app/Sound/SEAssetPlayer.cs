using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Sound;

/// <summary>Plays a bundled effect by name when its object starts, once the effect has been loaded.</summary>
public class SEAssetPlayer : Component, ILoadableAsset
{
    public string AssetName { get; set; } = "";

    public IEnumerator Load()
    {
        if (SoundManager.Instance is { } sound)
        {
            yield return sound.LoadSE(AssetName, _ => { });
        }
    }

    protected override void OnStart() => StartRoutine(PlayWhenLoaded());

    private IEnumerator PlayWhenLoaded()
    {
        while (SoundManager.Instance is { } sound)
        {
            if (sound.IsCachedSE(AssetName))
            {
                sound.PlaySE(AssetName);
                yield break;
            }
            yield return null;
        }
    }
}
