namespace Tessik.Common.Async.Operations;

/// <summary>An immutable outcome, equal to another of the same exact kind with equal members.</summary>
public record OperationResult(bool IsSuccess, string Message) : IOperationResult
{
    /// <summary>The shared plain success.</summary>
    public static OperationResult Success { get; } = new(true, "");

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}", nameof(IsSuccess), IsSuccess, nameof(Message), Message);
}
