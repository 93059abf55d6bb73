using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>
/// A picture named by its address on the asset host: host/monster/256/m_0001.png loads asset m_0001 from bundle
/// sprites/icons/monsters/m_0001. Nothing loads while the object is inactive; it loads when the object shows.
/// </summary>
public class UIUrlImageBinder : RawImageSpriteBinder
{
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
        var host = KitServices.Current.AssetHost;
        return string.IsNullOrEmpty(host) ? value : value.Replace(host, "", StringComparison.Ordinal);
    }

    protected override void OnBinderStart()
    {
        FindImage();
        HideImage();
    }

    public override void OnValueChanged(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Release();
            HideImage();
            return;
        }
        value = StripHost(value);
        if (value == CurrentName && IsLoadedOrLoading)
        {
            return;
        }
        Release();
        if (Owner.ActiveInHierarchy)
        {
            HideImage();
            StartLoad(Load(value));
        }
        CurrentName = value;
    }

    protected override void OnEnabled() => ResumePendingLoad();

    /// <summary>Deactivation ends the load routine; it starts again when the object shows.</summary>
    protected override void OnDisabled() => ForgetLoad();

    protected override IEnumerator Load(string value)
    {
        var (bundle, asset) = Names(value);
        yield return LoadSprite(bundle, asset);
    }
}
