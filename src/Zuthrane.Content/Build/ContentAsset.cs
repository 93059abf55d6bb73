namespace Zuthrane.Content.Build;

/// <summary>
/// One asset of the built content, packed alone into its own bundle: <paramref name="Bundle"/> is the bundle name
/// the game loads (a folder of its category followed by the asset's file name, lower case), <paramref name="AssetName"/>
/// the name inside it, and <paramref name="Render"/> makes its bytes (PNG or WAV) when the content is built.
/// </summary>
public sealed record ContentAsset(string Bundle, string AssetName, ContentAssetKind Kind, Func<byte[]> Render);
