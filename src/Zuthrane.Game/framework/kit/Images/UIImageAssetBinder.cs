using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>
/// Shows the picture named by a string property, loaded from the bundle <see cref="AssetPath"/> + its file name.
/// The picture stays hidden until it has arrived; an empty value keeps what is shown.
/// </summary>
/// <remarks>
/// A new value stops a load still running, so the picture shown is always the latest value's and every loaded
/// asset is given back; the asset is also given back when the binder is destroyed.
/// </remarks>
public abstract class UIImageAssetBinder : RawImageSpriteBinder
{
    public abstract string AssetPath { get; }

    public string LoadedName => CurrentName;

    protected override void OnBinderStart()
    {
        FindImage();
        HideImage();
    }

    public override void OnValueChanged(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }
        Release();
        HideImage();
        StartGlobalLoad(Load(value));
        CurrentName = value;
    }

    public virtual string BundleNameOf(string assetName) => AssetPath + System.IO.Path.GetFileNameWithoutExtension(assetName);

    protected virtual string LogLineOf(string assetName) => "AssetName " + assetName;

    protected override IEnumerator Load(string value)
    {
        Log.Debug(LogLineOf(value));
        yield return LoadSprite(BundleNameOf(value), value);
    }
}
