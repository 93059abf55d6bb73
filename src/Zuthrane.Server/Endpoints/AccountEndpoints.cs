using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Accounts;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// Account creation, login and the move of an account to another device. Each proves ownership of the address with a
/// signature and names this server's client by its key; the login token they hand out is the only way to act as the
/// account afterwards.
/// </summary>
internal static class AccountEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<UserRegisterRequest, UserRegisterResponse>(RegisterAsync);
        routes.Map<UserLoginRequest, UserLoginResponse>(LoginAsync);
        routes.Map<UserGetInheritInfoRequest, UserGetInheritInfoResponse>(InheritInfo);
        routes.Map<UserInheritRequest, UserInheritResponse>(InheritAsync);
    }

    /// <summary>Longest push registration token kept; the platforms' tokens are a few hundred characters.</summary>
    public const int MaxPushTokenLength = 1024;

    /// <summary>Longest device identifier; the game sends a 32-character one.</summary>
    public const int MaxDeviceIdLength = 200;

    /// <summary>Longer than any client key; the key is compared whole.</summary>
    public const int MaxClientKeyLength = 128;

    private static async Task<UserRegisterResponse> RegisterAsync(CallContext call, UserRegisterRequest request)
    {
        Limit(request.deviceUniqueId, request.fcmRegistrationToken, request.clientKey);
        var address = Verify(call, request.clientKey, request.address, request.addressKey, ServerErrorCodes.ProofRejected);
        if (!Players.IsValidName(request.userName))
        {
            throw new ApiException(ServerErrorCodes.RegisterNameRejected, "name breaks the name rule");
        }

        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            if (Wallets.Owner(db, address) is { } holder && UserRow.FindByAddress(db, address) is null)
            {
                // A further wallet of some account: its address cannot open an account of its own.
                throw new ApiException(ServerErrorCodes.AccountExists, "the address is a wallet of account " + holder);
            }

            if (UserRow.FindByAddress(db, address) is { } existing)
            {
                // The same registration sent again from the same device (its answer was lost, or the game stopped
                // before it arrived): the key holder gets the account the first one made, with a new token.
                if (existing.Name == request.userName && existing.DeviceUniqueId == DeviceOf(call, request.deviceUniqueId))
                {
                    var again = LoginTokens.Issue(db, existing.Id, now);
                    return new UserRegisterResponse { user = Players.ToModel(db, master, existing, now), token = again, hatchResults = [] };
                }

                throw new ApiException(ServerErrorCodes.AccountExists);
            }

            var rules = master.Rules;
            var userId = db.Insert(
                """
                INSERT INTO users (address, name, rank, exp, energy, energy_at, gold, point, free_gems, paid_android_gems,
                    paid_ios_gems, total_hatched_egg_count, count_reported_at, device_unique_id, fcm_registration_token,
                    push_status, lang_type, max_monster_count, created_at, updated_at)
                VALUES ($address, $name, $rank, 0, $energy, $now, $gold, $point, $gems, 0, 0, 0, $countAt, $device, $fcm,
                    $push, $lang, $box, $now, $now)
                """,
                ("$address", address), ("$name", request.userName), ("$rank", rules.startRank),
                ("$energy", master.RankRow(rules.startRank).maxEnergy), ("$now", now), ("$gold", rules.startGold),
                ("$point", rules.startPoint), ("$gems", rules.startFreeGems),
                ("$countAt", WorldTree.FullCountBucketAt(master, now)), ("$device", DeviceOf(call, request.deviceUniqueId)),
                ("$fcm", request.fcmRegistrationToken ?? ""), ("$push", request.pushStatus), ("$lang", (int)LanguageType.En),
                ("$box", rules.monsterBoxCapacity));

            WorldTree.Plant(db, master, userId, now, server.Random);
            // Every formation from the start: the party screens offer them all, each at the player's level of it.
            Parties.GrantFormations(db, master, userId);
            foreach (var partyType in new[] { MonsterPartyType.Quest, MonsterPartyType.Pvp })
            {
                db.Execute(
                    """
                    INSERT INTO user_monster_parties (user_id, party_type, party_number, user_monster_id1, user_monster_id2,
                        user_monster_id3, user_monster_id4, user_monster_id5, formation_id)
                    VALUES ($user, $type, 1, 0, 0, 0, 0, 0, $formation)
                    """,
                    ("$user", userId), ("$type", (int)partyType), ("$formation", rules.starterFormationId));
            }

            Presents.GiveStarter(db, master, userId, now);
            Missions.Ensure(db, master, userId, now);
            var token = LoginTokens.Issue(db, userId, now);
            var user = UserRow.Get(db, userId);
            return new UserRegisterResponse { user = Players.ToModel(db, master, user, now), token = token, hatchResults = [] };
        }, call.Aborted).ConfigureAwait(false);
    }

    private static async Task<UserLoginResponse> LoginAsync(CallContext call, UserLoginRequest request)
    {
        Limit(request.deviceUniqueId, request.fcmRegistrationToken, request.clientKey);
        var address = Verify(call, request.clientKey, request.address, request.addressKey, ServerErrorCodes.LoginRefused);
        var now = call.NowSeconds;
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.FindByAddress(db, address) ?? throw new ApiException(ServerErrorCodes.LoginRefused, "no account for the address");
            TakeDevice(db, user, call, request.deviceUniqueId, request.fcmRegistrationToken, request.pushStatus, now);
            return new UserLoginResponse { token = LoginTokens.Issue(db, user.Id, now) };
        }, call.Aborted).ConfigureAwait(false);
    }

    private static UserGetInheritInfoResponse InheritInfo(CallContext call, UserGetInheritInfoRequest request)
    {
        Limit(null, null, request.clientKey);
        var address = Verify(call, request.clientKey, request.address, request.addressKey, ServerErrorCodes.ProofRejected);
        var now = call.NowSeconds;
        return call.Server.Database.Read(db =>
        {
            var user = UserRow.FindByAddress(db, address) ?? throw new ApiException(ServerErrorCodes.AccountNotFound);
            // Every account may move at once; a waiting time would be sent here.
            return new UserGetInheritInfoResponse { user = Players.ToModel(db, call.Server.Master, user, now), inheritableAt = null };
        });
    }

    private static async Task<UserInheritResponse> InheritAsync(CallContext call, UserInheritRequest request)
    {
        Limit(request.deviceUniqueId, request.fcmRegistrationToken, request.clientKey);
        var address = Verify(call, request.clientKey, request.address, request.addressKey, ServerErrorCodes.ProofRejected);
        var now = call.NowSeconds;
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.FindByAddress(db, address) ?? throw new ApiException(ServerErrorCodes.AccountNotFound);
            // The account moves: the sessions of the device it leaves end here.
            LoginTokens.RevokeAll(db, user.Id);
            TakeDevice(db, user, call, request.deviceUniqueId, request.fcmRegistrationToken, request.pushStatus, now);
            var token = LoginTokens.Issue(db, user.Id, now);
            return new UserInheritResponse { user = Players.ToModel(db, call.Server.Master, user, now), token = token };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>The client key first (it costs nothing), then the proof; gives the address the account is kept under.</summary>
    private static string Verify(CallContext call, string? clientKey, string? address, string? signature, ServerErrorCode proofFailure)
    {
        if (!call.Server.Proof.IsOurClient(clientKey))
        {
            throw new ApiException(ServerErrorCodes.ClientRejected, "wrong client key");
        }

        if (!call.Server.Proof.Proves(address, signature))
        {
            throw new ApiException(proofFailure, "ownership proof does not match the address");
        }

        return OwnershipProof.NormaliseAddress(address)!;
    }

    private static void TakeDevice(Db db, UserRow user, CallContext call, string? deviceUniqueId, string? fcmToken, int pushStatus, long now)
    {
        user.DeviceUniqueId = DeviceOf(call, deviceUniqueId);
        user.Save(db, now);
        db.Execute("UPDATE users SET fcm_registration_token = $fcm, push_status = $push WHERE id = $id",
            ("$fcm", fcmToken ?? ""), ("$push", pushStatus), ("$id", user.Id));
    }

    private static string DeviceOf(CallContext call, string? fromBody) =>
        string.IsNullOrEmpty(fromBody) ? Cut(call.DeviceUniqueId) : fromBody;

    private static string Cut(string header) => header.Length > MaxDeviceIdLength ? header[..MaxDeviceIdLength] : header;

    /// <summary>
    /// The texts of an account call that are kept or compared whole are refused above their limit before anything
    /// else is looked at (the address, the proof and the name have their own exact rules).
    /// </summary>
    private static void Limit(string? deviceUniqueId, string? pushToken, string? clientKey)
    {
        if (deviceUniqueId is { Length: > MaxDeviceIdLength })
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "deviceUniqueId is too long");
        }

        if (pushToken is { Length: > MaxPushTokenLength })
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "fcmRegistrationToken is too long");
        }

        if (clientKey is { Length: > MaxClientKeyLength })
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "clientKey is too long");
        }
    }
}
