/*
 * Pins down how IndexOf compares: by equality on a List, by reference on a lazily produced
 * sequence. The last case shows what identity means for value types.
 */
using Morvex.LinqUtils;

namespace Hearthline.Game.Tests.foundation.linq;

public sealed class EnumerableUtilsTests
{
    /// <summary>
    /// Both strings are built from characters because equal literals would share one instance, and
    /// then identity could not be told from equality.
    /// </summary>
    private static readonly string Same = new(['a', 'b']);
    private static readonly string Equal = new(['a', 'b']);

    [Fact]
    public void A_list_is_searched_by_equality()
    {
        List<string> list = ["x", Same];

        Assert.Equal(1, list.IndexOf(Equal));
    }

    [Fact]
    public void Another_sequence_is_searched_by_identity()
    {
        // The Where call hides the array behind an iterator, so the search no longer sees a list.
        IEnumerable<string> sequence = new[] { "x", Same }.Where(_ => true);

        Assert.Equal(-1, sequence.IndexOf(Equal));
        Assert.Equal(1, sequence.IndexOf(Same));
    }

    [Fact]
    public void A_value_type_is_never_found_in_a_sequence_that_is_no_list()
    {
        // The number 3 is yielded at index 3, but separately boxed ints are different objects, so
        // identity finds none.
        Assert.Equal(-1, Numbers().IndexOf(3));

        static IEnumerable<int> Numbers()
        {
            for (var i = 0; i < 5; i++)
            {
                yield return i;
            }
        }
    }
}
