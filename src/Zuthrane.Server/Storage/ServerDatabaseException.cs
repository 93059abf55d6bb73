namespace Zuthrane.Server.Storage;

/// <summary>
/// The server's database file can't be used: it is no database, truncated, unreadable or fails its integrity check.
/// The message names the file and what to do; the file is left exactly as it was found.
/// </summary>
public sealed class ServerDatabaseException : IOException
{
    public ServerDatabaseException(string path, string fault, Exception? inner = null)
        : base($"The server database {path} {fault}. Nothing was changed in it. Move it aside (or put back a copy you trust) and start again; " +
               "a new, empty database is then made in its place.", inner)
    {
        FilePath = path;
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }
}
