namespace Zuthrane.Server.Accounts;

/// <summary>
/// The accounts behind recently used login tokens, so an authorised call needs no look-up in the database. Anything
/// that ends tokens (a new login pushing out old ones, an account moving to another device) empties it, both when the
/// tokens are deleted and once that is committed. A look-up that read the database before an emptying never fills
/// the cache afterwards: it carries the generation it started in.
/// </summary>
internal sealed class LoginTokenCache
{
    // Bounded by emptying: tokens are few on a local server, and one look-up in the database refills an entry.
    private const int MaxEntries = 4096;

    private readonly Lock _gate = new();
    private Dictionary<string, (long UserId, long ExpiresAt)> _entries = new(StringComparer.Ordinal);
    private long _generation;

    /// <summary>The generation a look-up in the database starts in; hand it to <see cref="Remember"/>.</summary>
    public long Generation
    {
        get
        {
            lock (_gate)
            {
                return _generation;
            }
        }
    }

    public bool TryGet(string tokenHash, long now, out long userId)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(tokenHash, out var entry) && entry.ExpiresAt > now)
            {
                userId = entry.UserId;
                return true;
            }
        }

        userId = 0;
        return false;
    }

    /// <summary>Keeps what the database said unless the cache was emptied since <paramref name="generation"/>.</summary>
    public void Remember(string tokenHash, long userId, long expiresAt, long generation)
    {
        lock (_gate)
        {
            if (generation != _generation)
            {
                return;
            }

            if (_entries.Count >= MaxEntries)
            {
                _entries = new Dictionary<string, (long, long)>(StringComparer.Ordinal);
            }

            _entries[tokenHash] = (userId, expiresAt);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _generation++;
            if (_entries.Count > 0)
            {
                _entries = new Dictionary<string, (long, long)>(StringComparer.Ordinal);
            }
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _entries.Count;
            }
        }
    }
}
