using System.Reflection;

namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>
/// The debug console's options panel, read from one options object: its public read-write properties of a bool,
/// number or string become editable values and its public parameterless methods buttons, grouped by category (in
/// name order; members without one under <see cref="DefaultCategory"/>) and within a group by sort number, members
/// without one after those, in declaration order.
/// </summary>
public sealed class DebugOptionsPanel
{
    public const string DefaultCategory = "Options";

    private static readonly Type[] ValueTypes = [typeof(bool), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string)];

    private DebugOptionsPanel(object options, IReadOnlyList<DebugOptionGroup> groups)
    {
        Options = options;
        Groups = groups;
    }

    public object Options { get; }

    public IReadOnlyList<DebugOptionGroup> Groups { get; }

    public IEnumerable<DebugOptionEntry> Entries => Groups.SelectMany(g => g.Entries);

    public DebugOptionEntry this[string member] => Entries.Single(e => e.Member == member);

    public static DebugOptionsPanel Build(object options)
    {
        ArgumentNullException.ThrowIfNull(options);
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var type = options.GetType();
        var members = type.GetProperties(Public)
            .Where(p => p.CanRead && p.CanWrite && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0 && ValueTypes.Contains(p.PropertyType))
            .Cast<MemberInfo>()
            .Concat(type.GetMethods(Public).Where(m => !m.IsSpecialName && m.GetParameters().Length == 0 && !m.ContainsGenericParameters))
            .OrderBy(m => m.MetadataToken)
            .Select((m, order) => new DebugOptionEntry(options, m, m.GetCustomAttribute<OptionCategoryAttribute>()?.Category ?? DefaultCategory,
                m.GetCustomAttribute<OptionSortAttribute>()?.Sort, order));
        var groups = members
            .GroupBy(e => e.Category)
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => new DebugOptionGroup(g.Key, [.. g.OrderBy(e => e.Sort is null).ThenBy(e => e.Sort ?? 0).ThenBy(e => e.Order)]))
            .ToList();
        return new DebugOptionsPanel(options, groups);
    }
}
