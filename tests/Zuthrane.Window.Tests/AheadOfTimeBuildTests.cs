using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The executable's build output carries ahead-of-time code for this machine in the assemblies on the way to the
/// title and the server's start, each compiled from the assembly this build made (a copy left from an earlier build
/// would run old code).
/// </summary>
public sealed class AheadOfTimeBuildTests
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    [Theory]
    [InlineData("Zuthrane.dll")]
    [InlineData("Zuthrane.Engine.dll")]
    [InlineData("Zuthrane.Engine.Raylib.dll")]
    [InlineData("Zuthrane.Game.dll")]
    [InlineData("Zuthrane.Server.dll")]
    [InlineData("Zuthrane.Content.dll")]
    [InlineData("Microsoft.Data.Sqlite.dll")]
    public void The_executables_build_output_carries_code_compiled_ahead_of_time_from_this_builds_assembly(string assembly)
    {
        var project = Path.Combine(GameBed.RepositoryRoot(), "src", "Zuthrane");
        var output = Path.Combine(project, "bin", Configuration, "net10.0", assembly);
        // The plain assembly of the same build: the compiler's own output for the executable, the tests' copy for the
        // others (they come from their own projects and packages).
        var plain = assembly == "Zuthrane.dll"
            ? Path.Combine(project, "obj", Configuration, "net10.0", assembly)
            : Path.Combine(AppContext.BaseDirectory, assembly);
        var (compiled, version) = Read(output);
        var (plainCompiled, plainVersion) = Read(plain);

        Assert.True(compiled, $"{output} has no ahead-of-time code");
        Assert.False(plainCompiled, $"{plain} was expected to be the plain assembly");
        Assert.Equal(plainVersion, version);
    }

    // Whether the file holds precompiled native code, and its module's build identity.
    private static (bool Compiled, Guid Module) Read(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var native = pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        var metadata = pe.GetMetadataReader();
        return (native, metadata.GetGuid(metadata.GetModuleDefinition().Mvid));
    }
}
