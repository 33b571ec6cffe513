using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Services;
using Tessik.Common.Async.Operations;

namespace Tessik.Application.Identity.TestDrive;

/// <summary>
/// The scene's identity requester. The game manager calls <see cref="ManualStart"/> once and then looks at
/// <see cref="Ready"/> once a frame; when it is set, <see cref="ResulID"/> holds the identifier if <see cref="Success"/>
/// is set. Destroying the object cancels the request, and a requester already destroyed takes no result.
/// </summary>
public sealed class TestDriveAsync : Behaviour
{
    /// <summary>Optional label that shows the outcome: the identifier redacted, or the failure's message.</summary>
    [SerializeField]
    internal Label? _text;

    private readonly CancellationTokenSource destroyed = new();
    private bool started;

    /// <summary>False until the request has finished; then true for good.</summary>
    public bool Ready { get; private set; }

    /// <summary>Whether the finished request gave an identifier.</summary>
    public bool Success { get; private set; }

    /// <summary>Whether that identifier is the device's fallback rather than the platform's.</summary>
    public bool IsFallback { get; private set; }

    /// <summary>The identifier; empty until success.</summary>
    public string ResulID { get; private set; } = "";

    /// <summary>The same identifier as a plain object; none until success.</summary>
    public object? CUID { get; private set; }

    /// <summary>Starts the request and returns at once: three attempts of 5 s with pauses of 3 s, then the fallback.</summary>
    public void ManualStart()
    {
        if (started || IsDestroyed)
        {
            Log.Warning(started ? "The identity request was started already." : "A destroyed requester cannot start the identity request.", this);
            return;
        }

        started = true;
        _ = RequestAsync();
    }

    protected override void OnDestroy()
    {
        destroyed.Cancel();
        destroyed.Dispose();
    }

    private async Task RequestAsync()
    {
        var options = new Options(TimeSpan.FromSeconds(5), destroyed.Token, TimeSpan.FromSeconds(3), 2);
        IOperationResult<string> result;
        try
        {
            result = await ApplicationIdentity.RequestAsync(options);
        }
        catch (Exception e)
        {
            // The game manager waits for Ready: whatever went wrong, the request has still ended.
            Log.Exception(e, this);
            result = new OperationResult<string>("", false, e.Message);
        }

        if (IsDestroyed)
        {
            return;
        }

        Ready = true;
        if (result.IsSuccess)
        {
            Success = true;
            IsFallback = result is FallbackResult<string>;
            ResulID = result.Result;
            CUID = result.Result;
            Log.Info("Application Id : " + IdentityRedaction.Redact(result.Result) + (IsFallback ? " (fallback)" : ""));
        }
        else
        {
            Log.Error(result.Message, this);
        }

        if (_text is not null)
        {
            _text.Text = result.IsSuccess ? IdentityRedaction.Redact(result.Result) : result.Message;
        }
    }
}
