using System.Reflection;

namespace Zuthrane.Protocol.Api;

/// <summary>
/// Every call of the game's interface, found from the request records themselves so that a new call needs no list
/// kept by hand. A request record without a contract is a fault of this assembly and stops the first reader.
/// </summary>
public static class ApiContracts
{
    private static readonly Lazy<IReadOnlyDictionary<Type, ApiContract>> Records = new(Find);

    /// <summary>The contract of each request record.</summary>
    public static IReadOnlyDictionary<Type, ApiContract> ByRequest => Records.Value;

    /// <summary>Each contract once, in path order; a contract shared by two records appears once.</summary>
    public static IReadOnlyList<ApiContract> All { get; } =
        [.. ByRequest.Values.Distinct().OrderBy(c => c.Path, StringComparer.Ordinal).ThenBy(c => c.Method)];

    private static Dictionary<Type, ApiContract> Find()
    {
        var records = new Dictionary<Type, ApiContract>();
        foreach (var type in typeof(ApiRequest).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(ApiRequest))))
        {
            var contract = type.IsAssignableTo(typeof(IApiContract))
                ? type.GetProperty(nameof(IApiContract.Contract), BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as ApiContract
                : null;
            records[type] = contract ?? throw new InvalidOperationException($"The request record {type.Name} carries no call contract.");
        }

        return records;
    }
}
