namespace Zuthrane.Server.Accounts;

/// <summary>
/// The accounts behind recently used login tokens, so an authorised call needs no look-up in the database and no
/// hash of its token. Anything that ends tokens (a new login pushing out old ones, an account moving to another
/// device) empties it, both when the tokens are deleted and once that is committed. A look-up that read the database
/// before an emptying never fills the cache afterwards: it carries the generation it started in.
/// </summary>
/// <remarks>
/// Entries are keyed by the token as the client sends it. They live in this process's memory only, as the token
/// does in every request that carries it; what is stored (the database) keeps only the tokens' hashes.
/// </remarks>
internal sealed class LoginTokenCache
{
    // Bounded by emptying: tokens are few on a local server, and one look-up in the database refills an entry.
    private const int MaxEntries = 4096;

    private readonly Lock _gate = new();

    // Never changed once published: every call reads it without a lock, and a change publishes a new one. Changes
    // come with a token's first call or the end of tokens, not with each call.
    private volatile Dictionary<string, (long UserId, long ExpiresAt)> _entries = New();
    private long _generation;

    private static Dictionary<string, (long UserId, long ExpiresAt)> New() => new(StringComparer.Ordinal);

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

    public bool TryGet(ReadOnlySpan<char> token, long now, out long userId)
    {
        if (_entries.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(token, out var entry) && entry.ExpiresAt > now)
        {
            userId = entry.UserId;
            return true;
        }

        userId = 0;
        return false;
    }

    /// <summary>Keeps what the database said unless the cache was emptied since <paramref name="generation"/>.</summary>
    public void Remember(string token, long userId, long expiresAt, long generation)
    {
        lock (_gate)
        {
            if (generation != _generation)
            {
                return;
            }

            var entries = _entries.Count >= MaxEntries ? New() : new Dictionary<string, (long, long)>(_entries, StringComparer.Ordinal);
            entries[token] = (userId, expiresAt);
            _entries = entries;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _generation++;
            if (_entries.Count > 0)
            {
                _entries = New();
            }
        }
    }

    public int Count => _entries.Count;
}
