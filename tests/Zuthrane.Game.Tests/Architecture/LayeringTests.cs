using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Tests.Architecture;

/// <summary>
/// The game's folders point one way: framework ← api ← app ← tutorial ← scenes ← tools ← the composition root, with
/// the battle logic beside api over the engine and the wire records alone. A lower folder that names a type of a
/// higher one fails here with both names.
/// </summary>
public sealed class LayeringTests
{
    private static readonly string GameAssembly = typeof(Context).Assembly.Location;

    /// <summary>Layers of the game by namespace, lowest first; the root namespace alone is the composition root.</summary>
    private static readonly (string Prefix, int Rank)[] Layers =
    [
        ("Zuthrane.Game.Framework", 0),
        ("Zuthrane.Game.Api", 1),
        ("Zuthrane.Game.App", 2),
        ("Zuthrane.Game.Tutorial", 3),
        ("Zuthrane.Game.Scenes", 4),
        ("Zuthrane.Game.Tools", 5),
    ];

    private const int CompositionRoot = 6;

    /// <summary>Battle sits beside api: whatever is at or above api may use it, framework may not.</summary>
    private const int BattleRank = 1;

    private static readonly string[] BattleNamespaces = ["Zuthrane.Game.Battle", "Zuthrane.Battle"];

    /// <summary>What the battle logic may name besides itself: the engine, the wire records and the runtime.</summary>
    private static readonly string[] BattleMayUse = ["Zuthrane.Engine", "Zuthrane.Protocol", "System", "Microsoft"];

    [Fact]
    public void No_folder_of_the_game_names_a_type_of_a_higher_one()
    {
        var offences = TypeUseScanner.Scan(GameAssembly)
            .Where(use => !IsBattle(use.UserNamespace))
            .Where(use => RankOf(use.UsedNamespace) is { } used && RankOf(use.UserNamespace) is { } user && used > user)
            .ToList();

        AssertNone(offences, "names a type of a higher layer");
    }

    [Fact]
    public void The_battle_logic_names_nothing_of_the_game_but_itself()
    {
        var battleAssembly = Path.Combine(AppContext.BaseDirectory, "Zuthrane.Battle.dll");
        var uses = File.Exists(battleAssembly)
            ? TypeUseScanner.Scan(battleAssembly)
            : TypeUseScanner.Scan(GameAssembly).Where(use => IsBattle(use.UserNamespace)).ToList();

        var offences = uses
            .Where(use => IsBattle(use.UserNamespace))
            .Where(use => use.UsedNamespace.StartsWith("Zuthrane", StringComparison.Ordinal))
            .Where(use => !IsBattle(use.UsedNamespace) && !BattleMayUse.Any(use.UsedNamespace.StartsWith))
            .Where(use => File.Exists(battleAssembly) || !PendingBattleMoves.Contains(use.Used))
            .ToList();

        AssertNone(offences, "is battle logic naming a type outside the engine and the wire records");
    }

    /// <summary>
    /// Game types the battle code still names while it moves to its own project: the argument reader goes with it,
    /// the master data it reads is handed in rather than taken from the caches. Only the scan of the game assembly
    /// reads this; the battle project's own assembly is held to the rule without exceptions.
    /// </summary>
    private static readonly HashSet<string> PendingBattleMoves =
    [
        "Zuthrane.Game.Framework.Utilities.ArgumentReader",
        "Zuthrane.Game.Api.MasterDataCache",
        "Zuthrane.Game.Api.ApiDataCache",
    ];

    [Fact]
    public void The_battle_project_refers_only_to_the_engine_and_the_wire_records()
    {
        var battleAssembly = Path.Combine(AppContext.BaseDirectory, "Zuthrane.Battle.dll");
        if (!File.Exists(battleAssembly))
        {
            // The battle logic still lives inside the game assembly; the namespace check above covers it.
            return;
        }
        var references = AssemblyReferences(battleAssembly).Where(name => name.StartsWith("Zuthrane", StringComparison.Ordinal));
        Assert.All(references, name => Assert.Contains(name, new[] { "Zuthrane.Engine", "Zuthrane.Protocol" }));
    }

    [Fact]
    public void The_server_refers_to_the_protocol_and_never_to_the_game()
    {
        var server = Closure(Path.Combine(AppContext.BaseDirectory, "Zuthrane.Server.dll"));

        Assert.Contains("Zuthrane.Protocol", server);
        Assert.DoesNotContain("Zuthrane.Game", server);
        Assert.DoesNotContain("Zuthrane.Engine.Raylib", server);
    }

    /// <summary>The server runs without the engine: the content builder hands it a finished asset folder at build time.</summary>
    [Fact]
    public void The_server_does_not_reach_the_engine()
    {
        var server = Closure(Path.Combine(AppContext.BaseDirectory, "Zuthrane.Server.dll"));

        Assert.DoesNotContain("Zuthrane.Engine", server);
        Assert.DoesNotContain("Zuthrane.Content", server);
    }

    [Fact]
    public void The_scanner_sees_uses_in_method_bodies_and_signatures()
    {
        var uses = TypeUseScanner.Scan(typeof(LayeringTests).Assembly.Location)
            .Where(use => use.User.StartsWith(typeof(ScannerProbe).FullName!.Replace('+', '/'), StringComparison.Ordinal))
            .ToList();

        // Each construct below names one game type in one way only; the scanner has to see every one of them.
        string[] expected =
        [
            typeof(Zuthrane.Game.Framework.Binding.Context).FullName!,
            typeof(Zuthrane.Game.Framework.Binding.Property<int>).GetGenericTypeDefinition().FullName!,
        ];
        Assert.All(expected, name => Assert.Contains(uses, use => use.Used == name));
        Assert.Contains(uses, use => use.Where.Contains("body", StringComparison.Ordinal) && use.Used == typeof(Zuthrane.Game.Api.MasterDataCache).FullName);
        Assert.Contains(uses, use => use.Where.Contains("body", StringComparison.Ordinal) && use.User.Contains('/') && use.Used == typeof(Zuthrane.Game.App.SceneLoader).FullName);
    }

    private static class ScannerProbe
    {
        // A signature use with a generic argument, a body-only use, and a use inside a lambda's closure class.
        public static Context? Signature(Zuthrane.Game.Framework.Binding.Property<int>? property) => null;

        public static object BodyOnly() => typeof(Zuthrane.Game.Api.MasterDataCache);

        public static Func<object> InLambda(int seed) => () => typeof(Zuthrane.Game.App.SceneLoader).Name + seed;
    }

    private static bool IsBattle(string ns) => BattleNamespaces.Any(prefix => IsWithin(ns, prefix));

    private static int? RankOf(string ns)
    {
        if (IsBattle(ns))
        {
            return BattleRank;
        }
        foreach (var (prefix, rank) in Layers)
        {
            if (IsWithin(ns, prefix))
            {
                return rank;
            }
        }
        return ns == "Zuthrane.Game" ? CompositionRoot : null;
    }

    private static bool IsWithin(string ns, string prefix) =>
        ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);

    private static void AssertNone(IReadOnlyCollection<TypeUse> offences, string what)
    {
        var lines = offences
            .Select(use => $"{use.User} ({use.Where}) {what}: {use.Used}")
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(lines.Count == 0, $"{lines.Count} offending uses:\n" + string.Join("\n", lines));
    }

    private static IEnumerable<string> AssemblyReferences(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        return reader.AssemblyReferences
            .Select(handle => reader.GetString(reader.GetAssemblyReference(handle).Name))
            .ToList();
    }

    /// <summary>The project assemblies an assembly reaches through its references, itself excluded.</summary>
    private static HashSet<string> Closure(string path)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>([path]);
        while (pending.TryPop(out var next))
        {
            foreach (var name in AssemblyReferences(next).Where(name => name.StartsWith("Zuthrane", StringComparison.Ordinal)))
            {
                var file = Path.Combine(AppContext.BaseDirectory, name + ".dll");
                if (seen.Add(name) && File.Exists(file))
                {
                    pending.Push(file);
                }
            }
        }
        return seen;
    }
}
