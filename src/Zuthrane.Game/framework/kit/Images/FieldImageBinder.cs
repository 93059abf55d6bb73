using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>One half of a battle field's background, chosen by the field's name.</summary>
public class FieldImageBinder : RawImageSpriteBinder
{
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    private const string BundleFolder = "sprites/background/";

    public Side FieldSide { get; set; }

    /// <summary>A field named forest on the right loads asset forest_R from bundle sprites/background/forest_R.</summary>
    public static IEnumerator LoadAsset(string path, Side side, Action<Asset<Sprite>?> callback)
    {
        var name = AssetNameOf(path, side);
        return KitServices.Current.Load<Sprite>(BundleFolder + name, name, callback);
    }

    private static string AssetNameOf(string path, Side side) =>
        System.IO.Path.GetFileNameWithoutExtension(path) + (side == Side.Left ? "_L" : "_R");

    protected override void OnBinderStart() => FindImage();

    /// <summary>A new name stops a load still running, so the field shown is the latest one's.</summary>
    public override void OnValueChanged(string value)
    {
        value ??= "";
        if (value == CurrentName)
        {
            return;
        }
        Release();
        HideImage();
        CurrentName = value;
        if (value.Length > 0 && Owner.ActiveInHierarchy)
        {
            StartLoad(Load(value));
        }
    }

    protected override void OnEnabled() => ResumePendingLoad();

    /// <summary>Deactivation ends the load routine.</summary>
    protected override void OnDisabled() => ForgetLoad();

    protected override IEnumerator Load(string value)
    {
        var name = AssetNameOf(value, FieldSide);
        yield return LoadSprite(BundleFolder + name, name);
    }
}
