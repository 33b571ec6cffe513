/*
 * Pins down the value behaviour of the operation results: equality, hash code and text form. The
 * kind of result counts as much as its members, which lets other tests tell a fallback from a
 * regular answer by plain comparison.
 */
using Tessik.Common.Async.Operations;

namespace Hearthline.Game.Tests.services.identity;

public sealed class OperationResultTests
{
    [Fact]
    public void ResultsAreEqualOnlyWhenOfTheSameKindWithEqualMembers()
    {
        Assert.Equal(new OperationResult<string>("abc", true, ""), new OperationResult<string>("abc", true, ""));
        Assert.NotEqual(new OperationResult<string>("abc", true, ""), new OperationResult<string>("abd", true, ""));
        // Success flag and message agree here, so the difference in type alone must make them
        // unequal.
        Assert.NotEqual<OperationResult>(new OperationResult(true, ""), new OperationResult<string>("", true, ""));
        Assert.NotEqual<OperationResult<string>>(new OperationResult<string>("abc", true, ""), new FallbackResult<string>("abc", true, ""));
        Assert.Same(OperationResult.Success, OperationResult.Success);
        Assert.Equal(new OperationResult(true, ""), OperationResult.Success);
    }

    [Fact]
    public void TheHashCodeCombinesTheKindAndTheMembersInOrder()
    {
        var result = new OperationResult<string>("abc", true, "m");
        // Folds type, success flag, message and result in that order, multiplying by the same
        // factor before each addition and wrapping on overflow. The value is worked out here
        // because string hash codes differ from one process to the next.
        var expected = unchecked(((((EqualityComparer<Type>.Default.GetHashCode(typeof(OperationResult<string>)) * -1521134295)
            + true.GetHashCode()) * -1521134295) + "m".GetHashCode()) * -1521134295 + "abc".GetHashCode());

        Assert.Equal(expected, result.GetHashCode());
    }

    [Fact]
    public void TheTextFormsNameTheMembers()
    {
        Assert.Equal("IsSuccess: True, Message: oops", new OperationResult(true, "oops").ToString());
        Assert.Equal("OperationResult { IsSuccess = True, Message = , Result = abc }", new OperationResult<string>("abc", true, "").ToString());
        Assert.Equal("FallbackResult { IsSuccess = True, Message = , Result = abc }", new FallbackResult<string>("abc", true, "").ToString());
    }
}
