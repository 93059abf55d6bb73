namespace Zuthrane.Game.App.Assets;

/// <summary>The result of every asset load.</summary>
public enum ErrorCode
{
    None = 0,

    /// <summary>No manifest: the set-up has not finished or failed.</summary>
    NotInitialized = 1,

    /// <summary>The download failed (transport or HTTP error), or the bundle name was refused.</summary>
    FileNotFound = 2,

    /// <summary>The downloaded bytes don't match the hash list, or the bundle is not in it.</summary>
    ValidateFailed = 3,

    /// <summary>The asset was handed out before with another type.</summary>
    TypeMissMatch = 4,
}
