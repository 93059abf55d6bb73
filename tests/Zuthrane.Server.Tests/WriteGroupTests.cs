using Zuthrane.Protocol.Api;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Writes of many players at once share transactions on the server; over HTTP each must still be answered with its
/// own result only once that is committed, and a refused write in a shared transaction must leave nothing.
/// </summary>
public sealed class WriteGroupTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Concurrent_writers_are_each_answered_with_their_own_result_already_committed()
    {
        var accounts = await Task.WhenAll(Enumerable.Range(0, 12).Select(a => _server.RegisterAsync("W" + a)));
        var mismatches = new System.Collections.Concurrent.ConcurrentBag<string>();

        await Task.WhenAll(accounts.Select((account, a) => Task.Run(async () =>
        {
            // Beside its renames, each player asks four times at once for a birth date that may be set once.
            var birthdates = Enumerable.Range(1, 4).Select(month => _server.PostAsync<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>(
                "/user/registerBirthdate", new UserRegisterBirthdateApiRequest { birthdate = $"1990-{month}" }, account.Token)).ToArray();
            for (var i = 0; i < 5; i++)
            {
                var name = $"W{a}-{i}";
                var changed = await _server.PostAsync<UserChangeProfileRequest, UserChangeProfileResponse>("/user/changeProfile",
                    new UserChangeProfileRequest { userName = name, langType = 1 + i % 2 }, account.Token);
                var seen = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
                if (changed.content?.user?.name != name || seen.content?.user?.name != name || seen.content.user.langType != 1 + i % 2)
                {
                    mismatches.Add($"{name}: answered {changed.status} {changed.code} {changed.content?.user?.name}, read {seen.content?.user?.name}");
                }
            }

            var answers = await Task.WhenAll(birthdates);
            var set = answers.Where(b => b.status == 200).ToArray();
            var stored = (await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token)).content!.user!;
            if (set.Length != 1 || answers.Count(b => b.code == ServerErrorCodes.BirthdateAlreadySet.Code) != 3 || set[0].content!.user!.birthdate != stored.birthdate)
            {
                mismatches.Add($"W{a}: {set.Length} birth dates set, {stored.birthdate} stored");
            }
        })));

        Assert.Empty(mismatches);
    }
}
