using System.Globalization;
using System.Text;
using Hearthline.Engine.Loop;
using Hearthline.Game.Services;
using Tessik.Common.Async;
using Tessik.Common.Async.Operations;
using EngineLog = Hearthline.Engine.Diagnostics.Log;

namespace Tessik.Application.Identity;

/// <summary>
/// The application-identity request: a fixed number of attempts at the platform's identity, each with a time-out and
/// followed by a pause when it fails, then the device's own identifier as a fallback, so that the request always ends
/// with an identifier unless it is cancelled. The identifier never reaches the log in the clear.
/// </summary>
public static class ApplicationIdentity
{
    public const string Version = "2.1.0";

    private const string Prefix = "[ApplicationIdentity]: ";

    private static readonly Action<IOperationResult<string>> nothing = static _ => { };
    private static Action<IOperationResult<string>> completed = nothing;
    private static PlatformIdentity? identity;
    private static RegularIdentity? fallback;

    // Made once and kept for the process; a test host's disposal stands for the end of one.
    static ApplicationIdentity() => EngineRuntime.RegisterReset(static () =>
    {
        identity = null;
        fallback = null;
        completed = nothing;
    });

    /// <summary>Raised with the final result of every request, on the main thread; it always has a handler that does nothing.</summary>
    public static event Action<IOperationResult<string>> Completed
    {
        add => completed += value;
        remove => completed = (completed - value) ?? nothing;
    }

    /// <summary>The platform's identity, which performs the attempts; made on first use.</summary>
    public static PlatformIdentity Identity => identity ??= new PlatformIdentity();

    /// <summary>The fallback used when every attempt failed.</summary>
    public static RegularIdentity Default => fallback ??= new RegularIdentity();

    /// <summary>Runs the request, raises <see cref="Completed"/> with its result and completes with the same result.</summary>
    public static async Task<IOperationResult<string>> RequestAsync(Options options)
    {
        var result = await RetrieveAsync(options);
        try
        {
            completed(result);
        }
        catch (Exception e)
        {
            // One failing listener does not take the result from the one who asked.
            EngineLog.Exception(e);
        }

        return result;
    }

    /// <summary>
    /// The attempts: each failed one is noted and followed by the pause (the last one too); after the last, the
    /// fallback's identifier, marked as a <see cref="FallbackResult{T}"/> and logged as a warning. A cancellation ends
    /// the request at once with a failed result, and the fallback is not asked.
    /// </summary>
    public static async Task<IOperationResult<string>> RetrieveAsync(Options options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var attemptLog = new StringBuilder();
        var attempts = options.Attempts;
        for (var i = 0; i < attempts; i++)
        {
            var result = await Identity.RequestAsync(options.Token, options.Timeout);
            if (result.IsSuccess)
            {
                Log(IdentityRedaction.Redact(result.Result));
                return result;
            }

            attemptLog.Append('\n').Append('(').Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(") ").Append(result.Message).Append('\n');
            if (options.Token.IsCancellationRequested)
            {
                return Cancelled(i + 1);
            }

            var (_, cancelled) = await Tasks.WaitWhileOrTimeout(static () => true, options.RetryInterval, options.Token);
            if (cancelled)
            {
                return Cancelled(i + 1);
            }
        }

        EngineLog.Warning(Prefix + string.Format(
            CultureInfo.InvariantCulture,
            "Failed to request application identity after {0} attempts:\n{1}\n[{2}] was requested as fallback",
            attempts,
            attemptLog,
            nameof(RegularIdentity)));
        var fallbackResult = await Default.RequestAsync(options.Token, options.Timeout);
        return new FallbackResult<string>(fallbackResult.Result, fallbackResult.IsSuccess, fallbackResult.Message);
    }

    /// <summary>Writes "[ApplicationIdentity]: " and the message to the information log.</summary>
    public static void Log(string message) => EngineLog.Info(Prefix + message);

    /// <summary>Logs the package version.</summary>
    public static void PrintVersion() => Log(string.Format(CultureInfo.InvariantCulture, "v.{0}", Version));

    private static OperationResult<string> Cancelled(int attemptsMade)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "Request cancelled after {0} attempts", attemptsMade));
        return new OperationResult<string>("", false, "Operation cancelled");
    }
}
