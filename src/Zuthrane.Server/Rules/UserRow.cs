/*
 * Loads one account's row from the users table into a mutable object and writes it back whole.
 * Find and FindByAddress select the shared column list and hand each result row to Read, which
 * picks values by position; Get does the same but throws when no row exists. Callers change the
 * fields in memory, and nothing reaches the database until Save runs. Save writes the values this
 * object holds, so a second copy of the same user saved later overwrites the first one's changes.
 */
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>One account's row, read and written inside a call's transaction.</summary>
internal sealed class UserRow
{
    /// <summary>The row's columns in the order <see cref="Read"/> takes them.</summary>
    internal const string Columns =
        "id, address, name, rank, exp, energy, energy_at, gold, point, free_gems, paid_android_gems, paid_ios_gems, " +
        "total_hatched_egg_count, count_reported_at, ban_status, device_unique_id, lang_type, birthdate, max_monster_count, created_at, updated_at";

    /// <summary>
    /// Counts the comma-separated names: 20 commas give 21 columns, matching indexes 0 to 20 in
    /// Read.
    /// </summary>
    internal static readonly int ColumnCount = Columns.Split(',').Length;

    public long Id;
    public string Address = "";
    public string Name = "";
    public int Rank;
    public int Exp;
    /// <summary>
    /// Stored as two columns, the amount and the moment it was counted. With 10 points at second
    /// 1000 and 60 seconds a point, Current at second 1150 gives 12, if the maximum allows.
    /// </summary>
    public Stamina Energy;
    public int Gold;
    public int Point;
    public int FreeGems;
    public int PaidAndroidGems;
    public int PaidIosGems;
    public int TotalHatchedEggCount;
    /// <summary>
    /// Not simply the time of the last report: WorldTree.ReportCount advances it by the time the
    /// accepted eggs cost, so the distance to now is the allowance left.
    /// </summary>
    public long CountReportedAt;
    public int BanStatus;
    public string DeviceUniqueId = "";
    public int LangType;
    public string Birthdate = "";
    public int MaxMonsterCount;
    public long CreatedAt;
    public long UpdatedAt;

    /// <summary>Set by a call that raised the rank; reported once in that call's user record.</summary>
    public bool IsRankUp;

    public static UserRow? Find(Db db, long id) =>
        db.Rows($"SELECT {Columns} FROM users WHERE id = $id", Read, ("$id", id)).SingleOrDefault();

    /// <summary>
    /// Matches the login address only; addresses in user_wallets are looked up by Wallets.Owner.
    /// </summary>
    public static UserRow? FindByAddress(Db db, string address) =>
        db.Rows($"SELECT {Columns} FROM users WHERE address = $address", Read, ("$address", address)).SingleOrDefault();

    /// <summary>The row of a user a valid token named; its absence is a fault (tokens go with their account).</summary>
    public static UserRow Get(Db db, long id) =>
        Find(db, id) ?? throw new InvalidOperationException($"User {id} of a valid token has no row.");

    /// <summary>
    /// Address and CreatedAt are left out of the update, so changing them in memory has no lasting
    /// effect.
    /// </summary>
    public void Save(Db db, long now)
    {
        UpdatedAt = now;
        db.Execute(
            """
            UPDATE users SET name = $name, rank = $rank, exp = $exp, energy = $energy, energy_at = $energyAt, gold = $gold,
                point = $point, free_gems = $freeGems, paid_android_gems = $paidAndroid, paid_ios_gems = $paidIos,
                total_hatched_egg_count = $total, count_reported_at = $reportedAt, ban_status = $ban,
                device_unique_id = $device, lang_type = $lang, birthdate = $birthdate, max_monster_count = $maxMonsters,
                updated_at = $updatedAt
            WHERE id = $id
            """,
            ("$name", Name), ("$rank", Rank), ("$exp", Exp), ("$energy", Energy.Amount), ("$energyAt", Energy.At),
            ("$gold", Gold), ("$point", Point), ("$freeGems", FreeGems), ("$paidAndroid", PaidAndroidGems),
            ("$paidIos", PaidIosGems), ("$total", TotalHatchedEggCount), ("$reportedAt", CountReportedAt),
            ("$ban", BanStatus), ("$device", DeviceUniqueId), ("$lang", LangType), ("$birthdate", Birthdate),
            ("$maxMonsters", MaxMonsterCount), ("$updatedAt", UpdatedAt), ("$id", Id));
    }

    /// <summary>
    /// The indexes follow the order of Columns; a column inserted in the middle shifts every index
    /// after it.
    /// </summary>
    internal static UserRow Read(StatementRow r) => new()
    {
        Id = r.GetInt64(0),
        Address = r.GetString(1),
        Name = r.GetString(2),
        Rank = r.GetInt32(3),
        Exp = r.GetInt32(4),
        Energy = new Stamina(r.GetInt32(5), r.GetInt64(6)),
        Gold = r.GetInt32(7),
        Point = r.GetInt32(8),
        FreeGems = r.GetInt32(9),
        PaidAndroidGems = r.GetInt32(10),
        PaidIosGems = r.GetInt32(11),
        TotalHatchedEggCount = r.GetInt32(12),
        CountReportedAt = r.GetInt64(13),
        BanStatus = r.GetInt32(14),
        DeviceUniqueId = r.GetString(15),
        LangType = r.GetInt32(16),
        Birthdate = r.GetString(17),
        MaxMonsterCount = r.GetInt32(18),
        CreatedAt = r.GetInt64(19),
        UpdatedAt = r.GetInt64(20),
    };
}
