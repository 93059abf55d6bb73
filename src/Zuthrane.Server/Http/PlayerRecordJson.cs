using System.Text.Json;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Http;

/// <summary>
/// The player record written by hand, as the protocol's writer writes it, for the call the game makes most. The rank
/// table, the larger part of the record and the same for every player, is written once per master data and copied
/// in; a record whose table is not the master's own is written by the protocol's writer.
/// </summary>
internal sealed class PlayerRecordJson(IReadOnlyList<PlayerRankModel> masterRanks)
{
    // The master's rows never change once read, so their text doesn't either.
    private readonly byte[] _masterRanks = JsonSerializer.SerializeToUtf8Bytes(masterRanks.ToArray(), ProtocolJson.WriteOptions);

    public void Write(Utf8JsonWriter json, UserGetInfoResponse answer)
    {
        json.WriteStartObject();
        json.WritePropertyName("user"u8);
        WriteUser(json, answer.user);
        json.WritePropertyName("playerEnergy"u8);
        if (answer.playerEnergy is { } energy)
        {
            json.WriteStartObject();
            json.WriteNumber("id"u8, energy.id);
            json.WriteNumber("requiredSecondsForRecovery"u8, energy.requiredSecondsForRecovery);
            json.WriteEndObject();
        }
        else
        {
            json.WriteNullValue();
        }

        json.WriteEndObject();
    }

    public void WriteUser(Utf8JsonWriter json, UserModel? user)
    {
        if (user is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteNumber("id"u8, user.id);
        json.WriteString("name"u8, user.name);
        json.WriteNumber("rank"u8, user.rank);
        json.WriteNumber("energy"u8, user.energy);
        json.WriteNumber("exp"u8, user.exp);
        json.WriteNumber("gold"u8, user.gold);
        json.WriteNumber("point"u8, user.point);
        json.WriteNumber("totalHatchedEggCount"u8, user.totalHatchedEggCount);
        json.WriteNumber("banStatus"u8, user.banStatus);
        json.WriteString("mainWalletAddress"u8, user.mainWalletAddress);
        json.WriteString("deviceUniqueIdentifier"u8, user.deviceUniqueIdentifier);
        json.WriteNumber("langType"u8, user.langType);
        json.WriteString("birthdate"u8, user.birthdate);
        json.WriteBoolean("hasNewNotification"u8, user.hasNewNotification);
        json.WriteBoolean("hasAchievedMission"u8, user.hasAchievedMission);
        json.WriteBoolean("isRankUp"u8, user.isRankUp);
        json.WriteNumber("monsterCountInMonsterBox"u8, user.monsterCountInMonsterBox);
        json.WriteNumber("maxMonsterCountInMonsterBox"u8, user.maxMonsterCountInMonsterBox);
        json.WriteString("startRecoveryEnergyAt"u8, user.startRecoveryEnergyAt);
        json.WriteString("endRecoveryEnergyAt"u8, user.endRecoveryEnergyAt);
        json.WriteString("normalEggEndIncubateAt"u8, user.normalEggEndIncubateAt);
        json.WritePropertyName("playerRanks"u8);
        if (IsMasterTable(user.playerRanks))
        {
            json.WriteRawValue(_masterRanks, skipInputValidation: true);
        }
        else
        {
            JsonSerializer.Serialize(json, user.playerRanks, ProtocolJson.WriteOptions);
        }

        json.WritePropertyName("gem"u8);
        if (user.gem is { } gem)
        {
            json.WriteStartObject();
            json.WriteNumber("id"u8, gem.id);
            json.WriteNumber("userId"u8, gem.userId);
            json.WriteNumber("paidIosGemCount"u8, gem.paidIosGemCount);
            json.WriteNumber("paidAndroidGemCount"u8, gem.paidAndroidGemCount);
            json.WriteNumber("freeGemCount"u8, gem.freeGemCount);
            json.WriteString("createdAt"u8, gem.createdAt);
            json.WriteString("updatedAt"u8, gem.updatedAt);
            json.WriteEndObject();
        }
        else
        {
            json.WriteNullValue();
        }

        json.WriteEndObject();
    }

    // The same rows, not equal ones: a table built for one answer is written as it stands.
    private bool IsMasterTable(PlayerRankModel[]? ranks)
    {
        if (ranks is null || ranks.Length != masterRanks.Count)
        {
            return false;
        }

        for (var i = 0; i < ranks.Length; i++)
        {
            if (!ReferenceEquals(ranks[i], masterRanks[i]))
            {
                return false;
            }
        }

        return true;
    }
}
