namespace Zuthrane.Engine.Assets;

/// <summary>Per-entry options written by the content builder. Bits are stored in bundle files; never reuse one.</summary>
[Flags]
public enum AssetEntryFlags : byte
{
    None = 0,
    /// <summary>An audio entry meant to be streamed (music) rather than decoded whole.</summary>
    Streamed = 1,
}
