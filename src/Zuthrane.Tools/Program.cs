using Zuthrane.Game.Tools;

namespace Zuthrane.Tools;

/// <summary>
/// Runs the balancing tools headless: <c>Zuthrane.Tools bp|quest|adjust|adjust-all --battles N ...</c>. A battle-power
/// run also says how long its battles took.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => SimulationCommand.Run(args, Console.Out, Console.Error, Console.Out);
}
