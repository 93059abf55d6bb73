namespace Zuthrane.Engine.Platform;

public interface IDeviceInfo
{
    // Stable for this user on this machine; sent to the server to tell devices apart.
    string UniqueId { get; }
    string Model { get; }
    string OperatingSystem { get; }

    // Two-letter ISO 639-1 code of the system's language, such as "ja" or "en".
    string SystemLanguage { get; }

    // The system language's English name ("Japanese", "English", "French"), "Unknown" when it has none.
    string SystemLanguageName => LanguageNames.EnglishName(SystemLanguage);
    NetworkReachability Reachability { get; }
    string AppVersion { get; }
}
