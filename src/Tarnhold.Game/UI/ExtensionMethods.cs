namespace Tarnhold.Game.UI;

/// <summary>Small sequence helpers.</summary>
public static class ExtensionMethods
{
    /// <summary>True when the sequence yields no element.</summary>
    public static bool IsEmpty<T>(this IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        using var e = source.GetEnumerator();
        return !e.MoveNext();
    }
}
