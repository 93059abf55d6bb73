/*
 * Checks small framework helpers one at a time: splitting and parsing argument strings, choosing
 * the language, invoking callbacks that may be null, deep cloning and lazy singletons. The current
 * culture and LanguageChecker.Source are ambient state, so a test that replaces one saves the old
 * value and restores it in a finally block, even when an assertion fails. The nested classes are
 * stubs and clone subjects, each shaped to hold a kind of state that a careless copy would lose.
 */
using System.Globalization;
using Zuthrane.Battle.Effects;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Framework;

public class UtilityTests
{
    [Fact]
    public void Reader_returns_the_last_item_again_at_the_end()
    {
        var reader = new ArgumentReader("10_20", '_');
        Assert.False(reader.IsEnd);
        Assert.Equal(10, reader.ReadInt32());
        Assert.Equal(20, reader.ReadInt32());
        // IsEnd turns true once the last item has been read, yet a further read yields 20 again
        // instead of throwing. A loop must therefore test IsEnd before it reads, or it repeats the
        // last item.
        Assert.True(reader.IsEnd);
        Assert.Equal(20, reader.ReadInt32());
    }

    /// <summary>
    /// Each separator adds one item, so "1__2" gives three with an empty one in the middle, and an
    /// empty argument gives one empty item rather than none.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("1__2", new[] { "1", "", "2" })]
    [InlineData("a_", new[] { "a", "" })]
    public void Reader_keeps_empty_items(string argument, string[] items)
    {
        Assert.Equal(items, new ArgumentReader(argument, '_').Arguments);
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    public void ReadInt32_allows_sign_and_white_space(string item, int expected)
    {
        Assert.Equal(expected, new ArgumentReader(item, '_').ReadInt32());
    }

    /// <summary>
    /// Since empty items survive the split, reading one as a number fails in the same way as
    /// reading text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("x")]
    public void ReadInt32_of_a_non_number_fails_with_a_format_error(string item)
    {
        Assert.Throws<FormatException>(() => new ArgumentReader(item, '_').ReadInt32());
    }

    [Fact]
    public void ReadInt32_out_of_range_fails_with_an_overflow()
    {
        // 3000000000 is well formed but above int.MaxValue (2147483647), hence an overflow and not
        // a format error.
        Assert.Throws<OverflowException>(() => new ArgumentReader("3000000000", '_').ReadInt32());
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("2e3", 2000f)]
    public void ReadSingle_reads_invariant_numbers_whatever_the_current_culture(string item, float expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma for decimals and the point for groups, so a culture-sensitive
            // parse would read "1.5" as 15.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(expected, new ArgumentReader(item, '_').ReadSingle());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    private sealed class FixedLanguage : IUserLanguageSource
    {
        public int? UserLangType { get; init; }
    }

    /// <summary>
    /// Zero, unknown numbers and a missing one all fall back to Japanese, so for 99 or null
    /// IsJapanese must be true and IsEnglish false.
    /// </summary>
    [Theory]
    [InlineData(1, LanguageType.En)]
    [InlineData(2, LanguageType.Ja)]
    [InlineData(0, LanguageType.Ja)]
    [InlineData(99, LanguageType.Ja)]
    [InlineData(null, LanguageType.Ja)]
    public void Only_lang_type_one_is_english(int? langType, LanguageType expected)
    {
        var saved = LanguageChecker.Source;
        try
        {
            LanguageChecker.Source = new FixedLanguage { UserLangType = langType };
            Assert.Equal(expected, LanguageChecker.GetCurrentLanguageType());
            Assert.Equal(expected == LanguageType.Ja, LanguageChecker.IsJapanese());
            Assert.Equal(expected == LanguageType.En, LanguageChecker.IsEnglish());
        }
        finally
        {
            LanguageChecker.Source = saved;
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_user_data_cache_answers_the_cached_users_language(int langType, bool english)
    {
        // The delegate yields null, so the language must come from the cached value alone.
        var cache = new Zuthrane.Game.Api.UserDataCache(() => null!);
        cache.UpdateUserLangType((LanguageType)langType);
        var saved = LanguageChecker.Source;
        try
        {
            LanguageChecker.Source = cache;
            Assert.Equal(english, LanguageChecker.IsEnglish());
        }
        finally
        {
            LanguageChecker.Source = saved;
        }
    }

    [Fact]
    public void SafeInvoke_calls_set_callbacks_only()
    {
        // An extension method can be called on a null delegate, so these calls must simply return,
        // where none() would throw a NullReferenceException.
        Action? none = null;
        none.SafeInvoke();
        Action<int, string, bool>? noneOf3 = null;
        noneOf3.SafeInvoke(1, "a", true);
        var seen = new List<string>();
        Action<int, string> two = (a, b) => seen.Add($"{a}{b}");
        two.SafeInvoke(1, "x");
        Assert.Equal(new[] { "1x" }, seen);
    }

    /// <summary>
    /// Mixes properties with public fields because a clone must carry both; System.Text.Json skips
    /// fields unless told otherwise, which would lose level and rate.
    /// </summary>
    public sealed class Monster
    {
        public string Name { get; set; } = "";

        public List<int> Skills { get; set; } = new();

        public Monster? Partner { get; set; }

        public int level;

        public float rate;
    }

    [Fact]
    public void DeepClone_copies_the_whole_graph()
    {
        var source = new Monster
        {
            Name = "Aka",
            Skills = { 1, 2 },
            Partner = new Monster { Name = "Ao" },
            level = 4,
        };
        var copy = source.DeepClone();
        // Equal contents would not prove a deep copy, so the list and the partner must be
        // different objects too.
        Assert.NotSame(source, copy);
        Assert.NotSame(source.Skills, copy.Skills);
        Assert.NotSame(source.Partner, copy.Partner);
        Assert.Equal(new[] { 1, 2 }, copy.Skills);
        Assert.Equal("Ao", copy.Partner!.Name);
        Assert.Equal(4, copy.level);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-0f)]
    public void DeepClone_copies_every_float_value_as_it_is(float rate)
    {
        var copy = new Monster { rate = rate }.DeepClone();

        // Bit patterns reveal a lost sign, since -0f and 0f are equal as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(rate), BitConverter.SingleToInt32Bits(copy.rate));
    }

    /// <summary>
    /// Holds state that callers cannot set from outside: a private field, a private setter and a
    /// get-only property filled by the constructor. In the clone test Secret and Code are both 7,
    /// one from the argument and the other from the length of "derived".
    /// </summary>
    private class Keeper
    {
        private int _secret;

        public Keeper()
        {
        }

        public Keeper(int secret, string name)
        {
            _secret = secret;
            Name = name;
            Code = name.Length;
        }

        public string Name { get; private set; } = "";

        public int Code { get; }

        public int Secret => _secret;
    }

    private sealed class DerivedKeeper : Keeper
    {
        /// <summary>
        /// Shares its name with the private field of the base class, so a clone that matched fields
        /// by name alone would mix up 7 and 9.
        /// </summary>
        private readonly int _secret;

        public DerivedKeeper(int secret, int own)
            : base(secret, "derived")
        {
            _secret = own;
        }

        public int OwnSecret => _secret;

        public event Action? Changed;

        public void Change() => Changed?.Invoke();
    }

    private sealed record Point(int X, int Y);

    [Fact]
    public void DeepClone_copies_state_behind_private_setters_get_only_properties_and_base_classes()
    {
        var source = new DerivedKeeper(7, 9);
        var changes = 0;
        // A field-like event keeps its handlers in a private field. The clone must leave that
        // field out, or copy.Change() would run this handler and raise changes to 1.
        source.Changed += () => changes++;

        var copy = source.DeepClone();
        copy.Change();

        Assert.Equal(0, changes);

        Assert.Equal(7, copy.Secret);
        Assert.Equal(9, copy.OwnSecret);
        Assert.Equal("derived", copy.Name);
        Assert.Equal(7, copy.Code);
        // Point has no parameterless constructor, and records compare by value, so this proves
        // that X and Y survive but not that a new object was made.
        Assert.Equal(new Point(3, 4), new Point(3, 4).DeepClone());
    }

    [Fact]
    public void DeepClone_of_a_cyclic_graph_fails_with_the_serializer_error()
    {
        var source = new Monster();
        source.Partner = source;
        // Assert.Throws wants this exact type, so the serializer's exception must reach the caller
        // unwrapped.
        Assert.Throws<System.Text.Json.JsonException>(() => source.DeepClone());
    }

    /// <summary>
    /// Made is static and counts for the whole process, so the expected 1 holds only while nothing
    /// but the singleton creates a Counter.
    /// </summary>
    private sealed class Counter
    {
        public static int Made;

        public Counter() => Interlocked.Increment(ref Made);
    }

    [Fact]
    public void Singleton_makes_one_instance_on_first_read()
    {
        var first = Singleton<Counter>.Instance;
        Assert.Same(first, Singleton<Counter>.Instance);
        Assert.Equal(1, Counter.Made);
    }
}
