/*
 * Checks GuidContainer, a data asset that files entries under their Guid, together with the
 * helpers that find an object by its ID. The tests reach the same entries by ID, by position and
 * as a sequence, and pin what each way does when nothing matches. Two nested containers give
 * access the tests would otherwise lack: one opens the protected position lookup, the other
 * returns a sequence that may repeat an ID. The last test covers attributes that mark ID fields
 * and types.
 */
using System.Reflection;
using Hearthline.Engine.Hosting;
using Hearthline.Game.Tests.Support;
using Morvex.ObjectWithId;

namespace Hearthline.Game.Tests.saves.ids;

public sealed class GuidContainerTests : IDisposable
{
    private static readonly Guid A = new("00000000-0000-0000-0000-00000000000a");
    private static readonly Guid B = new("00000000-0000-0000-0000-00000000000b");
    private static readonly Guid C = new("00000000-0000-0000-0000-00000000000c");

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists but has not been
    /// booted when these entries are made.
    /// </summary>
    private readonly GuidContainerData first = Ids.Entry("first", A);
    private readonly GuidContainerData second = Ids.Entry("second", B);
    private readonly GuidContainerData third = Ids.Entry("third", C);

    public GuidContainerTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>A container whose protected index lookup the tests can reach.</summary>
    private sealed class OpenContainer : GuidContainer<GuidContainerData>
    {
        public int IndexOf(GuidContainerData d) => GetDataIndex(d);
    }

    /// <summary>A container that hands out whatever sequence it is given.</summary>
    private sealed class ListedIds(params IObjectWithID[] ids) : IIDsContainer
    {
        public IEnumerable<IObjectWithID> GetIDs() => ids;
    }

    [Fact]
    public void A_new_entry_has_the_all_zero_id_and_no_name_and_its_text_is_its_name()
    {
        var entry = new GuidContainerData();
        Assert.Equal(Guid.Empty, entry.ID);
        Assert.Equal("", entry.Name);
        Assert.Equal("", entry.ToString());
        Assert.Equal("first", first.ToString());

        // Even with the reference itself missing, ID gives the all-zero Guid and does not throw.
        entry.id = null;
        Assert.Equal(Guid.Empty, entry.ID);
    }

    [Fact]
    public void Every_entry_is_filed_under_its_own_id_and_found_by_it()
    {
        var container = Ids.Container("container", first, second, third);

        // The keys come out in the order in which the entries were given, and so do the entries
        // below.
        Assert.Equal([A, B, C], container.data.Keys);
        Assert.Equal(B, ((IObjectWithID)second).GetKey());
        Assert.Same(second, container.GetData(B));
        Assert.True(container.HasData(C));
        Assert.True(container.TryGetData(A, out var found));
        Assert.Same(first, found);
        Assert.Equal([first, second, third], container.GetAllData());
        Assert.Equal([first, second, third], container.GetIDs());
        Assert.Equal(3, container.GetData().Count);

        var unknown = Guid.NewGuid();
        // The ways to look up an unknown ID differ: HasData and TryGetData answer false, while
        // GetData throws, so callers unsure of an ID should use one of the first two.
        Assert.False(container.HasData(unknown));
        Assert.False(container.TryGetData(unknown, out _));
        Assert.Throws<KeyNotFoundException>(() => container.GetData(unknown));
    }

    /// <summary>
    /// Counted from the end, 1 is the last entry: with three entries it means position 3 - 1 = 2,
    /// "third", and 3 means position 0, "first".
    /// </summary>
    [Theory]
    [InlineData(0, false, "first")]
    [InlineData(1, false, "second")]
    [InlineData(1, true, "third")]
    [InlineData(3, true, "first")]
    public void An_index_counts_from_the_start_or_from_the_end(int value, bool fromEnd, string expected)
    {
        var container = Ids.Container("container", first, second, third);
        Assert.Equal(expected, container.GetDataByIndex(new Index(value, fromEnd)).Name);
    }

    /// <summary>
    /// With three entries the valid positions are 0 to 2. Here 3 is one past the end, 4 from the
    /// end gives 3 - 4 = -1, and 0 from the end gives 3 - 0 = 3.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(0, true)]
    public void An_index_outside_the_list_fails_with_an_out_of_range_error(int value, bool fromEnd)
    {
        var container = Ids.Container("container", first, second, third);
        Assert.Throws<ArgumentOutOfRangeException>(() => container.GetDataByIndex(new Index(value, fromEnd)));
    }

    [Fact]
    public void The_position_of_an_entry_is_by_identity_and_minus_1_when_absent()
    {
        // Fills the list behind the dictionary directly, inside the creation callback, and the
        // position lookup then finds the entries there.
        var container = Hearthline.Engine.Assets.DataAsset.Create<OpenContainer>("open", c => c.data.List.AddRange([first, second]));
        Assert.Equal(1, container.IndexOf(second));
        // Has the same name and ID as second but is a new object, so a comparison by value would
        // give 1 here.
        Assert.Equal(-1, container.IndexOf(Ids.Entry("second", B)));
    }

    [Fact]
    public void An_object_without_identity_has_no_id()
    {
        Assert.False(ObjectWithIdUtils.TryGetID("plain", out var none));
        Assert.Equal(Guid.Empty, none);
        // Null is answered with false as well, so callers need no check of their own before the
        // call.
        Assert.False(ObjectWithIdUtils.TryGetID(null, out _));

        Assert.True(ObjectWithIdUtils.TryGetID(second, out var id));
        Assert.Equal(B, id);
    }

    [Fact]
    public void The_lookup_in_a_container_gives_the_first_entry_with_the_id_or_none()
    {
        var twin = Ids.Entry("twin", A);
        // first and twin share the ID A. The order of the sequence decides, so first wins because
        // it stands before twin, although second comes ahead of both.
        var container = new ListedIds(second, first, twin);

        Assert.Same(first, IdsContainerUtils.GetObjectWithID(container, A));
        // An ID that no entry has gives null, unlike GetData on a GuidContainer, which throws.
        Assert.Null(IdsContainerUtils.GetObjectWithID(container, C));
    }

    /// <summary>
    /// Carries a mark on the type and another on a field, for the reflection checks in the next
    /// test.
    /// </summary>
    [IgnoreIDSearch]
    private sealed class MarkedEntry : GuidContainerData
    {
        [ObjectWithID(typeof(GuidContainerData), AllowEmptyValue = true)]
        public Guid reference = Guid.Empty;
    }

    [Fact]
    public void The_editor_marks_are_not_carried_by_the_running_game()
    {
        // Both marks are written in the source above, yet both lookups by reflection come back
        // with nothing, so code in the running game must not depend on reading them.
        Assert.False(typeof(MarkedEntry).IsDefined(typeof(IgnoreIDSearchAttribute), inherit: true));
        Assert.Empty(typeof(MarkedEntry).GetField(nameof(MarkedEntry.reference))!.GetCustomAttributes<GuidTypeFilterAttribute>());

        // Creating the attribute directly still works and shows its defaults: the four flags
        // checked together are on, while AllowEmptyValue is off and has to be asked for, as
        // MarkedEntry does.
        var picker = new ObjectWithIDAttribute(typeof(GuidContainerData));
        Assert.Equal([typeof(GuidContainerData)], picker.AllowedTypes);
        Assert.Empty(picker.ExcludeTypes);
        Assert.Null(picker.CustomFilter);
        Assert.True(picker.IsEditable && picker.DrawObjectField && picker.AutoSetIfSingleValueAvailable && picker.HideIfValueIsAutoSet);
        Assert.False(picker.AllowEmptyValue);
    }
}
