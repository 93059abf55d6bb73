using System.Text.RegularExpressions;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Architecture;

/// <summary>
/// Where a type is found: its namespace is its folder (the project folder's name is the root namespace, segments in
/// PascalCase, matched without regard to case), and a file holds one public type, named after it, unless the types
/// form one of the small families listed here.
/// </summary>
public sealed partial class SourceLayoutTests
{
    /// <summary>
    /// Folders whose layout is being rebuilt elsewhere: the battle logic is moving into its own project with
    /// namespaces that follow its folders there. Once it has left, the entry matches nothing.
    /// </summary>
    private static readonly string[] MovingFolders = ["src/Zuthrane.Game/battle/"];

    /// <summary>
    /// Files allowed to hold more than one public type beyond the families recognised by name: a tiny interface with
    /// its one default, a seam with its installer, a few small interfaces of one concern, and request/response pairs
    /// whose names the wire fixes with a letter off.
    /// </summary>
    private static readonly HashSet<string> Families =
    [
        "src/Zuthrane.Protocol/Api/GacheExecute.cs",
        "src/Zuthrane.Protocol/Api/WorldTreeGiveBirthEgg.cs",
        "src/Zuthrane.Game/framework/kit/Seams/KitSystem.cs",
        "src/Zuthrane.Game/app/Kit/PassiveIconSeams.cs",
        "src/Zuthrane.Game/framework/kit/Gauges/IExpContext.cs",
        "src/Zuthrane.Game/framework/Binding/Setter.cs",
        "src/Zuthrane.Protocol/Api/ServerErrorCodes.cs",
    ];

    [Fact]
    public void Every_namespace_is_its_folder_in_pascal_case()
    {
        var offences = new List<string>();
        foreach (var file in SourceFiles())
        {
            var expected = ExpectedNamespace(file.Relative);
            foreach (Match match in NamespaceLine().Matches(file.Text))
            {
                var declared = match.Groups[1].Value;
                if (!string.Equals(declared, expected, StringComparison.OrdinalIgnoreCase))
                {
                    offences.Add($"{file.Relative}: namespace {declared}, folder says {expected}");
                }
                else if (declared.Split('.').FirstOrDefault(segment => !PascalSegment().IsMatch(segment)) is { } bad)
                {
                    offences.Add($"{file.Relative}: segment {bad} of {declared} is not PascalCase");
                }
            }
            if (!NamespaceLine().IsMatch(file.Text))
            {
                offences.Add($"{file.Relative}: no namespace");
            }
        }

        Assert.True(offences.Count == 0, $"{offences.Count} files:\n" + string.Join("\n", offences));
    }

    [Fact]
    public void Each_file_holds_one_public_type_or_one_small_family()
    {
        var offences = new List<string>();
        foreach (var file in SourceFiles())
        {
            var names = PublicTopLevelType().Matches(file.Text).Select(match => match.Groups["name"].Value).ToList();
            if (names.Count > 1 && !Families.Contains(file.Relative) && !IsFamily(names))
            {
                offences.Add($"{file.Relative}: {string.Join(", ", names)}");
            }
            var stem = Path.GetFileNameWithoutExtension(file.Relative).Split('{')[0];
            if (names.Count == 1 && names[0] != stem && !HoldsNestedPartOf(file.Text, stem) && !IsNamedPartOf(file.Text, stem, names[0]))
            {
                offences.Add($"{file.Relative}: holds {names[0]}, not a type of its own name");
            }
        }

        Assert.True(offences.Count == 0, $"{offences.Count} files:\n" + string.Join("\n", offences));
    }

    [Theory]
    [InlineData("src/Zuthrane.Game/scenes/mainmenu/MainMenuState.cs", "Zuthrane.Game.Scenes.MainMenu")]
    [InlineData("src/Zuthrane.Game/Game.cs", "Zuthrane.Game")]
    [InlineData("src/Zuthrane.Engine.Raylib/RaylibHost.cs", "Zuthrane.Engine.Raylib")]
    [InlineData("src/Zuthrane/Program.cs", "Zuthrane")]
    public void The_expected_namespace_is_the_project_and_its_folders(string file, string expected) =>
        Assert.Equal(expected, ExpectedNamespace(file), StringComparer.OrdinalIgnoreCase);

    [Theory]
    [InlineData(new[] { "Binder", "Binder" }, true)]
    [InlineData(new[] { "UserLoginRequest", "UserLoginResponse" }, true)]
    [InlineData(new[] { "ElementType", "ElementTypeExtensions" }, true)]
    [InlineData(new[] { "UILimitOverArrowBinder", "UILimitOverIconBinder" }, false)]
    [InlineData(new[] { "UserLoginRequest", "QuestListResponse" }, false)]
    public void Families_are_one_name_a_request_with_its_answer_or_an_enum_with_its_extensions(string[] names, bool family) =>
        Assert.Equal(family, IsFamily(names));

    /// <summary>A part of a partial type may be named after the nested type it holds (SceneType.cs of the loader).</summary>
    private static bool HoldsNestedPartOf(string text, string stem) =>
        Regex.IsMatch(text, @"^public\s+(?:\w+\s+)*partial\s", RegexOptions.Multiline)
        && Regex.IsMatch(text, @"^\s+public\s+(?:\w+\s+)*(?:enum|class|struct|interface|record)\s+" + Regex.Escape(stem) + @"\b", RegexOptions.Multiline);

    /// <summary>A part of a partial type may sit in a file named after the type and the part (BattleContext.Roster.cs).</summary>
    private static bool IsNamedPartOf(string text, string stem, string name) =>
        stem.StartsWith(name + ".", StringComparison.Ordinal)
        && Regex.IsMatch(text, @"^public\s+(?:\w+\s+)*partial\s+(?:class|struct|record|interface)\s+" + Regex.Escape(name) + @"\b", RegexOptions.Multiline);

    /// <summary>One name at several arities, a request with its response, or a type with its extension methods.</summary>
    private static bool IsFamily(IReadOnlyList<string> names)
    {
        if (names.Distinct().Count() == 1)
        {
            return true;
        }
        if (names.Count == 2)
        {
            var stems = names.Select(name => name.EndsWith("Request", StringComparison.Ordinal) ? name[..^"Request".Length]
                : name.EndsWith("Response", StringComparison.Ordinal) ? name[..^"Response".Length] : null).ToList();
            if (stems[0] is not null && stems[0] == stems[1] && names[0] != names[1])
            {
                return true;
            }
            return names.Contains(names[0] + "Extensions") || names.Contains(names[1] + "Extensions");
        }
        return false;
    }

    private static string ExpectedNamespace(string relative)
    {
        var parts = relative.Split('/');
        var folders = parts.Skip(1).Take(parts.Length - 2);
        return string.Join('.', folders);
    }

    private static IEnumerable<(string Relative, string Text)> SourceFiles()
    {
        var root = GameBed.RepositoryRoot();
        var src = Path.Combine(root, "src");
        foreach (var path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)
                || MovingFolders.Any(folder => relative.StartsWith(folder, StringComparison.Ordinal)))
            {
                continue;
            }
            yield return (relative, File.ReadAllText(path));
        }
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^[A-Z][A-Za-z0-9]*$")]
    private static partial Regex PascalSegment();

    /// <summary>A public type at the top level of a file-scoped namespace starts its line.</summary>
    [GeneratedRegex(@"^public\s+(?:(?:sealed|abstract|static|readonly|partial|ref|unsafe)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\],.?\s]+?)\s+(?<name>\w+)", RegexOptions.Multiline)]
    private static partial Regex PublicTopLevelType();
}
