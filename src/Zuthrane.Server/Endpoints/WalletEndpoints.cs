using Zuthrane.Protocol.Api;
using Zuthrane.Server.Accounts;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The player's wallets and the token monsters they hold.</summary>
internal static class WalletEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<ImportWalletRequest, ImportWalletResponse>(ImportAsync);
        routes.Map<UserChangeMainWalletAddressRequest, UserChangeMainWalletAddressResponse>(ChangeMainAsync);
        routes.Map<UserGetWalletAddressListRequest, UserGetWalletAddressListResponse>(List);
        routes.Map<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>(TokenMonsterList);
        // The save call travels to the same path with the same fields; this one handler serves both.
        routes.Map<TokenRegisterMonsterRequest, TokenRegisterMonsterResponse>(RegisterMonsterAsync);
        routes.Map<TokenUpdateUserTokenMonsterListRequest, TokenUpdateUserTokenMonsterListResponse>(UpdateTokenMonsterListAsync);
    }

    /// <summary>Makes one of the player's monsters a token monster of the main wallet, in the box.</summary>
    private static async Task<TokenRegisterMonsterResponse> RegisterMonsterAsync(CallContext call, TokenRegisterMonsterRequest request)
    {
        var master = call.Server.Master;
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var monster = Monsters.ListByIds(db, master, user, [request.UserMonsterId]).SingleOrDefault()
                          ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "not a monster of the player");
            if (!string.IsNullOrEmpty(monster.tokenId))
            {
                throw new ApiException(ServerErrorCodes.BadRequest, "the monster is a token already");
            }

            var owner = Wallets.MainAddress(db, user);
            master.Monsters.TryGetValue(monster.monsterId, out var kind);
            Wallets.AddToken(db, owner, monster.id, monster.monsterId, kind?.rarity ?? 1, Wallets.NextTokenId(db), call.NowSeconds);
            return new TokenRegisterMonsterResponse
            {
                UserMonsterId = monster.id,
                UserMonster = Monsters.ListByIds(db, master, user, [monster.id]).Single(),
                TokenAddress = owner,
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>
    /// Puts token monsters into the box and takes others out, all or nothing: every id must be a token monster of the
    /// player's wallets, none in both lists, and the box must have room afterwards.
    /// </summary>
    private static async Task<TokenUpdateUserTokenMonsterListResponse> UpdateTokenMonsterListAsync(CallContext call, TokenUpdateUserTokenMonsterListRequest request)
    {
        var into = request.inUserMonsterIds ?? [];
        var outOf = request.outUserMonsterIds ?? [];
        if (into.Intersect(outOf).Any() || into.Distinct().Count() != into.Length || outOf.Distinct().Count() != outOf.Length)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "an id is named twice");
        }

        var master = call.Server.Master;
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            foreach (var (ids, inBox) in new[] { (into, true), (outOf, false) })
            {
                foreach (var id in ids)
                {
                    if (!Wallets.SetInBox(db, user, id, inBox, call.NowSeconds))
                    {
                        throw new ApiException(ServerErrorCodes.MonsterNotFound, "not a token monster of the player's wallets");
                    }

                    // Out of the box a monster cannot be used in the game, so it leaves its parties in the same step.
                    if (!inBox)
                    {
                        Parties.RemoveMember(db, user.Id, id);
                    }
                }
            }

            if (Wallets.InBoxCount(db, user.Id) > user.MaxMonsterCount)
            {
                throw new ApiException(ServerErrorCodes.MonsterBoxFull, "the box would overflow");
            }

            return new TokenUpdateUserTokenMonsterListResponse
            {
                userMonsters = Monsters.ListByIds(db, master, user, into.Concat(outOf)).ToArray(),
                user = Players.ToModel(db, master, user, call.NowSeconds),
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>
    /// A further wallet needs proofs from both keys: the main wallet's, so nobody adds a wallet to an account they
    /// do not hold, and the new one's, so nobody claims an address they do not hold.
    /// </summary>
    private static async Task<ImportWalletResponse> ImportAsync(CallContext call, ImportWalletRequest request)
    {
        if (!call.Server.Proof.Proves(request.mainAddress, request.mainAddressKey) || !call.Server.Proof.Proves(request.newAddress, request.newAddressKey))
        {
            throw new ApiException(ServerErrorCodes.ProofRejected, "a wallet proof does not match its address");
        }

        var main = OwnershipProof.NormaliseAddress(request.mainAddress)!;
        var added = OwnershipProof.NormaliseAddress(request.newAddress)!;
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            if (Wallets.MainAddress(db, user) != main)
            {
                throw new ApiException(ServerErrorCodes.WalletNotFound, "mainAddress is not the main wallet");
            }

            var owner = Wallets.Owner(db, added);
            if (owner == user.Id) return new ImportWalletResponse { alreadyExists = true };
            if (owner is not null) throw new ApiException(ServerErrorCodes.WalletTaken, "the address belongs to another account");
            Wallets.Add(db, user, added, call.NowSeconds);
            return new ImportWalletResponse { alreadyExists = false };
        }, call.Aborted).ConfigureAwait(false);
    }

    private static async Task<UserChangeMainWalletAddressResponse> ChangeMainAsync(CallContext call, UserChangeMainWalletAddressRequest request)
    {
        var address = OwnershipProof.NormaliseAddress(request.address) ?? throw new ApiException(ServerErrorCodes.BadRequest, "address is not an address");
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            if (!Wallets.SetMain(db, user, address))
            {
                throw new ApiException(ServerErrorCodes.WalletNotFound, "the address is not one of the player's wallets");
            }

            return new UserChangeMainWalletAddressResponse { userWalletAddresses = Wallets.Models(db, user) };
        }, call.Aborted).ConfigureAwait(false);
    }

    private static UserGetWalletAddressListResponse List(CallContext call, UserGetWalletAddressListRequest request) =>
        call.Server.Database.Read(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            return new UserGetWalletAddressListResponse
            {
                userWalletAddresses = Wallets.Models(db, user),
                userTokenMonsters = Wallets.TokenMonsters(db, user).ToArray(),
            };
        });

    /// <summary>Every token monster comes with its user monster and master monster, so the client never meets a gap.</summary>
    private static TokenGetUserTokenMonsterListResponse TokenMonsterList(CallContext call, TokenGetUserTokenMonsterListRequest request)
    {
        var master = call.Server.Master;
        return call.Server.Database.Read(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var tokens = Wallets.TokenMonsters(db, user);
            var userMonsters = Monsters.ListByIds(db, master, user, tokens.Select(t => t.userMonsterId));
            var held = userMonsters.Select(m => m.id).ToHashSet();
            tokens.RemoveAll(t => !held.Contains(t.userMonsterId));
            return new TokenGetUserTokenMonsterListResponse
            {
                userWalletAddresses = Wallets.Models(db, user),
                userTokenMonsters = tokens.ToArray(),
                userMonsters = userMonsters.ToArray(),
                monsters = MasterViews.Monsters(master, tokens.Select(t => t.monsterId).Distinct()),
            };
        });
    }
}
