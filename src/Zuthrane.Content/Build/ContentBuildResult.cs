namespace Zuthrane.Content.Build;

/// <param name="Rebuilt">False when the asset folder already held this content (its digest matched) and was left as it was.</param>
/// <param name="Reused">Of a rebuild, the bundles taken over from the folder it replaced (same inputs, intact) instead of made again.</param>
public sealed record ContentBuildResult(string AssetRoot, string Version, string Digest, int BundleCount, bool Rebuilt, int Reused = 0);
