/// <summary>
/// A stop reason that carries a value: the game uses float, a speed cap for freezing reasons and a speed bonus for
/// speed-up reasons. A set of them answers which value applies through <see cref="StopReasons{T}.Max"/> and
/// <see cref="StopReasons{T}.Min"/>.
/// </summary>
public class ChangeSpeedReason<T> : StopReason
{
    /// <summary>An enabled reason without a timer.</summary>
    public ChangeSpeedReason(T data)
    {
        Data = data;
    }

    /// <summary>An enabled reason that ends itself like <see cref="StopReason.CreateStopReason"/>.</summary>
    public ChangeSpeedReason(float timeToStop, T data, Action? endAction)
    {
        Data = data;
        StartTimer(timeToStop, endAction);
    }

    /// <summary>An enabled reason whose clock counts only while <paramref name="timerTickCondition"/> holds, sampled every 0.15 s.</summary>
    public ChangeSpeedReason(float timeToStop, T data, Func<bool> timerTickCondition, Action? endAction)
    {
        Data = data;
        StartConditionalTimer(timeToStop, timerTickCondition, endAction);
    }

    /// <summary>The carried value.</summary>
    public T Data { get; set; }

    /// <summary>A timed reason without an end callback.</summary>
    public static ChangeSpeedReason<T> CreateReason(float timeToStop, T data) => new(timeToStop, data, (Action?)null);

    /// <summary>A reason on a conditional clock.</summary>
    public static ChangeSpeedReason<T> CreateReason(float timeToStop, T data, Func<bool> timerTickCondition, Action? endAction)
        => new(timeToStop, data, timerTickCondition, endAction);

    /// <summary>An enabled reason without a timer.</summary>
    public static ChangeSpeedReason<T> CreateInfinityFreezeReason(T data) => new(data);
}
