namespace Utilities;

/// <summary>The read-only view of a shared value box.</summary>
public interface IReadOnlyReference<T>
{
    T Value { get; }

    event Action ValueChanged;
}
