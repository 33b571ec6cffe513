namespace Tessik.Common.Async.Operations;

/// <summary>The outcome of an operation that yields a value.</summary>
public interface IOperationResult<out T> : IOperationResult
{
    T Result { get; }
}
