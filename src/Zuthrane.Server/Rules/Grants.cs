using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// Gives the player one object of the game (gold, gems, an item, a monster). Always called inside the transaction of
/// the call that earned it, so the grant and the record that it was earned commit together or not at all.
/// </summary>
internal static class Grants
{
    /// <summary>What a grant changed; monsters and items are reported back to the client.</summary>
    public sealed class Changes
    {
        public List<long> UserMonsterIds { get; } = [];
        public HashSet<int> ItemIds { get; } = [];
    }

    public static void Give(Db db, MasterData master, UserRow user, int type, int id, int amount, UserMonsterObtainType obtain,
        long now, Random random, Changes changes)
    {
        if (amount <= 0)
        {
            return;
        }

        switch ((ResourceType)type)
        {
            case ResourceType.Gold:
                user.Gold = (int)Math.Min(int.MaxValue, (long)user.Gold + amount);
                break;
            case ResourceType.Gem:
                user.FreeGems = (int)Math.Min(int.MaxValue, (long)user.FreeGems + amount);
                break;
            case ResourceType.Item:
                db.Execute(
                    """
                    INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, $item, $amount)
                    ON CONFLICT (user_id, item_id) DO UPDATE SET amount = MIN(2147483647, amount + $amount)
                    """,
                    ("$user", user.Id), ("$item", id), ("$amount", amount));
                changes.ItemIds.Add(id);
                break;
            case ResourceType.Monster:
                for (var i = 0; i < amount; i++)
                {
                    changes.UserMonsterIds.Add(Monsters.Create(db, master, user.Id, id, obtain, now, random));
                }

                break;
            default:
                // The master data checks refuse every other kind at start.
                throw new InvalidOperationException($"Objects of type {type} cannot be granted.");
        }
    }

    /// <summary>
    /// Gives as <see cref="Give"/> does, except monsters the box has no room for: they go to the present box, to be
    /// received once there is room. For what was earned already and cannot be refused or asked back (a won battle,
    /// the day's login bonus, a season's rewards); a grant that can still be refused uses <see cref="Monsters.RequireRoom"/>.
    /// </summary>
    /// <returns>How many monsters went to the present box.</returns>
    public static int GiveOrKeep(Db db, MasterData master, UserRow user, int type, int id, int amount, UserMonsterObtainType obtain,
        long now, Random random, Changes changes)
    {
        var kept = 0;
        if ((ResourceType)type == ResourceType.Monster && amount > 0)
        {
            var room = (int)Math.Clamp((long)user.MaxMonsterCount - Wallets.InBoxCount(db, user.Id), 0, amount);
            kept = amount - room;
            if (kept > 0)
            {
                Presents.Put(db, master, user.Id, 0, type, id, kept, KeptMessageJp, KeptMessageEn, null, now);
            }

            amount = room;
        }

        Give(db, master, user, type, id, amount, obtain, now, random, changes);
        return kept;
    }

    public const string KeptMessageJp = "モンスターボックスがいっぱいだったため、プレゼントボックスに届きました。";
    public const string KeptMessageEn = "Your monster box was full, so this monster waits here.";

    /// <summary>
    /// Counts play for the missions, in the transaction of the call that grants for it. Every handler that grants
    /// for play a mission can count (a hatch, a quest cleared, a growth, a draw) calls this once with what it did.
    /// </summary>
    public static void CountPlay(Db db, MasterData master, long userId, MissionActionType action, int by, long now) =>
        Missions.Count(db, master, userId, action, by, now);

    public static List<UserItemModel> Items(Db db, long userId, IEnumerable<int>? only = null)
    {
        var rows = db.Query(
            "SELECT id, item_id, amount FROM user_items WHERE user_id = $user ORDER BY id",
            r => new UserItemModel { id = r.GetInt32(0), userId = userId, itemId = r.GetInt32(1), amount = r.GetInt32(2) },
            ("$user", userId));
        if (only is null)
        {
            return rows;
        }

        var wanted = only.ToHashSet();
        return rows.Where(r => wanted.Contains(r.itemId)).ToList();
    }
}
