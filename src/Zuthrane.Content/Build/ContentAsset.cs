namespace Zuthrane.Content.Build;

/// <summary>
/// One asset of the built content, packed alone into its own bundle: <paramref name="Bundle"/> is the bundle name
/// the game loads (a folder of its category followed by the asset's file name, lower case), <paramref name="AssetName"/>
/// the name inside it, and <paramref name="Render"/> makes its bytes (PNG or WAV) when the content is built.
/// <paramref name="Inputs"/> names everything <paramref name="Render"/> reads (the generator's request, or the
/// committed file's digest): a later build reuses the bundle made from the same inputs instead of making it again.
/// </summary>
public sealed record ContentAsset(string Bundle, string AssetName, ContentAssetKind Kind, Func<byte[]> Render, string Inputs);
