using Zuthrane.Protocol.Models;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// A player's wallets: the login address, always held, and further addresses proven on import. An address belongs
/// to one account only; token monsters are kept under their owning address, so they follow the wallet.
/// </summary>
internal static class Wallets
{
    public sealed record Wallet(string Address, bool IsMain);

    /// <summary>The wallets in the order they were added, the login address first.</summary>
    public static List<Wallet> List(Db db, UserRow user)
    {
        var further = db.Query("SELECT address, is_main FROM user_wallets WHERE user_id = $user ORDER BY id",
            r => new Wallet(r.GetString(0), r.GetInt64(1) != 0), ("$user", user.Id));
        var loginIsMain = further.TrueForAll(w => !w.IsMain);
        var list = new List<Wallet> { new(user.Address, loginIsMain) };
        list.AddRange(further);
        return list;
    }

    public static string MainAddress(Db db, UserRow user) =>
        db.Scalar<string>("SELECT address FROM user_wallets WHERE user_id = $user AND is_main = 1", ("$user", user.Id)) ?? user.Address;

    /// <summary>The account that holds <paramref name="address"/> (lower case), or null.</summary>
    public static long? Owner(Db db, string address)
    {
        var login = db.Scalar<long?>("SELECT id FROM users WHERE address = $a", ("$a", address));
        return login ?? db.Scalar<long?>("SELECT user_id FROM user_wallets WHERE address = $a", ("$a", address));
    }

    public static void Add(Db db, UserRow user, string address, long now) =>
        db.Execute("INSERT INTO user_wallets (user_id, address, is_main, created_at) VALUES ($user, $a, 0, $now)",
            ("$user", user.Id), ("$a", address), ("$now", now));

    /// <summary>Makes <paramref name="address"/> the main wallet; false when it is not one of the player's.</summary>
    public static bool SetMain(Db db, UserRow user, string address)
    {
        if (!List(db, user).Exists(w => w.Address == address)) return false;
        db.Execute("UPDATE user_wallets SET is_main = CASE WHEN address = $a THEN 1 ELSE 0 END WHERE user_id = $user",
            ("$user", user.Id), ("$a", address));
        return true;
    }

    /// <summary>The player's monsters in the box: all but the token monsters taken out of it.</summary>
    public static int InBoxCount(Db db, long userId) => (int)db.Scalar<long>(
        """
        SELECT COUNT(*) FROM user_monsters m WHERE m.user_id = $user
            AND NOT EXISTS (SELECT 1 FROM user_token_monsters t WHERE t.user_monster_id = m.id AND t.in_box = 0)
        """, ("$user", userId));

    /// <summary>A token monster its holder has taken out of the box: it stays the player's but cannot be used in the game.</summary>
    public static bool IsOutOfBox(Db db, long userMonsterId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM user_token_monsters WHERE user_monster_id = $id AND in_box = 0", ("$id", userMonsterId)) > 0;

    /// <summary>Puts a token monster into the box or takes it out; false when the player's wallets hold no token for it.</summary>
    public static bool SetInBox(Db db, UserRow user, long userMonsterId, bool inBox, long now)
    {
        var token = TokenMonsters(db, user).Find(t => t.userMonsterId == userMonsterId);
        if (token is null) return false;
        db.Execute("UPDATE user_token_monsters SET in_box = $in, updated_at = $now WHERE id = $id",
            ("$in", inBox ? 1 : 0), ("$now", now), ("$id", token.id));
        return true;
    }

    /// <summary>The next token id: one above the highest, compared as numbers (ids are decimal text of up to 256 bits).</summary>
    public static string NextTokenId(Db db)
    {
        var ids = db.Query("SELECT token_id FROM user_token_monsters", r => r.GetString(0));
        var max = ids.Select(i => System.Numerics.BigInteger.TryParse(i, out var v) ? v : 0).DefaultIfEmpty(0).Max();
        return (max + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void AddToken(Db db, string owner, long userMonsterId, int monsterId, int rarity, string tokenId, long now) =>
        db.Execute(
            """
            INSERT INTO user_token_monsters (owner_address, monster_id, user_monster_id, token_id, rarity, status, created_type,
                created_chain_type, current_chain_type, in_box, is_new, created_at, updated_at)
            VALUES ($owner, $monster, $um, $token, $rarity, 1, 1, 1, 1, 1, 1, $now, $now)
            """,
            ("$owner", owner), ("$monster", monsterId), ("$um", userMonsterId), ("$token", tokenId), ("$rarity", rarity), ("$now", now));

    public static UserWalletAddressModel[] Models(Db db, UserRow user) =>
        List(db, user).Select(w => new UserWalletAddressModel { address = w.Address, isMain = w.IsMain }).ToArray();

    /// <summary>The token monsters held by any of the player's wallets.</summary>
    public static List<UserTokenMonsterModel> TokenMonsters(Db db, UserRow user)
    {
        var result = new List<UserTokenMonsterModel>();
        foreach (var wallet in List(db, user))
        {
            result.AddRange(db.Query(
                """
                SELECT id, monster_id, user_monster_id, owner_address, token_id, rarity, status, created_type,
                       created_chain_type, current_chain_type, is_new, created_at, updated_at
                FROM user_token_monsters WHERE lower(owner_address) = $a ORDER BY id
                """,
                r => new UserTokenMonsterModel
                {
                    id = r.GetInt64(0),
                    monsterId = r.GetInt32(1),
                    userMonsterId = r.GetInt64(2),
                    ownerAddress = r.GetString(3),
                    tokenId = r.GetString(4),
                    rarity = r.GetInt32(5),
                    status = r.GetInt32(6),
                    createdType = r.GetInt32(7),
                    createdChainType = r.GetInt32(8),
                    currentChainType = r.GetInt32(9),
                    isNew = r.GetInt64(10) != 0,
                    createdAt = ServerTime.Format(r.GetInt64(11)),
                    updatedAt = ServerTime.Format(r.GetInt64(12)),
                },
                ("$a", wallet.Address)));
        }

        return result;
    }
}
