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
