namespace Tessik.Application.Identity;

/// <summary>How an identity request runs: the wait of one attempt, what cancels it, the pause after a failed attempt and how many retries follow the first attempt.</summary>
public sealed class Options
{
    /// <summary>How long one attempt waits for the platform's answer.</summary>
    public TimeSpan Timeout;

    /// <summary>Cancels the request: the attempt in flight and every pause and attempt after it.</summary>
    public CancellationToken Token;

    /// <summary>The pause after each failed attempt.</summary>
    public TimeSpan RetryInterval;

    /// <summary>Retries after the first attempt; a negative value counts as none.</summary>
    public int RetryAttempts;

    public Options(TimeSpan timeout, CancellationToken token, TimeSpan retryInterval, int retryAttempts)
    {
        Timeout = timeout;
        Token = token;
        RetryInterval = retryInterval;
        RetryAttempts = retryAttempts;
    }

    /// <summary>The number of attempts in all: the retries plus the first.</summary>
    internal int Attempts => Math.Max(RetryAttempts, 0) + 1;
}
