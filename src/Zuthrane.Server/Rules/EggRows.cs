using Microsoft.Data.Sqlite;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Rules;

/// <summary>How a row of user_eggs is read, wherever the eggs are listed: on the tree, in the egg list and off the tree.</summary>
internal static class EggRows
{
    public const string Columns =
        "id, egg_id, egg_type, status, place_index, reward_item_id, user_token_monster_id, created_at, end_incubate_at";

    public static UserEggModel Read(SqliteDataReader r) => new()
    {
        id = r.GetInt64(0),
        eggId = r.GetInt32(1),
        eggType = r.GetInt32(2),
        status = r.GetInt32(3),
        placeIndex = r.GetInt32(4),
        rewardItemId = r.GetInt32(5),
        userTokenMonsterId = r.GetInt64(6),
        createdAt = ServerTime.Format(r.GetInt64(7)),
        endIncubateAt = ServerTime.Format(r.GetInt64(8)),
    };
}
