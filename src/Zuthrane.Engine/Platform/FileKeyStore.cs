using System.Security.Cryptography;

namespace Zuthrane.Engine.Platform;

// Keys as files in a folder of the data root, the folder readable only by its owner (700) and each key file too
// (600). A key file is created with those rights from the start, so it is never readable by others even briefly.
public sealed class FileKeyStore : IKeyStore
{
    public const int KeyLength = 32;
    const UnixFileMode FileRights = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode FolderRights = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly object gate = new();

    public FileKeyStore(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    public byte[] GetOrCreateKey(string name)
    {
        var path = PathOf(name);
        lock (gate)
        {
            EnsureFolder();
            if (File.Exists(path))
            {
                var stored = File.ReadAllBytes(path);
                if (stored.Length == KeyLength)
                {
                    return stored;
                }
                // A wrong-sized key can't decrypt anything; say so rather than silently making a new one, which
                // would lose what the old key protected.
                throw new CryptographicException($"The key file \"{name}\" is damaged (length {stored.Length}).");
            }
            var key = RandomNumberGenerator.GetBytes(KeyLength);
            AtomicFile.WriteAllBytes(path, key, FileRights);
            return key;
        }
    }

    public bool HasKey(string name) => File.Exists(PathOf(name));

    public void DeleteKey(string name)
    {
        lock (gate)
        {
            File.Delete(PathOf(name));
        }
    }

    void EnsureFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Folder);
            return;
        }
        Directory.CreateDirectory(Folder, FolderRights);
        File.SetUnixFileMode(Folder, FolderRights);
    }

    // Names become file names, so only plain names are accepted.
    string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 64 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.') || name.StartsWith('.'))
        {
            throw new ArgumentException("A key name is 1 to 64 letters, digits, '_', '-' or '.', not starting with '.'.", nameof(name));
        }
        return Path.Combine(Folder, name + ".key");
    }
}
