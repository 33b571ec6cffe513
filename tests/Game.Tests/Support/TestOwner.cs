using ResourceManipulation;

namespace Hearthline.Game.Tests.Support;

/// <summary>The plainest item owner: what the base does, nothing more.</summary>
public sealed class TestOwner : ResourceOwner
{
}
