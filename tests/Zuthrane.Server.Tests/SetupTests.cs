/*
 * Checks where the server puts its data folder and how it takes a folder of master data, good or
 * broken. The master data tests work on a throwaway copy made by CopyFixtures, change it through
 * Edit or EditObject, and only then start a server on it, since a start is where the data is read
 * and checked. Each of them deletes its copy in a finally block, whether the test passes or not.
 */
using System.Text.Json.Nodes;
using Zuthrane.Server.Master;

namespace Zuthrane.Server.Tests;

/// <summary>Where the server keeps its data, and how it refuses master data it cannot serve.</summary>
public sealed class SetupTests
{
    /// <summary>
    /// In order: the folder given, the ZUTHRANE_DATA_ROOT variable, XDG_DATA_HOME, HOME, and the
    /// expected result. The first usable one wins. A given folder or variable gets only "server"
    /// added, the other two also "zuthrane". A relative XDG path and an empty variable count as not
    /// set, so both of those rows fall through to HOME.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string> Roots => new()
    {
        { "/given", "/from-variable", "/xdg", "/home/u", "/given/server" },
        { null, "/from-variable", "/xdg", "/home/u", "/from-variable/server" },
        { null, null, "/xdg", "/home/u", "/xdg/zuthrane/server" },
        { null, null, "relative/xdg", "/home/u", "/home/u/.local/share/zuthrane/server" },
        { null, "", null, "/home/u", "/home/u/.local/share/zuthrane/server" },
    };

    [Theory]
    [MemberData(nameof(Roots))]
    public void The_data_folder_follows_the_game_data_root(string? given, string? variable, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["ZUTHRANE_DATA_ROOT"] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        // The lookup reads this dictionary and answers null for any other name, so the variables
        // of the machine running the tests play no part.
        Assert.Equal(expected, ServerDataRoot.ResolveServerFolder(given, name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Each entry holds a label, one change that spoils a good copy, and the file the error must
    /// name. Rows are picked by position, so reordering the fixture tables can change what an entry
    /// breaks. Where one table refers to another, as an egg lot to a reward, the file named is the
    /// one holding the reference, not the one lacking the row.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BrokenMasterData => new()
    {
        { "an unknown file", folder => File.WriteAllText(Path.Combine(folder, "monster.json"), "[]"), "monster.json" },
        { "a missing required table", folder => File.Delete(Path.Combine(folder, "eggs.json")), "eggs.json" },
        { "an unknown key", folder => Edit(folder, "eggs.json", rows => rows[0]!["rarety"] = 2), "eggs.json" },
        { "a duplicate id", folder => Edit(folder, "eggs.json", rows => rows.Add(rows[0]!.DeepClone())), "eggs.json" },
        { "a reward of a missing monster", folder => Edit(folder, "rewardItems.json", rows => rows[2]!["gameObjectId"] = 999), "rewardItems.json" },
        { "an egg lot of a missing reward", folder => Edit(folder, "eggLots.json", rows => rows[0]!["rewardItemIds"] = new JsonArray(99)), "eggLots.json" },
        { "a rule that names no rank", folder => EditObject(folder, "rules.json", rules => rules["startRank"] = 0), "rules.json" },
        { "broken JSON", folder => File.WriteAllText(Path.Combine(folder, "skills.json"), "[{"), "skills.json" },
        { "an unknown key in a large table", folder => Edit(folder, "monsters.json", rows => rows[0]!["hitPoints"] = 2), "monsters.json" },
        { "text for a number in a large table", folder => Edit(folder, "effects.json", rows => rows[0]!["hitRate"] = "95"), "effects.json" },
        { "a supply of a monster the egg never holds", folder => Edit(folder, "tokenMonsterSupplyDatas.json", rows => rows[0]!["monsterId"] = 1), "tokenMonsterSupplyDatas.json" },
    };

    [Theory]
    [MemberData(nameof(BrokenMasterData))]
    public async Task Master_data_that_cannot_serve_stops_the_start_naming_its_file(string what, Action<string> breakIt, string file)
    {
        var folder = CopyFixtures();
        try
        {
            breakIt(folder);
            // The start itself must fail, with exactly this exception type; a server that came up
            // and failed on a later call would not pass.
            var failure = await Assert.ThrowsAsync<MasterDataException>(() => TestServer.StartAsync(folder));
            // The label serves only to tell the cases apart in the failure text.
            Assert.True(failure.Message.Contains(file, StringComparison.Ordinal), $"{what}: {failure.Message}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_copied_master_data_folder_replaces_the_fixtures()
    {
        var folder = CopyFixtures();
        try
        {
            EditObject(folder, "rules.json", rules => rules["startGold"] = 4321);
            // Declared inside the try block, so the server is stopped before the finally block
            // deletes the folder it was started on.
            await using var server = await TestServer.StartAsync(folder);
            var account = await server.RegisterAsync();
            var info = await server.PostAsync<Protocol.Api.UserGetInfoRequest, Protocol.Api.UserGetInfoResponse>("/user/getInfo",
                new Protocol.Api.UserGetInfoRequest(), account.Token);
            // 4321 is the value written into the copy, so reading it back through a new account
            // shows that the copy was used and not the fixtures.
            Assert.Equal(4321, info.content!.user!.gold);
            Assert.Equal(Path.GetFullPath(folder), server.Server.MasterDataFolder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_monster_whose_supply_is_used_up_is_no_longer_laid_in_eggs()
    {
        var folder = CopyFixtures();
        try
        {
            // The rare egg holds the token monster (reward 8) unless its supply of 2 is used up; then only reward 6.
            Edit(folder, "eggLots.json", rows => rows[0]!["rewardItemIds"] = new JsonArray(8, 6));
            // With no drop share on this row the first two draws cannot fall on reward 6 by
            // chance, which makes the order of rewards below certain.
            Edit(folder, "rewardItems.json", rows => rows[5]!["dropPpm"] = 0);
            Edit(folder, "tokenMonsterSupplyDatas.json", rows => rows[0]!["supplyLimit"] = 2);
            await using var server = await TestServer.StartAsync(folder);
            var rewards = new List<int>();
            TestServer.Account? last = null;
            // Each registration brings one normal egg. The first two use up the supply of 2, so
            // the third and fourth must hold reward 6, although its share is 0.
            for (var i = 0; i < 4; i++)
            {
                last = await server.RegisterAsync("Player" + i);
                var town = await server.PostAsync<Protocol.Api.TownGetInfoRequest, Protocol.Api.TownGetInfoResponse>("/town/getInfo",
                    new Protocol.Api.TownGetInfoRequest(), last.Token);
                rewards.Add(town.content!.userEggs!.Single(e => e.eggType == (int)Protocol.Models.UserEggType.HATCH_NORMAL).rewardItemId);
            }

            Assert.Equal([8, 8, 6, 6], rewards);
            var supply = await server.GetAsync<Protocol.Api.WorldTreeGetTokenMonsterSupplyDatasRequest, Protocol.Api.WorldTreeGetTokenMonsterSupplyDatasResponse>(
                "/worldTree/getTokenMonsterSupplyDatas", new Protocol.Api.WorldTreeGetTokenMonsterSupplyDatasRequest(), last!.Token);
            var row = Assert.Single(supply.content!.tokenMonsterSupplyDatas!);
            // Four eggs were laid but only two held the token monster, so the count stops at the
            // limit. Any account can ask for this, and the last one registered is used.
            Assert.Equal((2, 2), (row.suppliedCount, row.supplyLimit));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Copies the top-level JSON files of the default master data into a new folder. The random
    /// name keeps tests that run at the same time apart. The caller owns the folder and has to
    /// delete it.
    /// </summary>
    private static string CopyFixtures()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zuthrane-master-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(LocalServer.DefaultMasterDataFolder, "*.json"))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }

    /// <summary>
    /// Reads the whole table, lets the caller change its rows and writes it back. The file must
    /// hold an array at its root, or AsArray throws; rules.json holds an object and goes through
    /// EditObject.
    /// </summary>
    private static void Edit(string folder, string file, Action<JsonArray> change)
    {
        var path = Path.Combine(folder, file);
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        change(rows);
        File.WriteAllText(path, rows.ToJsonString());
    }

    private static void EditObject(string folder, string file, Action<JsonObject> change)
    {
        var path = Path.Combine(folder, file);
        var value = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(value);
        File.WriteAllText(path, value.ToJsonString());
    }
}
