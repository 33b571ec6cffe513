using Hearthline.Game.Services;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// An identity provider that a test drives: it keeps every request's callback, answers each one as <see cref="OnRequest"/>
/// says (nothing: it never answers by itself), and can be made to answer later, wrongly, or from another thread.
/// </summary>
internal sealed class ScriptedIdentityProvider : IIdentityProvider
{
    public List<IAppSetIdCallback> Requests { get; } = [];

    /// <summary>What to do with a request as it comes, given its index; none leaves it unanswered.</summary>
    public Action<int, IAppSetIdCallback>? OnRequest { get; init; }

    public static ScriptedIdentityProvider Never() => new();

    public static ScriptedIdentityProvider AtOnce(string id) => new() { OnRequest = (_, callback) => callback.onSuccess(id) };

    public static ScriptedIdentityProvider FailingAtOnce(string? message) => new() { OnRequest = (_, callback) => callback.onError(message) };

    public void GetAppId(IAppSetIdCallback callback)
    {
        Requests.Add(callback);
        OnRequest?.Invoke(Requests.Count - 1, callback);
    }

    /// <summary>Answers request <paramref name="index"/> on a thread of its own and waits for that thread to end.</summary>
    public void AnswerFromAnotherThread(int index, string id)
    {
        var callerThread = Environment.CurrentManagedThreadId;
        var answeredOn = callerThread;
        var thread = new Thread(() =>
        {
            answeredOn = Environment.CurrentManagedThreadId;
            Requests[index].onSuccess(id);
        });
        thread.Start();
        thread.Join();
        Assert.NotEqual(callerThread, answeredOn);
    }
}
