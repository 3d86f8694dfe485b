namespace Game.Core;

/// <summary>
/// Equality of enum keys by their numeric value, with the value as the hash, so enum-keyed maps compare plain
/// integers and never box. Each key enum gets its own named comparer deriving from this one.
/// </summary>
public abstract class EnumKeyComparer<T> : IEqualityComparer<T>
    where T : struct, Enum
{
    public bool Equals(T x, T y) => EqualityComparer<T>.Default.Equals(x, y);

    public int GetHashCode(T obj) => EqualityComparer<T>.Default.GetHashCode(obj);
}
