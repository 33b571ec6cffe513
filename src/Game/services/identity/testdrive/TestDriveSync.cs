using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Services;
using Tessik.Common.Async.Operations;

namespace Tessik.Application.Identity.TestDrive;

/// <summary>
/// The callback variant of the identity requester: it listens to <see cref="ApplicationIdentity.Completed"/> for the
/// outcome instead of awaiting the request. It takes the first outcome only, and none once destroyed.
/// </summary>
public sealed class TestDriveSync : Behaviour
{
    /// <summary>Optional label that shows the outcome: the identifier redacted, or the failure's message.</summary>
    [SerializeField]
    internal Label? _text;

    private readonly CancellationTokenSource destroyed = new();
    private bool started;

    public bool Ready { get; private set; }

    public bool Success { get; private set; }

    public string ResulID { get; private set; } = "";

    /// <summary>Subscribes to the outcome and fires the request without awaiting it.</summary>
    public void ManualStart()
    {
        if (started)
        {
            Log.Warning("The identity request was started already.", this);
            return;
        }

        started = true;
        ApplicationIdentity.Completed += OnComplete;
        _ = ApplicationIdentity.RequestAsync(new Options(TimeSpan.FromSeconds(5), destroyed.Token, TimeSpan.FromSeconds(3), 2));
    }

    protected override void OnDestroy()
    {
        ApplicationIdentity.Completed -= OnComplete;
        destroyed.Cancel();
        destroyed.Dispose();
    }

    private void OnComplete(IOperationResult<string> result)
    {
        // Completed is raised for every request in the process; this requester wants its own, the first.
        ApplicationIdentity.Completed -= OnComplete;
        Ready = true;
        if (result.IsSuccess)
        {
            Success = true;
            ResulID = result.Result;
            Log.Info("Application Id : " + IdentityRedaction.Redact(result.Result) + (result is FallbackResult<string> ? " (fallback)" : ""));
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
