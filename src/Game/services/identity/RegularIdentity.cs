using Hearthline.Game.Services;
using Tessik.Common.Async.Operations;

namespace Tessik.Application.Identity;

/// <summary>The fallback identity: the device's own unique identifier, given at once; it ignores its arguments and never fails.</summary>
public sealed class RegularIdentity : IApplicationIdentity
{
    public Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
        => Task.FromResult<IOperationResult<string>>(new OperationResult<string>(DeviceIdentifier.UniqueIdentifier, true, ""));
}
