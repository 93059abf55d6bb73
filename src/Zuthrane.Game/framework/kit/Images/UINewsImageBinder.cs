/*
 * Downloads a picture over HTTP and shows it on the raw image of the same object. OnValueChanged
 * stops the previous download, hides the image and starts Load, which decodes the bytes, shows the
 * texture and resizes the card. Only one download is tracked at a time, in _loading.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Engine.Web;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>
/// A news picture downloaded from its address; the news card three levels up takes the picture's aspect ratio at
/// its current width. A failed download logs its error and leaves the picture hidden.
/// </summary>
public class UINewsImageBinder : Binder<string>
{
    private RawImage? _image;
    private string _name = "";
    private Routine? _loading;

    /// <summary>
    /// Set when a download starts, so it also names a picture that is still loading or has failed.
    /// </summary>
    public string LoadedName => _name;

    protected override void OnBinderStart()
    {
        _image = GetComponent<RawImage>();
        RawImageLoads.Hide(_image);
    }

    public override void OnValueChanged(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }
        // Stopping first keeps a slow older download from replacing the newer picture.
        RawImageLoads.Stop(ref _loading);
        RawImageLoads.Hide(_image);
        _loading = RawImageLoads.Start(this, Load(value));
        _name = value;
    }

    private IEnumerator Load(string imageUrl)
    {
        Log.Debug("ImageUrl " + imageUrl);
        using var request = HttpExchange.GetTexture(imageUrl);
        yield return request.Send();
        _loading = null;
        if (request.Result != WebResult.Success || request.TextureBytes is not { } bytes)
        {
            Log.Error(request.Error ?? ("HTTP " + request.ResponseCode));
            yield break;
        }
        Texture texture;
        // A successful response can still carry bytes that are no picture; the image then stays
        // hidden and the card keeps its size.
        try
        {
            texture = Texture.FromImage(ImageAsset.FromPng(imageUrl, bytes));
        }
        catch (FormatException e)
        {
            Log.Error("News picture is not an image: " + e.Message);
            yield break;
        }
        RawImageLoads.Show(_image, texture);
        var card = Owner.Parent?.Parent?.Parent;
        // A zero width would divide by zero. A 1200 by 400 picture on a card 600 wide gives a
        // height of 600 * 400 / 1200 = 200.
        if (card is not null && texture.Width > 0)
        {
            var w = card.Box.Rect.Width;
            card.Box.SizeDelta = new Vector2(w, w * texture.Height / texture.Width);
        }
    }

    /// <summary>
    /// The download may run on the global runner, which does not end with this object, so it is
    /// stopped here.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RawImageLoads.Stop(ref _loading);
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _loading = null;
        _name = "";
    }
}
