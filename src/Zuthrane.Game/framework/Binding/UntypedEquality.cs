namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Equality of the untyped values that properties and collections store.
/// </summary>
/// <remarks>
/// Boxed numbers only equal numbers of their own kind (a boxed int 1 is not a boxed long 1), floats treat NaN as
/// equal to NaN and 0 as equal to -0, strings compare ordinally; records and contexts use their own equality,
/// which for plain classes is identity. This is exactly what <see cref="object.Equals(object?)"/> of the boxed
/// kinds does, so the rule is kept in one place and named rather than re-derived at every call site.
/// </remarks>
public static class UntypedEquality
{
    public static bool AreEqual(object? a, object? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }
        if (a is null || b is null)
        {
            return false;
        }
        return a.Equals(b);
    }
}
