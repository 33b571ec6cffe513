using System.Globalization;
using Hearthline.Game.Services;
using Tessik.Common.Async;
using Tessik.Common.Async.Operations;

namespace Tessik.Application.Identity;

/// <summary>
/// Asks the platform's identifier provider and waits, looking once a frame on the main thread, for its one answer, the
/// time-out or cancellation. The provider may answer on a thread of its own: an answer is published once, through an
/// interlocked exchange, into the pending result of its own request, so an answer to an earlier, abandoned request
/// never answers a later one, and each request reads only its own outcome.
/// </summary>
public sealed class AndroidIdentity : IApplicationIdentity
{
    // Platforms report a withheld identifier as zeros and dashes of any kind.
    private static readonly char[] withheldCharacters = ['-', '\u2010', '\u2011', '\u2012', '\u2013', '\u2014', '\u2015', '0'];

    private readonly IIdentityProvider provider;
    private PendingResult? inFlight;

    public AndroidIdentity(IIdentityProvider provider) => this.provider = provider ?? throw new ArgumentNullException(nameof(provider));

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        var pending = new PendingResult();
        Volatile.Write(ref inFlight, pending);
        provider.GetAppId(new AppSetIdCallback(id => pending.Publish(Succeeded(id)), message => pending.Publish(Failed(message))));

        var (timedOut, cancelled) = await Tasks.WaitWhileOrTimeout(() => pending.Answer is null, timeout, token);
        if (timedOut)
        {
            pending.Publish(Failed(string.Format(CultureInfo.InvariantCulture, "Timeout ({0}s)", timeout.TotalSeconds)));
        }
        else if (cancelled)
        {
            pending.Publish(Failed("Operation cancelled"));
        }

        var answer = pending.Answer!;
        return new OperationResult<string>(answer.Result, answer.IsSuccess, answer.Message);
    }

    /// <summary>Answers the request in flight with an identifier, which may turn out invalid; ignored when it is answered already.</summary>
    public void OnSuccess(string id) => Volatile.Read(ref inFlight)?.Publish(Succeeded(id));

    /// <summary>Answers the request in flight with a failure ("Null" for a missing message); ignored when it is answered already.</summary>
    public void OnFail(string? message) => Volatile.Read(ref inFlight)?.Publish(Failed(message));

    /// <summary>
    /// False for a missing or blank identifier and for one made only of zeros, dashes (hyphen-minus and U+2010 to
    /// U+2015) and blanks, which is how platforms report a withheld identifier; true for anything else.
    /// </summary>
    public static bool IsValid(string? id)
    {
        if (string.IsNullOrWhiteSpace(id))
        {
            return false;
        }

        foreach (var c in id)
        {
            if (Array.IndexOf(withheldCharacters, c) < 0 && !char.IsWhiteSpace(c))
            {
                return true;
            }
        }

        return false;
    }

    private static OperationResult<string> Succeeded(string? id)
    {
        var valid = IsValid(id);
        return new OperationResult<string>(id ?? "", valid, valid ? "" : "[" + id + "] is invalid");
    }

    private static OperationResult<string> Failed(string? message) => new("", false, message ?? "Null");

    /// <summary>The result of one request: none until its first answer, which is kept; later answers are dropped.</summary>
    private sealed class PendingResult
    {
        private OperationResult<string>? answer;

        public OperationResult<string>? Answer => Volatile.Read(ref answer);

        public void Publish(OperationResult<string> result) => Interlocked.CompareExchange(ref answer, result, null);
    }

    /// <summary>The object handed to the provider; it forwards the provider's one answer.</summary>
    private sealed class AppSetIdCallback(Action<string> successCallback, Action<string?> errorCallback) : IAppSetIdCallback
    {
        public void onSuccess(string id) => successCallback(id);

        public void onError(string? message) => errorCallback(message);
    }
}
