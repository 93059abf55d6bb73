using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Framework;

/// <summary>One half of a battle field's background, chosen by the field's name.</summary>
public class FieldImageBinder : Binder<string>
{
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    private RawImage? _image;
    private Asset<Sprite>? _loadedAsset;
    private string _name = "";
    private Routine? _loading;

    public Side FieldSide { get; set; }

    public Asset<Sprite>? LoadedAsset => _loadedAsset;

    /// <summary>A field named forest on the right loads asset forest_R from bundle sprites/background/forest_R.</summary>
    public static IEnumerator LoadAsset(string path, Side side, Action<Asset<Sprite>?> callback)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path) + (side == Side.Left ? "_L" : "_R");
        return AssetBundleManager.Load<Sprite>("sprites/background/" + name, name, (_, asset) => callback(asset));
    }

    protected override void OnBinderStart() => _image = GetComponent<RawImage>();

    /// <summary>A new name stops a load still running, so the field shown is the latest one's.</summary>
    public override void OnValueChanged(string value)
    {
        value ??= "";
        if (value == _name)
        {
            return;
        }
        RawImageLoads.Stop(ref _loading);
        RawImageLoads.Give(ref _loadedAsset);
        RawImageLoads.Hide(_image);
        _name = value;
        if (value.Length > 0 && Owner.ActiveInHierarchy)
        {
            _loading = StartRoutine(Load(value));
        }
    }

    /// <summary>A name given while the object was hidden loads when it shows.</summary>
    protected override void OnEnabled()
    {
        if (_loadedAsset is null && _loading is null && _name.Length > 0)
        {
            RawImageLoads.Hide(_image);
            _loading = StartRoutine(Load(_name));
        }
    }

    /// <summary>Deactivation ends the load routine.</summary>
    protected override void OnDisabled() => _loading = null;

    private IEnumerator Load(string value)
    {
        yield return LoadAsset(value, FieldSide, asset =>
        {
            _loadedAsset = asset;
            RawImageLoads.Show(_image, asset?.CastedData?.Texture);
        });
        _loading = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RawImageLoads.Stop(ref _loading);
        RawImageLoads.Give(ref _loadedAsset);
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _loadedAsset = null;
        _loading = null;
        _name = "";
    }
}
