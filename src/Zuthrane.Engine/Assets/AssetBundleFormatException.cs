namespace Zuthrane.Engine.Assets;

/// <summary>
/// A bundle or manifest whose bytes cannot be trusted: wrong magic, unknown version, damaged table,
/// an entry outside the file or with a wrong checksum, or a payload its kind cannot read.
/// </summary>
public sealed class AssetBundleFormatException : Exception
{
    public AssetBundleFormatException(string message)
        : base(message)
    {
    }

    public AssetBundleFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
