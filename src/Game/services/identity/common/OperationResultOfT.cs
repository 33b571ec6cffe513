namespace Tessik.Common.Async.Operations;

/// <summary>
/// An immutable outcome with a value; its text is "OperationResult { IsSuccess = ..., Message = ..., Result = ... }".
/// Mind that the text holds the value in the clear: results carrying an identifier are not for the log.
/// </summary>
public record OperationResult<T>(T Result, bool IsSuccess, string Message) : OperationResult(IsSuccess, Message), IOperationResult<T>;
