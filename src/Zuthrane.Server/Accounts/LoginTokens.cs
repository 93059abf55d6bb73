using System.Security.Cryptography;
using System.Text;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Accounts;

/// <summary>
/// Login tokens: 256 random bits handed to the client once; the database keeps only their SHA-256, so a copy of the
/// database logs nobody in. A login keeps a few recent tokens per account so that two quick logins do not cut each
/// other off.
/// </summary>
internal static class LoginTokens
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);
    private const int KeptPerUser = 5;

    public static string Issue(Db db, long userId, long now)
    {
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        db.Execute(
            "INSERT INTO login_tokens (token_hash, user_id, created_at, expires_at) VALUES ($hash, $user, $now, $expires)",
            ("$hash", Hash(token)), ("$user", userId), ("$now", now), ("$expires", now + (long)Lifetime.TotalSeconds));
        db.Execute(
            """
            DELETE FROM login_tokens WHERE user_id = $user AND (expires_at <= $now OR token_hash NOT IN (
                SELECT token_hash FROM login_tokens WHERE user_id = $user ORDER BY created_at DESC, rowid DESC LIMIT $kept))
            """,
            ("$user", userId), ("$now", now), ("$kept", KeptPerUser));
        TokensEnded(db);
        return token;
    }

    /// <summary>Ends every session of an account, as when it moves to another device.</summary>
    public static void RevokeAll(Db db, long userId)
    {
        db.Execute("DELETE FROM login_tokens WHERE user_id = $user", ("$user", userId));
        TokensEnded(db);
    }

    /// <summary>
    /// Empties the token cache when tokens are deleted and again once that is committed, so no call is let in with
    /// an ended token from the cache, nor by a look-up that read the database before the commit.
    /// </summary>
    private static void TokensEnded(Db db)
    {
        db.Tokens.Clear();
        db.AfterCommit(db.Tokens.Clear);
    }

    /// <summary>The user a token belongs to, or null for an unknown, malformed or expired token.</summary>
    public static long? Resolve(Db db, string? token, long now)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 200)
        {
            return null;
        }

        var hash = Hash(token);
        return db.Scalar<long?>(
            "SELECT user_id FROM login_tokens WHERE token_hash = $hash AND expires_at > $now",
            ("$hash", hash), ("$now", now));
    }

    /// <summary>
    /// The user a token belongs to, from the cache of recently used tokens or else from the database (then kept in
    /// the cache); null for an unknown, malformed or expired token.
    /// </summary>
    public static long? Resolve(ServerDatabase database, ReadOnlySpan<char> token, long now)
    {
        if (token.IsEmpty || token.Length > 200)
        {
            return null;
        }

        var cache = database.Tokens;
        if (cache.TryGet(token, now, out var cached))
        {
            return cached;
        }

        // Taken before the database is read: an emptying after this point keeps what was read out of the cache.
        var generation = cache.Generation;
        var hash = Hash(token);
        var found = database.Read(db => db.Query(
            "SELECT user_id, expires_at FROM login_tokens WHERE token_hash = $hash AND expires_at > $now",
            r => (UserId: r.GetInt64(0), ExpiresAt: r.GetInt64(1)), ("$hash", hash), ("$now", now)));
        if (found.Count == 0)
        {
            return null;
        }

        cache.Remember(token.ToString(), found[0].UserId, found[0].ExpiresAt, generation);
        return found[0].UserId;
    }

    public static string Hash(ReadOnlySpan<char> token)
    {
        // Tokens are at most 200 characters (longer ones are refused before this), so their bytes fit on the stack.
        Span<byte> bytes = stackalloc byte[Encoding.UTF8.GetMaxByteCount(200)];
        var length = token.Length <= 200 ? Encoding.UTF8.GetBytes(token, bytes) : -1;
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(length >= 0 ? bytes[..length] : Encoding.UTF8.GetBytes(token.ToArray()), digest);
        return Convert.ToHexString(digest);
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
