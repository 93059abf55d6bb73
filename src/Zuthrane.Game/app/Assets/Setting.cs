namespace Zuthrane.Game.App.Assets;

/// <summary>What the asset loader is set up with. Two settings are equal when all four texts are (ordinal).</summary>
public sealed class Setting : IEquatable<Setting>
{
    /// <summary>Base URL of the bundle folder: the asset host's base URL followed by "assets/".</summary>
    public string Host { get; set; } = "";

    /// <summary>The asset bundle version; start-up passes "0000" when the remote configuration has none.</summary>
    public string Version { get; set; } = "";

    public string ManifestName { get; set; } = "Manifest";

    public string HashName { get; set; } = "Hash";

    public bool Equals(Setting? other) =>
        other is not null
        && string.Equals(Host, other.Host, StringComparison.Ordinal)
        && string.Equals(Version, other.Version, StringComparison.Ordinal)
        && string.Equals(ManifestName, other.ManifestName, StringComparison.Ordinal)
        && string.Equals(HashName, other.HashName, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as Setting);

    public override int GetHashCode() => HashCode.Combine(Host, Version, ManifestName, HashName);

    public static bool operator ==(Setting? a, Setting? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Setting? a, Setting? b) => !(a == b);

    /// <summary>The URL of a file of the bundle folder.</summary>
    public string UrlOf(string fileName) =>
        Version.Length > 0 ? Host + Version + "/Android/" + fileName : Host + "Android/" + fileName;
}
