namespace Zuthrane.Engine.Assets;

/// <summary>One row of a bundle's entry table. Offset and length are in bytes from the start of the file.</summary>
public sealed record AssetBundleEntry(string Name, AssetKind Kind, AssetEntryFlags Flags, long Offset, long Length, uint Checksum);
