using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// Using the player's items: one way in, dispatched by what the item's effect works on. Each use takes the pieces and
/// applies the effect in the caller's transaction, so a use either happens whole or not at all, and two uses racing
/// for the last piece cannot both succeed.
/// </summary>
internal static class Items
{
    /// <summary>Pieces one call may use; far above any real stack, it keeps the arithmetic in range.</summary>
    public const int MaxAmountPerUse = 999;

    /// <summary>Stamina beyond this stays out of reach of items.</summary>
    public const int MaxEnergy = 9999;

    public sealed class Use
    {
        public UserItemModel? UserItem;
        public UserMonsterModel? UserMonster;
        public int[]? SkillLevelSuccess;
        public MonsterModel? Monster;
        public EggModel? Egg;
        public Pvp.Standing? PvpStanding;
    }

    public static Use Consume(Db db, MasterData master, UserRow user, int itemId, int amount, long targetId, long now, Random random)
    {
        if (!master.Items.TryGetValue(itemId, out var item) || !master.ItemEffects.TryGetValue(item.itemEffectId, out var effect))
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "an item the master data does not hold");
        }

        if (amount is < 1 or > MaxAmountPerUse)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "an amount out of range");
        }

        var use = (ItemEffectTarget)effect.effectTarget switch
        {
            ItemEffectTarget.QuestEnergy => RecoverEnergy(master, user, effect, amount, now),
            ItemEffectTarget.PvpEnergy => RecoverPvpEnergy(db, master, effect, user.Id, amount, targetId, now),
            ItemEffectTarget.Egg => HatchEgg(db, master, user, effect, amount, targetId, now, random),
            ItemEffectTarget.MonsterExp => new Use
            {
                UserMonster = Growth.UseExpItem(db, master, user, targetId, (int)effect.value, amount, now),
            },
            ItemEffectTarget.SkillLevel => SkillLevel(db, master, user, effect, amount, targetId, now),
            ItemEffectTarget.LimitOver => LimitOver(db, master, user, effect, amount, targetId, now),
            // The other kinds belong to the screens that use them (PvP stamina); until they serve them the
            // item stays where it is.
            _ => throw new ApiException(ServerErrorCodes.ItemNotUsable, "an item kind this call does not serve yet"),
        };
        use.UserItem = Take(db, user.Id, itemId, amount);
        return use;
    }

    /// <summary>Takes the pieces; the row stays at 0 so the client learns the item is gone.</summary>
    private static UserItemModel Take(Db db, long userId, int itemId, int amount)
    {
        var changed = db.Execute(
            "UPDATE user_items SET amount = amount - $amount WHERE user_id = $user AND item_id = $item AND amount >= $amount",
            ("$amount", amount), ("$user", userId), ("$item", itemId));
        if (changed != 1)
        {
            throw new ApiException(ServerErrorCodes.NotEnoughItems, "fewer pieces than the use asks for");
        }

        return Grants.Items(db, userId, [itemId]).Single();
    }

    // One piece is one sure step; the screen offers no amount for these kinds.
    private static Use SkillLevel(Db db, MasterData master, UserRow user, ItemEffectModel effect, int amount, long targetId, long now)
    {
        RequireOnePiece(amount);
        var (monster, draws) = Growth.UseSkillItem(db, master, user, targetId, effect.effectSubTarget, now);
        return new Use { UserMonster = monster, SkillLevelSuccess = draws };
    }

    private static Use LimitOver(Db db, MasterData master, UserRow user, ItemEffectModel effect, int amount, long targetId, long now)
    {
        RequireOnePiece(amount);
        return new Use { UserMonster = Growth.UseLimitOverItem(db, master, user, targetId, effect.effectSubTarget, now) };
    }

    private static void RequireOnePiece(int amount)
    {
        if (amount != 1)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "this kind is used one piece at a time");
        }
    }

    private static Use RecoverEnergy(MasterData master, UserRow user, ItemEffectModel effect, int amount, long now)
    {
        var max = Players.MaxEnergy(master, user);
        var current = user.Energy.Current(max, master.Rules.energyRecoverySeconds, now);
        var gained = (long)Math.Max(0, (int)effect.value) * amount;
        user.Energy = user.Energy.Settle(max, master.Rules.energyRecoverySeconds, now) with
        {
            Amount = (int)Math.Min(MaxEnergy, Math.Max(current, current + gained)),
        };
        if (user.Energy.Amount >= max)
        {
            user.Energy = new Stamina(user.Energy.Amount, now);
        }

        return new Use();
    }

    /// <summary>
    /// A PvP energy item restores the energy of the running season it names (<paramref name="targetId"/>), of the kind
    /// its effect serves (free or event battles); like stamina, energy may rise above the season's maximum.
    /// </summary>
    private static Use RecoverPvpEnergy(Db db, MasterData master, ItemEffectModel effect, long userId, int amount, long targetId, long now)
    {
        var season = targetId is > 0 and <= int.MaxValue && master.PvpSeasons.TryGetValue((int)targetId, out var s) ? s : null;
        if (season is null || !ServerTime.IsOpen(season.startAt, season.endAt, now) || season.type != effect.effectSubTarget)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "not a running season of the kind this item serves");
        }

        var standing = Pvp.Load(db, season, userId, now);
        var settled = standing.Energy.Settle(standing.Max, standing.Seconds, now);
        var gained = (long)Math.Max(0, (int)effect.value) * amount;
        standing.Energy = settled with { Amount = (int)Math.Min(MaxEnergy, settled.Amount + gained) };
        if (standing.Energy.Amount >= standing.Max)
        {
            standing.Energy = new Stamina(standing.Energy.Amount, now);
        }

        Pvp.Save(db, standing);
        return new Use { PvpStanding = standing };
    }

    /// <summary>An egg item hatches one egg of the kind its effect names, at once, into one of that egg's monsters.</summary>
    private static Use HatchEgg(Db db, MasterData master, UserRow user, ItemEffectModel effect, int amount, long targetId, long now, Random random)
    {
        if (amount != 1 || targetId != effect.effectSubTarget)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "an egg item hatches one egg of its own kind");
        }

        Monsters.RequireRoom(db, user);
        var egg = master.Eggs[effect.effectSubTarget];
        var reward = Eggs.DrawMonsterReward(master, egg.id, random);
        var changes = new Grants.Changes();
        Grants.Give(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount,
            UserMonsterObtainType.FromEgg, now, random, changes);
        Grants.CountPlay(db, master, user.Id, MissionActionType.GiveBirthMonster, 1, now);
        return new Use
        {
            UserMonster = Monsters.ListByIds(db, master, user, changes.UserMonsterIds).First(),
            Monster = master.Monsters[reward.gameObjectId],
            Egg = egg,
        };
    }
}
