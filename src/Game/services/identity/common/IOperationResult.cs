namespace Tessik.Common.Async.Operations;

/// <summary>The outcome of an operation: whether it succeeded, and a message (empty on success).</summary>
public interface IOperationResult
{
    bool IsSuccess { get; }

    string Message { get; }
}
