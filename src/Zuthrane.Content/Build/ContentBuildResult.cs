namespace Zuthrane.Content.Build;

/// <param name="Rebuilt">False when the asset folder already held this content (its digest matched) and was left as it was.</param>
public sealed record ContentBuildResult(string AssetRoot, string Version, string Digest, int BundleCount, bool Rebuilt);
