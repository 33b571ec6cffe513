namespace Hearthline.Game.Services;

/// <summary>One call that an analytics service received: an event with its name and parameters (none when reported by name alone), or a send of the buffer.</summary>
public sealed record AnalyticsCall(AnalyticsCallKind Kind, string? Name = null, IReadOnlyDictionary<string, object>? Parameters = null)
{
    public static AnalyticsCall BufferSent { get; } = new(AnalyticsCallKind.SendBuffer);

    public override string ToString() => Kind == AnalyticsCallKind.SendBuffer
        ? "(send buffer)"
        : Parameters is null ? Name! : $"{Name} {{{string.Join(", ", Parameters.Select(p => $"{p.Key}: {p.Value}"))}}}";
}
