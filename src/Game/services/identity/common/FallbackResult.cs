namespace Tessik.Common.Async.Operations;

/// <summary>
/// An outcome that came from a fallback rather than from the source that was asked: the value is usable, but it is not
/// what the caller asked for. Of its own kind, so it never equals a plain result with the same members.
/// </summary>
public sealed record FallbackResult<T>(T Result, bool IsSuccess, string Message) : OperationResult<T>(Result, IsSuccess, Message);
