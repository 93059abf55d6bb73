/*
 * Compares the hand-written readers for monsters, skills, effects and quests with the plain
 * serializer, over the real content files, generated records, edge shapes and broken input. Each
 * comparison reads the same JSON both ways and then writes both results with the Reference
 * options, because the records are compared as text and not by object identity. The protocol
 * options are used as they stand or in a stricter copy, depending on the test. Reading the content
 * files needs the repository on disk, found by walking up from the test's output folder.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Tests.Models;

// The large master tables are read by hand-written readers; the general serializer with the same rules (fields by
// their exact names, reflection, no readers) is the reference they must agree with, record for record.
public class MasterRecordReaderTests
{
    /// <summary>
    /// IncludeFields is needed because the records hold their data in public fields, which the
    /// serializer ignores by default. Everything else stays at its default, so names match
    /// case-sensitively and comments are refused.
    /// </summary>
    private static readonly JsonSerializerOptions Reference = new() { IncludeFields = true };

    /// <summary>
    /// Copies the protocol options, converters included, since an options object can't be changed
    /// once it has been used. Unknown keys become errors, while comments and trailing commas are
    /// let through.
    /// </summary>
    private static readonly JsonSerializerOptions StrictProtocol = new(ProtocolJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static TheoryData<string, Type> ContentTables => new()
    {
        { "monsters.json", typeof(MonsterModel) },
        { "skills.json", typeof(SkillModel) },
        { "effects.json", typeof(EffectModel) },
        { "quests.json", typeof(QuestModel) },
    };

    [Theory]
    [MemberData(nameof(ContentTables))]
    public void The_game_content_reads_as_the_serializer_reads_it(string file, Type record)
    {
        var json = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "content", "master", file));
        var arrayType = record.MakeArrayType();
        // Confirms that the hand-written readers are really in use; without them the test would
        // compare the serializer with itself. The array reader is matched by the start of its
        // name, which leaves room for a generic type's suffix.
        Assert.EndsWith("RecordReader", ProtocolJson.Options.GetConverter(record).GetType().Name, StringComparison.Ordinal);
        Assert.StartsWith("RecordArrayReader", ProtocolJson.Options.GetConverter(arrayType).GetType().Name, StringComparison.Ordinal);

        // The strict copy makes a misspelled key in a content file fail here, where the reference
        // would silently ignore it. The reference in turn refuses comments and trailing commas, so
        // the files must be plain JSON to pass.
        var fast = (Array)JsonSerializer.Deserialize(json, arrayType, StrictProtocol)!;
        var reference = (Array)JsonSerializer.Deserialize(json, arrayType, Reference)!;

        // Two empty tables would compare equal and prove nothing.
        Assert.True(fast.Length > 0, file);
        Assert.Equal(JsonSerializer.Serialize(reference, arrayType, Reference), JsonSerializer.Serialize(fast, arrayType, Reference));
    }

    /// <summary>
    /// Shared by the tests that run over the record types; a record type that gains its own reader
    /// has to be added here and, for its file, to ContentTables.
    /// </summary>
    private static readonly Type[] RecordTypes = [typeof(MonsterModel), typeof(SkillModel), typeof(EffectModel), typeof(QuestModel)];

    public static TheoryData<Type> Records => new(RecordTypes);

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_field_is_read_in_any_key_order_and_with_escaped_keys(Type record)
    {
        var full = FullRecord(record);
        var written = JsonSerializer.Serialize(full, record, Reference);
        var node = JsonNode.Parse(written)!.AsObject();
        // DeepClone is needed because a JsonNode can have only one parent, and these values still
        // belong to the first object.
        var reversed = new JsonObject(node.Reverse().Select(p => KeyValuePair.Create(p.Key, p.Value?.DeepClone())));
        // Every key spelled with \u escapes, so the reader compares unescaped names.
        var escaped = "{" + string.Join(",", node.Select(p =>
            "\"" + string.Concat(p.Key.Select(c => $"\\u{(int)c:x4}")) + "\":" + p.Value!.ToJsonString())) + "}";

        foreach (var json in new[] { written, reversed.ToJsonString(), escaped })
        {
            var fast = JsonSerializer.Deserialize(json, record, ProtocolJson.Options);
            Assert.Equal(written, JsonSerializer.Serialize(fast, record, Reference));
        }

        // Writing is unchanged by the readers.
        Assert.Equal(written, JsonSerializer.Serialize(full, record, ProtocolJson.Options));
    }

    public static TheoryData<string, string> Shapes => new()
    {
        { "missing fields keep their initial values", """[{"id":3},{}]""" },
        { "strings may be null", """[{"id":4,"name":null,"createdAt":null,"performanceType":null,"option":null}]""" },
        { "unknown keys of every kind are skipped", """[{"id":5,"extra":1,"more":{"a":[1,{"b":2}]},"list":[[]],"flag":true,"none":null,"text":"x"}]""" },
        { "keys differing in case are unknown", """[{"ID":6,"Name":"no","id":7}]""" },
        { "the last of a repeated key wins", """[{"id":8,"id":9,"name":"a","name":"b"}]""" },
        { "null rows stay null", """[null,{"id":10},null]""" },
        { "escaped text in values", """[{"id":11,"name":"\u00fc\"\\\n\ud83d\ude00","nameTag":"\/x"}]""" },
        { "integers at their bounds", """[{"id":2147483647,"hp":-2147483648,"type":-0}]""" },
        { "an empty table", "[]" },
        { "no table", "null" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Edge_shapes_read_as_the_serializer_reads_them(string what, string json)
    {
        // The same JSON is read as each of the four records, so a key that one of them lacks also
        // exercises the skipping of unknown keys there.
        foreach (var record in RecordTypes)
        {
            var arrayType = record.MakeArrayType();
            var fast = JsonSerializer.Deserialize(json, arrayType, ProtocolJson.Options);
            var reference = JsonSerializer.Deserialize(json, arrayType, Reference);
            Assert.True(JsonSerializer.Serialize(reference, arrayType, Reference) == JsonSerializer.Serialize(fast, arrayType, Reference),
                $"{what}, {record.Name}");
        }
    }

    /// <summary>
    /// The columns are a label, the input, and text that the error must contain, which for wrong
    /// values is the record and field. 2147483648 is one more than the largest 32-bit integer, so
    /// it has to be refused and not wrapped around.
    /// </summary>
    public static TheoryData<string, string, string> BadInput => new()
    {
        { "null for a number", """[{"id":null}]""", "MonsterModel.id" },
        { "text for a number", """[{"hp":"12"}]""", "MonsterModel.hp" },
        { "a fraction for a whole number", """[{"attack":1.5}]""", "MonsterModel.attack" },
        { "a number past 32 bits", """[{"speed":2147483648}]""", "MonsterModel.speed" },
        { "a number for a string", """[{"name":12}]""", "MonsterModel.name" },
        { "an object for a string", """[{"nameTag":{"a":1}}]""", "MonsterModel.nameTag" },
        { "a number for a boolean", """[{"isToken":1}]""", "MonsterModel.isToken" },
        { "a row that is no object", """[{"id":1},7]""", "MonsterModel" },
        { "a row cut short", """[{"id":1,"name":"a""", "" },
        { "a missing value", """[{"id":}]""", "" },
        { "a missing comma", """[{"id":1 "bp":2}]""", "" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_fails_with_a_clear_error_as_the_serializer_does(string what, string json, string names)
    {
        // First shows that the reference refuses the input too, so the reader is never held to a
        // stricter rule than the serializer. ThrowsAny is used because malformed text raises a
        // type derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<MonsterModel[]>(json, Reference));

        var failure = Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<MonsterModel[]>(json, ProtocolJson.Options));

        Assert.True(failure.Message.Contains(names, StringComparison.Ordinal), $"{what}: {failure.Message}");
        // The path tells where in the table the bad value sits, so errors from the hand-written
        // readers must carry it as well.
        Assert.NotNull(failure.Path);
    }

    [Fact]
    public void Strict_options_refuse_an_unknown_key_by_name_and_skip_comments()
    {
        // The message must quote the unknown key itself, so that a typo in a large table can be
        // found.
        var failure = Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<SkillModel[]>("""[{"id":1,"hatee":3}]""", StrictProtocol));
        Assert.Contains("\"hatee\"", failure.Message, StringComparison.Ordinal);

        // A comment between two members and trailing commas in both the object and the array are
        // accepted by the same options, and the field after the comment must still be read.
        var skills = JsonSerializer.Deserialize<SkillModel[]>("[{\"id\":1, /* a note */ \"hate\":3,},]", StrictProtocol)!;
        Assert.Equal((1, 3), (skills[0].id, skills[0].hate));
    }

    // A record with every field set to a value no other field has and none at its initial value.
    private static object FullRecord(Type record)
    {
        var instance = Activator.CreateInstance(record)!;
        var n = 0;
        foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            n++;
            // Integers run 1007, 2007 and so on by field position, and strings carry the field's
            // name, so a reader that mixes up two such fields is caught. The ü and the quotes
            // exercise non-ASCII text and escaping. A field of another type throws, so a new kind
            // of field can't slip through untested.
            object value = field.FieldType == typeof(int) ? 1000 * n + 7
                : field.FieldType == typeof(bool) ? true
                : field.FieldType == typeof(string) ? $"{field.Name} ü \"{n}\""
                : throw new InvalidOperationException($"{record.Name}.{field.Name}: a field of a kind the reader has none for");
            field.SetValue(instance, value);
        }

        return instance;
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        // The parent of a drive's root is null, which ends the climb when no folder holds the
        // solution file; the method then throws, naming where it started.
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Zuthrane.sln")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new InvalidOperationException("No Zuthrane.sln above " + AppContext.BaseDirectory);
    }
}
