namespace Hearthline.Engine.Animation;

/// <summary>
/// A call a clip makes as it plays: at <see cref="NormalizedTime"/> through the clip (0 at its start, 1 at its end) the
/// animator calls the method named <see cref="FunctionName"/> on the behaviours of its object, with <see cref="StringParameter"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float normalizedTime, string functionName, string stringParameter = "")
    {
        if (!(normalizedTime >= 0f && normalizedTime <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, $"Animation event '{functionName}' must lie between the clip's start (0) and end (1).");
        }

        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        NormalizedTime = normalizedTime;
        FunctionName = functionName;
        StringParameter = stringParameter ?? "";
    }

    public float NormalizedTime { get; }

    /// <summary>The name of the method called: one taking a single text, or none.</summary>
    public string FunctionName { get; }

    public string StringParameter { get; }

    public override string ToString() => $"{FunctionName}(\"{StringParameter}\") at {NormalizedTime}";
}
