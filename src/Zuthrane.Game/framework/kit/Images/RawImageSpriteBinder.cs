using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>
/// A string-bound binder that shows one sprite from a bundle on the raw image of its own object. It owns the asset it
/// loaded: a new load, destruction and <see cref="Release"/> give it back, and a copy starts with none.
/// </summary>
public abstract class RawImageSpriteBinder : Binder<string>
{
    private RawImage? _image;
    private Asset<Sprite>? _loadedAsset;
    private string _name = "";
    private Routine? _loading;

    public Asset<Sprite>? LoadedAsset => _loadedAsset;

    /// <summary>The value last taken on; empty until one is.</summary>
    protected string CurrentName
    {
        get => _name;
        set => _name = value;
    }

    protected bool IsLoadedOrLoading => _loadedAsset is not null || _loading is not null;

    protected void FindImage()
    {
        _image = GetComponent<RawImage>();
        if (_image is null)
        {
            // The picture would load and never show: the view gave this object another kind of image.
            BindingLog.Warning("RawImage Not Found : " + Owner.Name + " (" + GetType().Name + ")");
        }
    }

    protected void HideImage() => RawImageLoads.Hide(_image);

    /// <summary>Stops a load still running, so a late arrival cannot replace a newer picture, and gives back the asset.</summary>
    protected void Release()
    {
        RawImageLoads.Stop(ref _loading);
        RawImageLoads.Give(ref _loadedAsset);
    }

    /// <summary>Runs the load on this binder, so it ends when the object is deactivated.</summary>
    protected void StartLoad(IEnumerator load) => _loading = StartRoutine(load);

    /// <summary>Runs the load on the global runner where there is one, so it outlives the screen's own routines.</summary>
    protected void StartGlobalLoad(IEnumerator load) => _loading = RawImageLoads.Start(this, load);

    /// <summary>A value taken while the object was hidden loads when it shows.</summary>
    protected void ResumePendingLoad()
    {
        if (_loadedAsset is null && _loading is null && _name.Length > 0)
        {
            RawImageLoads.Hide(_image);
            _loading = StartRoutine(Load(_name));
        }
    }

    /// <summary>Deactivation ends the binder's own routines; the load is forgotten so it can start again.</summary>
    protected void ForgetLoad() => _loading = null;

    /// <summary>The load routine for a value; it ends in <see cref="LoadSprite"/>.</summary>
    protected abstract IEnumerator Load(string value);

    /// <summary>Loads the sprite, keeps its asset and shows its texture; a missing sprite leaves the image hidden.</summary>
    protected IEnumerator LoadSprite(string bundle, string asset)
    {
        yield return KitServices.Current.Load<Sprite>(bundle, asset, loaded =>
        {
            _loadedAsset = loaded;
            RawImageLoads.Show(_image, loaded?.CastedData?.Texture);
        });
        _loading = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Release();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _loadedAsset = null;
        _loading = null;
        _name = "";
    }
}
