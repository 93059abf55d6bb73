/*
 * Fixes how API requests are written and how answer envelopes are read, mostly by comparing
 * against literal JSON. ApiJson handles the client's direction, ProtocolJson the server's, and one
 * test sends an envelope through both. The last test walks the types known to the source-generated
 * contexts and compares the reading and writing options, with Filled building the sample values by
 * recursion. No state is shared between tests.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;

namespace Zuthrane.Protocol.Tests.Api;

public sealed class ApiJsonTests
{
    [Fact]
    public void A_request_is_compact_in_declaration_order()
    {
        var request = new UserMonsterListRequest { pageNum = 2, sortType = 1, makeIsNewFalse = true };

        Assert.Equal("""{"pageNum":2,"sortType":1,"makeIsNewFalse":true}""", ApiJson.SerializeRequest(request));
    }

    /// <summary>
    /// Null strings must go out as empty strings and null arrays as empty arrays, whether the null
    /// was assigned or the field was merely left untouched. Numbers are still written as they are,
    /// here -1.
    /// </summary>
    [Fact]
    public void A_request_never_sends_null_strings_or_arrays()
    {
        var login = new UserLoginRequest { address = null!, pushStatus = -1 };
        var town = new TownGetInfoRequest();
        var nulled = new TownGetInfoRequest { hatchedUserEggIds = null! };

        Assert.Equal(
            """{"address":"","addressKey":"","clientKey":"","deviceUniqueId":"","fcmRegistrationToken":"","pushStatus":-1}""",
            ApiJson.SerializeRequest(login));
        Assert.Equal("""{"hatchedUserEggIds":[]}""", ApiJson.SerializeRequest(town));
        Assert.Equal("""{"hatchedUserEggIds":[]}""", ApiJson.SerializeRequest(nulled));
    }

    /// <summary>
    /// Both ids are above 2,147,483,647, so a 32-bit field or conversion on either the writing or
    /// the reading side would fail or change them.
    /// </summary>
    [Fact]
    public void Sixty_four_bit_ids_survive_the_wire()
    {
        var request = new MonsterPartySaveRequest { userMonsterId1 = 5_000_000_000L, partyNumber = 1 };
        var json = ApiJson.SerializeRequest(request);

        Assert.Contains("\"userMonsterId1\":5000000000", json);
        var answer = ApiJson.DeserializeResponse<PvpBattleMatchingResponse>("""{"status":200,"content":{"userId":9000000000}}""");
        Assert.Equal(9_000_000_000L, answer!.content!.userId);
    }

    /// <summary>
    /// System.Text.Json does not accept a byte order mark in UTF-8 input by itself, so the byte
    /// overload has to step over it. The bytes must then give the same token as the text overload.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_read_from_its_utf8_bytes_reads_as_its_text_with_or_without_a_byte_order_mark(bool bom)
    {
        const string text = """{"status":200,"content":{"token":"トークン \u00e9","unknown":[1,2]}}""";
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        if (bom)
        {
            // These three bytes are the UTF-8 byte order mark, put in front of the unchanged text.
            bytes = [0xEF, 0xBB, 0xBF, .. bytes];
        }

        var answer = ApiJson.DeserializeResponse<UserLoginResponse>(bytes.AsSpan())!;
        Assert.Equal(200, answer.status);
        Assert.Equal(ApiJson.DeserializeResponse<UserLoginResponse>(text)!.content!.token, answer.content!.token);
        Assert.Equal("トークン é", answer.content.token);
    }

    /// <summary>
    /// A missing status or type falls back to Unknown and BackToTitle instead of failing. Numbers
    /// given explicitly survive the cast to the enum even without a listed name, so 503 and 42 can
    /// be read back as they came.
    /// </summary>
    [Fact]
    public void An_envelope_without_status_reads_as_unknown_and_keeps_unlisted_numbers()
    {
        var missing = ApiJson.DeserializeResponse<UserLoginResponse>("""{"content":{"token":"t"}}""")!;
        var odd = ApiJson.DeserializeResponse<UserLoginResponse>("""{"status":503,"type":42,"code":7,"message":"m","extra":1}""")!;

        Assert.Equal(StatusCode.Unknown, missing.StatusCode);
        Assert.Equal(ErrorType.BackToTitle, missing.ErrorType);
        Assert.Equal("t", missing.content!.token);
        Assert.Equal(503, (int)odd.StatusCode);
        Assert.Equal(42, (int)odd.ErrorType);
        Assert.Equal(7, odd.code);
        Assert.Equal("m", odd.message);
    }

    /// <summary>
    /// Callers can't use a null check on content to learn whether the server sent it: a missing
    /// content is still an object, and ModelPresence tells the difference. In the second answer
    /// user was sent, so it counts as present, while the unsent hatchResults stays null.
    /// </summary>
    [Fact]
    public void Missing_content_and_nested_records_are_stand_ins_not_present()
    {
        var answer = ApiJson.DeserializeResponse<UserRegisterResponse>("""{"status":200}""")!;
        var withUser = ApiJson.DeserializeResponse<UserRegisterResponse>("""{"status":200,"content":{"user":{"id":3}}}""")!;

        Assert.NotNull(answer.content);
        Assert.False(ModelPresence.IsPresent(answer.content));
        Assert.True(ModelPresence.IsPresent(withUser.content!.user));
        Assert.Equal(3, withUser.content.user!.id);
        Assert.Null(withUser.content.hatchResults);
    }

    [Fact]
    public void Envelopes_written_by_the_server_read_back_with_every_field()
    {
        var sent = new ApiResponse<ImportWalletResponse>
        {
            content = new ImportWalletResponse { alreadyExists = true },
            status = 400, type = (int)ErrorType.Notify, code = 12001, message = "taken",
        };

        var json = ProtocolJson.Serialize(sent);
        var read = ApiJson.DeserializeResponse<ImportWalletResponse>(json)!;

        // StatusCode is the enum view of the status number and must stay off the wire. The
        // comparison is case-sensitive, so the status field itself does not trip it.
        Assert.DoesNotContain("StatusCode", json);
        Assert.True(read.content!.alreadyExists);
        Assert.Equal(ErrorType.Notify, read.ErrorType);
        Assert.Equal(12001, read.code);
    }

    /// <summary>Every record a generated context knows, written filled and empty: the writing options write the same text.</summary>
    [Fact]
    public void The_writing_options_write_every_generated_record_as_the_reading_options_do()
    {
        // A source-generated context exposes a JsonTypeInfo property for each type it knows, so
        // the generic argument of each such property is the type to test. Arrays pass the IsClass
        // filter, value types and string do not, and Distinct drops types that both contexts know.
        var types = new[] { typeof(ApiJsonContext), typeof(ModelsJsonContext) }
            .SelectMany(c => c.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            .Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>))
            .Select(p => p.PropertyType.GetGenericArguments()[0])
            .Where(t => t.IsClass && t != typeof(string))
            .Distinct()
            .ToArray();
        // Guards the reflection above: if the filter stopped finding records, the loop below would
        // run over nothing and pass.
        Assert.Contains(typeof(ApiResponse<UserGetInfoResponse>), types);

        foreach (var type in types)
        {
            // Each type is tried filled and empty, since options may differ only in how they treat
            // nulls or defaults. An array has no parameterless constructor, so its empty form is
            // an array of length zero.
            foreach (var value in new[] { Filled(type, depth: 0), type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0) : Activator.CreateInstance(type) })
            {
                var read = JsonSerializer.Serialize(value, type, ProtocolJson.Options);
                var written = JsonSerializer.Serialize(value, type, ProtocolJson.WriteOptions);
                Assert.True(read == written, $"{type.Name}: {written} instead of {read}");
            }
        }
    }

    // A record with every field set (strings, numbers, flags, one element per list, nested records a few levels down).
    private static object? Filled(Type type, int depth)
    {
        // Nullable fields are unwrapped first, so that they get a real value and not null.
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (underlying == typeof(string))
        {
            return "t" + depth;
        }

        if (underlying == typeof(bool))
        {
            return true;
        }

        // Takes the last value in the order of Enum.GetValues, which makes a non-zero value
        // likely; an enum without members falls back to its zero value.
        if (underlying.IsEnum)
        {
            var values = Enum.GetValues(underlying);
            return values.Length > 0 ? values.GetValue(values.Length - 1) : Activator.CreateInstance(underlying);
        }

        // The number grows with depth, 7 at the top and 8 one level down, so values from different
        // levels can be told apart in a failure message.
        if (underlying.IsPrimitive || underlying == typeof(decimal))
        {
            return Convert.ChangeType(7 + depth, underlying, System.Globalization.CultureInfo.InvariantCulture);
        }

        // Stops records that contain themselves from recursing without end. The check comes after
        // the simple kinds, so at depth 5 strings, flags, enums and numbers are still filled while
        // lists, arrays and records become null.
        if (depth > 4)
        {
            return null;
        }

        // Arrays and lists must be handled before the class check below, which turns away anything
        // enumerable.
        if (underlying.IsArray)
        {
            var array = Array.CreateInstance(underlying.GetElementType()!, 1);
            array.SetValue(Filled(underlying.GetElementType()!, depth + 1), 0);
            return array;
        }

        if (underlying.IsGenericType && underlying.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(underlying)!;
            list.Add(Filled(underlying.GetGenericArguments()[0], depth + 1));
            return list;
        }

        // Other collections, such as dictionaries, non-primitive structs and classes without a
        // public parameterless constructor can't be filled generically and stay null.
        if (!underlying.IsClass || typeof(IEnumerable).IsAssignableFrom(underlying) || underlying.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        var record = Activator.CreateInstance(underlying)!;
        // The records carry their data in public fields, so fields are set here and not
        // properties; readonly ones are left alone.
        foreach (var field in underlying.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
        {
            field.SetValue(record, Filled(field.FieldType, depth + 1));
        }

        return record;
    }
}
