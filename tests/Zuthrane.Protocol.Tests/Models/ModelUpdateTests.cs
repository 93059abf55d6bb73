/*
 * Finds the model classes by reflection and runs one theory case for each type that has an Update
 * method taking its own type. A case fills an incoming record with sample values, updates a fresh
 * record from it and compares the public fields one by one. Fields named in KeptByUpdate must
 * still hold what they held before the call; the others must match the incoming record. A new
 * model with Update is therefore covered without any change here.
 */
using System.Reflection;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Tests.Models;

// Every model's Update copies every field in place, except the few fields that keep the value first cached.
public class ModelUpdateTests
{
    /// <summary>
    /// A type missing from this table is expected to copy all its public fields. When an Update
    /// deliberately leaves a field alone, list the field here or its case fails.
    /// </summary>
    private static readonly Dictionary<Type, string[]> KeptByUpdate = new()
    {
        [typeof(UserMonsterModel)] = ["isNew"],
        [typeof(QuestModel)] = ["needEnergy", "createdAt", "updatedAt"],
        [typeof(GachaContentModel)] = ["gachaContentGroupId"],
        [typeof(FormationLevelModel)] = ["needGoldToTryLevelUp", "levelUpSuccessRate"],
    };

    public static TheoryData<Type> ModelsWithUpdate()
    {
        // Sorting by name keeps the order of the cases stable, as reflection promises no order.
        var data = new TheoryData<Type>();
        foreach (var type in typeof(UserModel).Assembly.GetTypes()
                     .Where(t => t.Namespace == typeof(UserModel).Namespace && t.IsClass && !t.IsAbstract && UpdateOf(t) is not null)
                     .OrderBy(t => t.Name))
        {
            data.Add(type);
        }

        return data;
    }

    /// <summary>
    /// The parameter type is part of the lookup, so an Update that takes some other type is not
    /// matched and its class is skipped.
    /// </summary>
    private static MethodInfo? UpdateOf(Type type) =>
        type.GetMethod("Update", BindingFlags.Public | BindingFlags.Instance, [type]);

    [Fact]
    public void The_models_with_Update_are_found()
    {
        // Guards the discovery itself: if the namespace or signature filter stopped matching, the
        // theory below would lose its cases without any Update having been checked.
        Assert.True(ModelsWithUpdate().Count > 40);
    }

    [Theory]
    [MemberData(nameof(ModelsWithUpdate))]
    public void Update_copies_every_field_but_the_kept_ones(Type type)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var cached = Activator.CreateInstance(type)!;
        // Taken before Update runs, because the kept fields are compared with these values
        // afterwards.
        var before = fields.ToDictionary(f => f.Name, f => f.GetValue(cached));
        var incoming = Activator.CreateInstance(type)!;
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i].SetValue(incoming, Sample(fields[i].FieldType, i));
        }

        UpdateOf(type)!.Invoke(cached, [incoming]);

        var kept = KeptByUpdate.GetValueOrDefault(type, []);
        foreach (var field in fields)
        {
            var expected = kept.Contains(field.Name) ? before[field.Name] : field.GetValue(incoming);
            var actual = field.GetValue(cached);
            // Arrays and nested records are handed over by reference, so equal contents in a
            // different object would fail. Strings and value types are compared by value instead.
            if (expected is not null && !field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                Assert.True(ReferenceEquals(expected, actual), $"{type.Name}.{field.Name} is not shared with the incoming record");
            }
            else
            {
                Assert.True(Equals(expected, actual), $"{type.Name}.{field.Name}: expected {expected}, got {actual}");
            }
        }
    }

    // A value unlike the field's initial one, different for every field.
    private static object? Sample(Type type, int index)
    {
        // The offset of 7 keeps the first samples away from 0 and other small initial values.
        var n = index + 7;
        if (type == typeof(int))
        {
            return n;
        }

        if (type == typeof(long))
        {
            // Starting above int.MaxValue exposes an Update that squeezes a 64-bit field through
            // an int.
            return (long)int.MaxValue + n;
        }

        if (type == typeof(ulong))
        {
            return (ulong)int.MaxValue + (ulong)n;
        }

        if (type == typeof(float))
        {
            return n + 0.5f;
        }

        if (type == typeof(double))
        {
            return n + 0.25;
        }

        if (type == typeof(bool))
        {
            return true;
        }

        if (type == typeof(string))
        {
            return "text" + n;
        }

        if (type.IsEnum)
        {
            // ToObject accepts numbers that have no named member, so the enumeration need not
            // define this value.
            return Enum.ToObject(type, n);
        }

        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }

        return Activator.CreateInstance(type);
    }
}
