/*
 * Compares PlayerRecordJson, a writer made for the player record, with the protocol's general JSON
 * writer and expects identical output. One test takes a real answer from a running server, reads
 * it into the protocol's types and writes it again. The other builds records in memory and sends
 * them through Envelope twice, with and without the special writer, using WrittenAsync to catch
 * the response. A change to the record's fields, their order or the escaping must be made so that
 * both writers still agree.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The player record's own writer must give the same bytes as the protocol's writer, over the wire and for every
/// shape of record: escaped texts, missing values, another rank table than the master's.
/// </summary>
public sealed class PlayerRecordJsonTests
{
    [Fact]
    public async Task The_served_record_is_the_protocol_writers_text_byte_for_byte()
    {
        await using var server = await TestServer.StartAsync();
        var account = await server.RegisterAsync("Bytes");
        // A name the writer must escape, and stamina below full so the recovery times are written too.
        PlayerRows.Run(server, "UPDATE users SET name = $name, energy = 0, energy_at = $at WHERE id = $user",
            ("$name", "名前<\"&>\\"), ("$at", TestServer.Start.ToUnixTimeSeconds()), ("$user", account.UserId));

        // Sent through the bare HTTP client because the test needs the bytes as served, before a
        // helper has parsed them.
        using var message = new HttpRequestMessage(System.Net.Http.HttpMethod.Post, "api/user/getInfo")
        {
            Content = new StringContent("{}", Encoding.UTF8, "application/json"),
        };
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
        using var answer = await server.Http.SendAsync(message);
        var served = await answer.Content.ReadAsByteArrayAsync();

        // Reading and rewriting works as a comparison because a field lost, added or written
        // differently by the server's writer would not come back as the same text.
        var read = JsonSerializer.Deserialize<ApiResponse<UserGetInfoResponse>>(served, ProtocolJson.Options)!;
        // These three checks make sure the served record holds the hard parts, so that the
        // comparison below does not pass on a record without them.
        Assert.Equal("名前<\"&>\\", read.content!.user!.name);
        Assert.NotNull(read.content.user.startRecoveryEnergyAt);
        Assert.NotEmpty(read.content.user.playerRanks!);
        // Compared as text and not as byte arrays so that a failure shows where the two differ.
        Assert.Equal(Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(read, ProtocolJson.WriteOptions)), Encoding.UTF8.GetString(served));
    }

    /// <summary>
    /// The names are also the keys the test below branches on, so they must match its strings
    /// exactly. "every value" has no branch of its own and takes the default one.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "every value", "every value missing", "a rank table of its own", "no rank table" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public async Task Every_shape_of_record_is_written_as_the_protocol_writes_it(string shape)
    {
        // The rank table the writer is built with. A record may carry the same ranks, others or
        // none, and the writer must follow the record in each case.
        var master = new[]
        {
            new PlayerRankModel { rank = 1, requiredExpToNext = 10, maxEnergy = 20 },
            new PlayerRankModel { rank = 2, requiredExpToNext = 0, maxEnergy = 25 },
        };
        var writer = new PlayerRecordJson(master);
        // An empty UserModel leaves its fields at their defaults. The full record uses the limits
        // of long and int, a negative energy, a control character, quotes and angle brackets,
        // where number formatting and escaping are most likely to differ.
        var answer = shape == "every value missing"
            ? new UserGetInfoResponse { user = new UserModel() }
            : new UserGetInfoResponse
            {
                user = new UserModel
                {
                    id = long.MaxValue, name = "ゲスト\u0001\"", rank = 2, energy = -1, exp = int.MaxValue, gold = int.MinValue,
                    point = 3, totalHatchedEggCount = 4, banStatus = 1, mainWalletAddress = "0xAbC", deviceUniqueIdentifier = "dev<>",
                    langType = 1, birthdate = "1990-05", hasNewNotification = true, hasAchievedMission = true, isRankUp = true,
                    monsterCountInMonsterBox = 5, maxMonsterCountInMonsterBox = 6, startRecoveryEnergyAt = "2026-03-10 09:00:00",
                    endRecoveryEnergyAt = "2026-03-10 10:00:00", normalEggEndIncubateAt = "2026-03-11 00:00:00",
                    playerRanks = shape switch
                    {
                        "a rank table of its own" => [master[0], new PlayerRankModel { rank = 9, requiredExpToNext = 1, maxEnergy = 2 }],
                        "no rank table" => null,
                        _ => [.. master],
                    },
                    gem = new GemModel
                    {
                        id = 7, userId = 8, paidIosGemCount = 9, paidAndroidGemCount = 10, freeGemCount = 11,
                        createdAt = "2026-01-01 00:00:00", updatedAt = null,
                    },
                },
                playerEnergy = new PlayerEnergyModel { id = 1, requiredSecondsForRecovery = 300 },
            };

        // The same answer object goes through both paths, so a difference can only come from the
        // writer.
        var expected = await WrittenAsync(http => Envelope.WriteSuccessAsync(http, answer));
        var written = await WrittenAsync(http => Envelope.WriteSuccessAsync(http, answer, writer.Write));
        Assert.Equal(expected, written);
    }

    /// <summary>
    /// Runs one envelope writer against a response held in memory and gives back its body as text.
    /// </summary>
    private static async Task<string> WrittenAsync(Func<HttpContext, Task> write)
    {
        var http = new DefaultHttpContext();
        using var body = new MemoryStream();
        http.Response.Body = body;
        await write(http);
        // A declared length that differs from the bytes written would cut off or stall a real
        // response, and comparing the texts alone would not show it.
        Assert.Equal(body.Length, http.Response.ContentLength);
        Assert.Equal(StatusCodes.Status200OK, http.Response.StatusCode);
        return Encoding.UTF8.GetString(body.ToArray());
    }
}
