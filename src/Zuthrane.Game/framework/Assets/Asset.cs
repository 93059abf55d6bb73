namespace Zuthrane.Game.Framework.Assets;

/// <summary>One asset handed out from a bundle; valid until it is given back with Unload.</summary>
public class Asset
{
    public Asset(object? data, string assetName, string assetBundleName)
    {
        Data = data;
        AssetName = assetName;
        AssetBundleName = assetBundleName;
    }

    public object? Data { get; }

    public string AssetName { get; }

    public string AssetBundleName { get; }
}

public class Asset<T> : Asset
    where T : class
{
    public Asset(T? data, string assetName, string assetBundleName)
        : base(data, assetName, assetBundleName)
    {
    }

    public T? CastedData => Data as T;
}
