using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Framework;

/// <summary>
/// A picture named by its address on the asset host: host/monster/256/m_0001.png loads asset m_0001 from bundle
/// sprites/icons/monsters/m_0001. Nothing loads while the object is inactive; it loads when the object shows.
/// </summary>
public class UIUrlImageBinder : Binder<string>
{
    private RawImage? _image;
    private Asset<Sprite>? _loadedAsset;
    private string _name = "";
    private Routine? _loading;

    public Asset<Sprite>? LoadedAsset => _loadedAsset;

    public static (string Bundle, string Asset) Names(string path)
    {
        path = StripHost(path);
        var file = System.IO.Path.GetFileNameWithoutExtension(path);
        var folder = path.Replace(System.IO.Path.GetFileName(path), "", StringComparison.Ordinal);
        var bundle = ("sprites/" + folder + file).Replace("256/", "", StringComparison.Ordinal)
            .Replace("monster", "icons/monsters", StringComparison.Ordinal);
        return (bundle, file);
    }

    private static string StripHost(string value)
    {
        var host = NetworkManager.Instance.Asset;
        return string.IsNullOrEmpty(host) ? value : value.Replace(host, "", StringComparison.Ordinal);
    }

    protected override void OnBinderStart()
    {
        _image = GetComponent<RawImage>();
        RawImageLoads.Hide(_image);
    }

    public override void OnValueChanged(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            RawImageLoads.Stop(ref _loading);
            RawImageLoads.Give(ref _loadedAsset);
            RawImageLoads.Hide(_image);
            return;
        }
        value = StripHost(value);
        if (value == _name && (_loadedAsset is not null || _loading is not null))
        {
            return;
        }
        RawImageLoads.Stop(ref _loading);
        RawImageLoads.Give(ref _loadedAsset);
        if (Owner.ActiveInHierarchy)
        {
            RawImageLoads.Hide(_image);
            _loading = StartRoutine(Load(value));
        }
        _name = value;
    }

    protected override void OnEnabled()
    {
        if (_loadedAsset is null && _loading is null && _name.Length > 0)
        {
            RawImageLoads.Hide(_image);
            _loading = StartRoutine(Load(_name));
        }
    }

    /// <summary>Deactivation ends the load routine; it starts again when the object shows.</summary>
    protected override void OnDisabled() => _loading = null;

    private IEnumerator Load(string path)
    {
        var (bundle, asset) = Names(path);
        yield return AssetBundleManager.Load<Sprite>(bundle, asset, (_, loaded) =>
        {
            _loadedAsset = loaded;
            RawImageLoads.Show(_image, loaded?.CastedData?.Texture);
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
