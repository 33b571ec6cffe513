namespace DefaultNamespace;

/// <summary>How long an ad format waits before it loads again after failed loads: 2, 4, 8, 16, 32, then 64 s for every further failure.</summary>
public static class AdLoadBackoff
{
    private const int LongestExponent = 6;

    /// <summary>The wait in seconds after <paramref name="retryAttempt"/> failures in a row (at least 1).</summary>
    public static float Seconds(int retryAttempt) => MathF.Pow(2f, Math.Clamp(retryAttempt, 0, LongestExponent));
}
