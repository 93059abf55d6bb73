namespace Zuthrane.Engine.Assets;

/// <summary>
/// What an entry of an asset bundle holds. The set is closed on purpose: a bundle carries data and
/// descriptions, never code, so every kind is read by a loader of this engine.
/// The numbers are written into bundle files; never renumber them.
/// </summary>
public enum AssetKind : byte
{
    /// <summary>A PNG picture, used as a texture or sprite.</summary>
    Image = 1,
    /// <summary>A WAV or Ogg Vorbis sound.</summary>
    Audio = 2,
    /// <summary>UTF-8 text.</summary>
    Text = 3,
    /// <summary>UTF-8 JSON data.</summary>
    Json = 4,
    /// <summary>An animator controller description (states and keyframed clips) as JSON.</summary>
    Animation = 5,
    /// <summary>A timeline description (tracks of clips) as JSON.</summary>
    Timeline = 6,
    /// <summary>The list of all bundles and their dependencies, kept in the manifest bundle.</summary>
    Manifest = 7,
}
