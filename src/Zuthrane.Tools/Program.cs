using Zuthrane.Game.Tools;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;

namespace Zuthrane.Tools;

/// <summary>
/// Runs the balancing tools headless: <c>Zuthrane.Tools bp|quest|adjust|adjust-all [--battles N] ...</c>. Without
/// <c>--master</c> or <c>--server</c> the battle master data come from a local game server started for the run with
/// its developer calls, over the working folder's content/master; a progress line shows on the console while it runs.
/// </summary>
public static class Program
{
    public static int Main(string[] args) =>
        SimulationCommand.Run(args, Console.Out, Console.Error, Console.Out, Console.Error, FromLocalServer);

    /// <summary>Starts a local server in debug mode over <paramref name="masterFolder"/> in a folder of its own, fetches, stops.</summary>
    public static DebugGetAllMasterBattleResponse FromLocalServer(string masterFolder) =>
        FromLocalServerAsync(masterFolder).GetAwaiter().GetResult();

    private static async Task<DebugGetAllMasterBattleResponse> FromLocalServerAsync(string masterFolder)
    {
        if (!Directory.Exists(masterFolder))
        {
            throw new DirectoryNotFoundException($"the master data folder {masterFolder} does not exist (--master DIR or --server URL name another source)");
        }

        var root = Path.Combine(Path.GetTempPath(), "zuthrane-tools", Guid.NewGuid().ToString("N"));
        var settings = ZuthraneSettings.Current;
        try
        {
            await using var server = await LocalServer.StartAsync(new LocalServerOptions
            {
                Port = 0,
                DataRoot = root,
                MasterDataFolder = masterFolder,
                Settings = settings,
                DebugCalls = true,
                LogSink = _ => { },
            });
            return await SimulationMasterServer.FetchAsync(server.ApplicationHostUrl, settings);
        }
        catch (Zuthrane.Server.Master.MasterDataException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
                // A file the OS still holds for a moment; the temporary folder goes with the next clean-up.
            }
        }
    }
}
