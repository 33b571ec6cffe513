using Tessik.Common.Async.Operations;

namespace Tessik.Application.Identity;

/// <summary>Something that can be asked for the application's identifier on this device.</summary>
public interface IApplicationIdentity
{
    /// <summary>Asks once; the result carries the identifier on success, else the reason. Never throws for a failed request.</summary>
    Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout);
}
