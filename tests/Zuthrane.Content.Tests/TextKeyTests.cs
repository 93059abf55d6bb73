using System.Reflection;
using System.Text.RegularExpressions;
using Zuthrane.Content.Texts;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Content.Tests;

/// <summary>
/// Every text key the code uses is in the text table. A key is used when it is a string literal handed to a text
/// lookup (GetText("...")), a string literal shaped like a key (upper case with "_", such as "LOGIN_TEXT7") in the
/// game's, the battle's or the records' code, or an upper-case property of a view model (a context's texts are properties named by
/// their key). To add a key: add a line "0,KEY,Japanese,English" to content/texts/languageText.csv (ids are
/// renumbered by content/tools/make-master.py; any id works).
/// </summary>
public partial class TextKeyTests
{
    // Upper-case literals that are not text keys: environment variables and the like, and the menu drawer's
    // volume values (upper-case binding names that hold a number as text, not a text of the table).
    private static readonly string[] NotKeys = ["ZUTHRANE_", "XDG_", "WAYLAND_", "DISPLAY", "BGM_VALUE", "SE_VALUE"];

    // Upper-case binding names of view models that their callers fill with the text of another key.
    private static readonly string[] NotKeyBindings =
    [
        "TITLE", // the receipt dialog's title: the caller's key, e.g. SYSTEM_MESSAGE54
        // The home screen's: the stamina labels (STAMINA, STAMINA_MAX), the world-tree panel's texts (GACHA_TEXT49,
        // MAINMENU_TEXT17, MAINMENU_TEXT22, MAINMENU_TEXT23), its chance as a number, and the hatch message made of a name.
        "HEADER_TEXT_STAMINA", "MAINMENU_TEXT_RANK", "MAINMENU_TEXT_STAMINA", "USE_ITEM_TEXT", "PROBABILITY_TEXT",
        "NOTIFICATION_TEXT", "NOTIFICATION_BUTTON_TEXT", "PROBABILITY", "HATCH_TEXT",
        // The PvP lobby's: the time until each season's energy is full, the gauge notes (PVP_MAINMENU_TEXT8 or
        // PVP_MAINMENU_TEXT9), the rate as a number, and the reward information's title and tips (PVP_MAINMENU_TEXT15, 16).
        "FREE_BATTLE_RECOVERY_AT", "EVENT_BATTLE_RECOVERY_AT", "FREE_GAUGE_TEXT", "EVENT_GAUGE_TEXT", "PLAYER_RATE_TEXT",
        "REWARD_INFO_TITLE_TEXT", "REWARD_TIPS_TEXT",
        // The gacha screens and the draw confirmation: each holds the text of a GACHA_TEXT key, a name or a
        // sentence formatted from several keys.
        "ABOUT_PROVIDING_RATIO_TEXT", "ABOUT_PROVIDING_RATIO_TITLE_TEXT", "CAUTION_TEXT", "CAUTION_TITLE_TEXT", "DESCRIPTION_TEXT",
        "DETAIL", "END_AT_TEXT", "EXPIRED_SENTENCE", "EXPIRED_TITLE", "FUND_SETTLEMENT_ACT_TEXT", "GACHA_PLAY_CONFIRMATION",
        "GACHA_TITLE_TEXT", "GEM_PURCHASE_CONFIRMATION", "GUARANTEED_BUTTON_TEXT", "HATCH_TEXT", "MONSTER_ITEM_PROVIDING_RATIO_TEXT",
        "NOT_GUARANTEED_BUTTON_TEXT", "ONE_TIME_GACHA_BUTTON", "ONE_TIME_TEXT", "OWN_GEM_TEXT", "PERIOD_TEXT", "PERIOD_TITLE_TEXT",
        "PICKUP_TEXT", "PROVIDING_RATIO_TEXT", "PROVISION_RATIO", "RARITY_PROVIDING_RATIO_TEXT", "SHORTAGE",
        "SPECIFIED_COMMERCIAL_TRANSACTIONS_TEXT", "TEN_TIMES_GACHA_BUTTON", "TEN_TIMES_TEXT", "TITLE_TEXT", "TOOLTIP_TEXT",
        "TO_GACHA_TOP_BUTTON",
    ];

    [GeneratedRegex("""GetText\(\s*"([^"\\]+)"\s*[,)]""")]
    private static partial Regex LookupLiteral();

    [GeneratedRegex("""(?<![A-Za-z0-9_])"([A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)"(?!\s*:)""")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex("^[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)*$")]
    private static partial Regex KeyName();

    [Fact]
    public void Every_key_the_code_uses_is_in_the_table()
    {
        var table = TextTable.Parse(File.ReadAllBytes(ContentPaths.TextTable)).Select(r => r.Tag).ToHashSet(StringComparer.Ordinal);
        var used = UsedKeys();
        Assert.NotEmpty(used);
        var missing = used.Where(u => !table.Contains(u.Key)).OrderBy(u => u.Key, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0,
            "text keys missing from content/texts/languageText.csv (add a line \"0,KEY,Japanese,English\"):\n" +
            string.Join("\n", missing.Select(m => $"  {m.Key}  used at {string.Join(", ", m.Value.Take(3))}")));
    }

    [Fact]
    public void The_collector_finds_keys_in_lookups_literals_and_view_models()
    {
        var used = UsedKeys(typeof(SampleView));
        Assert.Contains("INGAME_LOG35", used.Keys);            // a constant handed to a lookup
        Assert.Contains("FORMATION_BUFF_ATTACK", used.Keys);   // GetText("...") in the records
        Assert.Contains("SYSTEM_MESSAGE35", used.Keys);        // a key named by the error table
        Assert.Contains(used.Keys, k => k.StartsWith("SAMPLE_VIEW", StringComparison.Ordinal));
        Assert.DoesNotContain("ZUTHRANE_DATA_ROOT", used.Keys);
        Assert.Equal(["SAMPLE_VIEW_TEXT1", "SAMPLE_VIEW_TEXT2"], ViewModelKeys(typeof(SampleView)).Order());
    }

    /// <summary>Keys by where they are used ("file:line" or "Type.Property").</summary>
    internal static Dictionary<string, List<string>> UsedKeys(params Type[] extraViewModels)
    {
        var used = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        void Add(string key, string where)
        {
            if (NotKeys.Any(n => key.StartsWith(n, StringComparison.Ordinal)))
            {
                return;
            }

            if (!used.TryGetValue(key, out var places))
            {
                used[key] = places = [];
            }

            places.Add(where);
        }

        var src = Path.Combine(ContentPaths.Repository, "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(ContentPaths.Repository, file);
            if (relative.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            var inGameCode = relative.StartsWith(Path.Combine("src", "Zuthrane.Game"), StringComparison.Ordinal)
                             || relative.StartsWith(Path.Combine("src", "Zuthrane.Battle"), StringComparison.Ordinal)
                             || relative.StartsWith(Path.Combine("src", "Zuthrane.Protocol"), StringComparison.Ordinal);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                {
                    continue;
                }

                foreach (Match m in LookupLiteral().Matches(line))
                {
                    Add(m.Groups[1].Value, $"{relative}:{i + 1}");
                }

                if (inGameCode)
                {
                    foreach (Match m in KeyLiteral().Matches(line))
                    {
                        Add(m.Groups[1].Value, $"{relative}:{i + 1}");
                    }
                }
            }
        }

        var contexts = typeof(Context).Assembly.GetTypes().Where(t => typeof(Context).IsAssignableFrom(t)).Concat(extraViewModels);
        foreach (var type in contexts)
        {
            foreach (var name in ViewModelKeys(type).Where(n => !NotKeyBindings.Contains(n, StringComparer.Ordinal)))
            {
                Add(name, $"{type.FullName}.{name}");
            }
        }

        return used;
    }

    /// <summary>The binding names of a view model's members that are text keys, declared on the type itself.</summary>
    private static IEnumerable<string> ViewModelKeys(Type type)
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var members = type.GetProperties(declared).Cast<MemberInfo>().Concat(type.GetFields(declared));
        foreach (var member in members)
        {
            var attribute = member.GetCustomAttribute<PropertyNameAttribute>();
            var isPublicProperty = member is PropertyInfo { GetMethod.IsPublic: true };
            var name = attribute?.Name ?? (isPublicProperty ? member.Name : null);
            if (name != null && name.Length > 1 && KeyName().IsMatch(name))
            {
                yield return name;
            }
        }
    }

    /// <summary>A view model of the shape screens have, so the reflection half is proven even before screens exist.</summary>
    private sealed class SampleView : Context
    {
        [PropertyName("SAMPLE_VIEW_TEXT1")] private readonly Property<string> _text1 = new("");
        [PropertyName] public Property<string> SAMPLE_VIEW_TEXT2 { get; } = new("");
        [PropertyName] public Property<string> Title { get; } = new("");

        public string Shown => _text1.Value + SAMPLE_VIEW_TEXT2.Value + Title.Value;
    }
}
