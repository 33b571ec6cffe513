/*
 * Checks how ObjectWithIDResolver fills its registry at boot and answers lookups by id, by type
 * and by position. Most tests hand Boot a factory for the listed objects, let it start a
 * GameTestHost, and then query the resolver's static methods. The factory runs only when the list
 * is loaded during that boot, so containers and markers made inside it are captured in outer
 * locals that are null until Boot returns. The host stays in a field so that Errors can read its
 * log and Dispose can end it after the test.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.ObjectWithId;
using Morvex.ObjectWithId.Resolver;

namespace Hearthline.Game.Tests.saves.ids;

/// <summary>Each test lists its own stored objects in "Objects ID Data"; the resolution runs at boot, in the second start-up stage.</summary>
public sealed class ObjectWithIDResolverTests : IDisposable
{
    private static readonly Guid One = new("10000000-0000-0000-0000-000000000001");
    private static readonly Guid Two = new("10000000-0000-0000-0000-000000000002");
    /// <summary>
    /// Serves as the unknown id in the tests of failing lookups, which leave it unlisted; the
    /// position and filter tests do list it.
    /// </summary>
    private static readonly Guid Three = new("10000000-0000-0000-0000-000000000003");

    /// <summary>
    /// Null until a test boots. Errors and the tests use it with a null-forgiving mark, so a boot
    /// has to come first; only Dispose accepts null.
    /// </summary>
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    /// <summary>A component that carries an identity itself.</summary>
    public sealed class IdentityMarker : Component, IObjectWithID
    {
        /// <summary>
        /// Writable from outside because AddComponent creates the component before an id can be
        /// given to it.
        /// </summary>
        public Guid id;

        public Guid ID => id;
    }

    /// <summary>An entry of its own kind, to filter by.</summary>
    [Serializable]
    public sealed class SpecialEntry : GuidContainerData
    {
    }

    /// <summary>A container that hands out its first entry and then fails.</summary>
    public sealed class BrokenContainer : DataAsset, IIDsContainer
    {
        public IObjectWithID? first;

        public IEnumerable<IObjectWithID> GetIDs()
        {
            // An iterator body runs only while it is enumerated, so calling GetIDs does not throw.
            // The first step yields this entry and the second throws, which puts the failure in
            // the middle of the resolver's scan.
            yield return first!;
            throw new InvalidOperationException("broken container");
        }
    }

    /// <summary>
    /// Reads the log of the booted host, which includes what was logged during the boot itself.
    /// </summary>
    private IEnumerable<LogEntry> Errors => game!.Host.LogSink.Of(LogLevel.Error);

    /// <summary>Boots with "Objects ID Data" listing what <paramref name="listed"/> makes when the list is loaded.</summary>
    private void Boot(Func<IEnumerable<EngineObject?>> listed)
        => game = new GameTestHost(beforeBoot: () => Resources.Register(
            ObjectsWithIDDataUtils.dataName,
            () => DataAsset.Create<ObjectsWithIDData>(ObjectsWithIDDataUtils.dataName, d => d.objectWithID.AddRange(listed()))));

    /// <summary>
    /// The id is Guid.Empty until the second statement has run, so the marker is returned to the
    /// list only once it is complete.
    /// </summary>
    private static IdentityMarker Marker(SceneObject owner, Guid id)
    {
        var marker = owner.AddComponent<IdentityMarker>();
        marker.id = id;
        return marker;
    }

    /// <summary>
    /// The ids arrive as x (One), y (Two), z (One). Here z replaces x in the first place instead of
    /// being appended, so the enumeration is z, y and not y, z. The holder of One changes with it,
    /// while the earlier container stays registered and still holds Two.
    /// </summary>
    [Fact]
    public void An_id_met_again_goes_to_the_later_entry_in_the_earlier_ones_place()
    {
        var x = Ids.Entry("x", One);
        var y = Ids.Entry("y", Two);
        var z = Ids.Entry("z", One);
        GuidContainer? earlier = null;
        GuidContainer? later = null;
        // The assignments sit inside the lambda, so both locals are filled when the list is loaded
        // and can be compared afterwards.
        Boot(() => [earlier = Ids.Container("earlier", x, y), later = Ids.Container("later", z)]);

        Assert.Same(later, ObjectWithIDResolver.GetObject(One));
        Assert.Same(earlier, ObjectWithIDResolver.GetObject(Two));
        Assert.Equal([z, y], ObjectWithIDResolver.GetAllObjectsWithID());
        Assert.Equal("z", ObjectWithIDResolver.GetName(One));
        Assert.Equal([earlier!, later!], ObjectWithIDResolver.GetContainersOfType<GuidContainer>());
    }

    /// <summary>
    /// The list holds the same container twice, a null and an empty container. The null is passed
    /// over, and one container with one entry is left in the registry.
    /// </summary>
    [Fact]
    public void An_object_listed_twice_is_walked_once_and_a_container_without_entries_is_not_registered()
    {
        GuidContainer? full = null;
        Boot(() =>
        {
            full = Ids.Container("full", Ids.Entry("x", One));
            return [full, null, full, Ids.Container("empty")];
        });

        Assert.Equal([full!], ObjectWithIDResolver.GetContainersOfType<GuidContainer>());
        Assert.Single(ObjectWithIDResolver.GetAllObjectsWithID());
    }

    /// <summary>
    /// The error names the container, not the entry, and its text is compared whole. Reporting does
    /// not drop the entry: it is registered under Guid.Empty like under another id.
    /// </summary>
    [Fact]
    public void An_entry_without_id_is_reported_and_still_found_under_the_all_zero_id()
    {
        var nameless = Ids.Entry("nameless", Guid.Empty);
        Boot(() => [Ids.Container("holder", nameless)]);

        Assert.Contains(Errors, e => e.Message == "GUID of object holder is not valid at path \"");
        Assert.Same(nameless, ObjectWithIDResolver.GetData<GuidContainerData>(Guid.Empty));
    }

    /// <summary>
    /// The child is listed through its scene object and the root through its component, so both
    /// ways of listing an identity are covered. The child has a parent, which keeps Two out of the
    /// registry although the object itself is in the list.
    /// </summary>
    [Fact]
    public void An_identity_component_counts_only_on_an_object_without_a_parent_even_when_the_child_is_listed()
    {
        IdentityMarker? rootMarker = null;
        IdentityMarker? childMarker = null;
        Boot(() =>
        {
            var root = SceneObject.CreateTemplate("root");
            var child = SceneObject.CreateTemplate("child");
            child.Transform.SetParent(root.Transform);
            rootMarker = Marker(root, One);
            childMarker = Marker(child, Two);
            return [childMarker.SceneObject, rootMarker];
        });

        Assert.Same(rootMarker, ObjectWithIDResolver.GetObject(One));
        Assert.False(ObjectWithIDResolver.TryGetObject(Two, out _));
        // A marker is its own holder and has no place in a container; its index is 0.
        Assert.Equal(0, ObjectWithIDResolver.GetIndex(One));
        Assert.Empty(ObjectWithIDResolver.GetContainersOfType<IIDsContainer>());
    }

    /// <summary>
    /// The registry keeps the id after the object is gone. The untyped TryGetObject answers whether
    /// the id is registered, so it returns true with a null object and its callers must check the
    /// result; the typed one also needs a live object and returns false.
    /// </summary>
    [Fact]
    public void A_registered_id_whose_holder_was_destroyed_is_known_but_gives_no_object()
    {
        IdentityMarker? marker = null;
        Boot(() => [marker = Marker(SceneObject.CreateTemplate("template"), One)]);
        EngineObject.DestroyImmediate(marker!.SceneObject);

        Assert.True(ObjectWithIDResolver.TryGetObject(One, out var obj));
        Assert.Null(obj);
        Assert.False(ObjectWithIDResolver.TryGetObject<IdentityMarker>(One, out _));
        Assert.Null(ObjectWithIDResolver.GetObject(One));
        Assert.Null(ObjectWithIDResolver.GetObject<IdentityMarker>(One));
        // The cast picks the overload that takes an identity. The id is a plain field, so it can
        // still be read from the destroyed component.
        Assert.True(ObjectWithIDResolver.TryGetObject((IObjectWithID)marker, out _));
    }

    /// <summary>
    /// A lookup by an entry's id gives the container that holds the entry, not the entry. A known
    /// id with another holder type gives null or false, while an unknown id makes the Get methods
    /// throw and TryGetObject return false.
    /// </summary>
    [Fact]
    public void Typed_lookups_give_the_holder_of_the_asked_type_and_fail_for_unknown_ids()
    {
        var entry = Ids.Entry("x", One);
        GuidContainer? holder = null;
        Boot(() => [holder = Ids.Container("holder", entry)]);

        Assert.True(ObjectWithIDResolver.TryGetObject<GuidContainer>(One, out var typed));
        Assert.Same(holder, typed);
        Assert.Same(holder, ObjectWithIDResolver.GetObject<IIDsContainer>(entry));
        Assert.Null(ObjectWithIDResolver.GetObject<ObjectsWithIDData>(One));
        Assert.False(ObjectWithIDResolver.TryGetObject<ObjectsWithIDData>(One, out _));
        Assert.False(ObjectWithIDResolver.TryGetObject(Three, out _));
        Assert.Throws<KeyNotFoundException>(() => ObjectWithIDResolver.GetObject<GuidContainer>(Three));
        Assert.Throws<KeyNotFoundException>(() => ObjectWithIDResolver.GetIndex(Three));
    }

    /// <summary>
    /// GetData returns the entry itself and separates two failures: no such id, and an id whose
    /// entry has another type. The second message names the run-time type of the stored entry, and
    /// both texts are compared whole.
    /// </summary>
    [Fact]
    public void Reading_an_entry_fails_with_fixed_texts_for_an_unknown_id_and_for_another_type()
    {
        Boot(() => [Ids.Container("holder", Ids.Entry("x", One))]);

        var missing = Assert.Throws<KeyNotFoundException>(() => ObjectWithIDResolver.GetData<GuidContainerData>(Three));
        Assert.Equal($"Data with id: {Three} not found", missing.Message);
        var wrong = Assert.Throws<InvalidCastException>(() => ObjectWithIDResolver.GetData<SpecialEntry>(One));
        Assert.Equal("Invalid Type. Required: SpecialEntry, Actual: GuidContainerData", wrong.Message);
    }

    [Fact]
    public void Names_come_from_the_entry_else_from_a_valid_id_else_are_empty()
    {
        Boot(() => [Ids.Container("holder", Ids.Entry("x", One))]);

        Assert.Equal("x", ObjectWithIDResolver.GetName(One));
        Assert.Equal("x", ObjectWithIDResolver.GetName(Ids.Reference(One)));
        Assert.Equal(Three.ToString(), ObjectWithIDResolver.GetName(Three));
        Assert.Equal("", ObjectWithIDResolver.GetName(Guid.Empty));
        // The casts choose between the overloads, as a bare null would not say which one is meant.
        Assert.Equal("", ObjectWithIDResolver.GetName((Morvex.SerializableGuid.GuidReference?)null));
        Assert.Equal("", ObjectWithIDResolver.GetName((IObjectWithID?)null));
        // The object passed in is called "other name" but shares its id with the registered x. The
        // answer is "x", so the name is looked up by id and not taken from the argument.
        Assert.Equal("x", ObjectWithIDResolver.GetName(Ids.Entry("other name", One)));
    }

    /// <summary>
    /// Positions count from zero, so the third entry has index 2. A null reference gives -1, unlike
    /// an unknown id, for which GetIndex throws.
    /// </summary>
    [Fact]
    public void An_entry_inside_a_container_has_its_position_there()
    {
        Boot(() => [Ids.Container("holder", Ids.Entry("x", One), Ids.Entry("y", Two), Ids.Entry("z", Three))]);

        Assert.Equal(2, ObjectWithIDResolver.GetIndex(Three));
        Assert.Equal(1, ObjectWithIDResolver.GetIndex(Ids.Reference(Two)));
        Assert.Equal(-1, ObjectWithIDResolver.GetIndex((Morvex.SerializableGuid.GuidReference?)null));
        Assert.False(ObjectWithIDResolver.IsInvalid(null, One));
    }

    /// <summary>
    /// An entry passes the filter when either its own type or its holder's type fits. GuidContainer
    /// therefore brings both entries of the container, SpecialEntry just one of them, and an empty
    /// filter lets everything through. Registration order is kept.
    /// </summary>
    [Fact]
    public void Entries_and_containers_are_filtered_by_the_type_of_entry_or_holder()
    {
        var plain = Ids.Entry("plain", One);
        var special = Ids.Entry<SpecialEntry>("special", Two);
        IdentityMarker? marker = null;
        GuidContainer? holder = null;
        Boot(() => [holder = Ids.Container("holder", plain, special), marker = Marker(SceneObject.CreateTemplate("marked"), Three)]);

        Assert.Equal([plain, special, marker!], ObjectWithIDResolver.GetAllObjectsWithID([]));
        Assert.Equal([plain, special], ObjectWithIDResolver.GetAllObjectsWithID(typeof(GuidContainer)));
        Assert.Equal([special, marker!], ObjectWithIDResolver.GetAllObjectsWithID(typeof(SpecialEntry), typeof(IdentityMarker)));
        Assert.Equal([special], ObjectWithIDResolver.GetObjectsOfType<SpecialEntry>());
        // The holder is also found through this generic type, so matching accepts a base type and
        // not just the exact one.
        Assert.Equal([holder!], ObjectWithIDResolver.GetContainersOfType(typeof(GuidContainer<GuidContainerData>)));
        Assert.Empty(ObjectWithIDResolver.GetContainersOfType(typeof(ObjectsWithIDData)));
    }

    /// <summary>
    /// The broken container yields the entry for One and then throws. The exception is logged, One
    /// stays registered, and the next container in the list is still scanned, which registers Two.
    /// </summary>
    [Fact]
    public void A_failing_scan_keeps_what_it_found_and_the_walk_goes_on()
    {
        var first = Ids.Entry("first", One);
        GuidContainer? after = null;
        Boot(() => [DataAsset.Create<BrokenContainer>("broken", b => b.first = first), after = Ids.Container("after", Ids.Entry("second", Two))]);

        Assert.Contains(Errors, e => e.Exception is InvalidOperationException { Message: "broken container" });
        Assert.Same(first, ObjectWithIDResolver.GetData<IObjectWithID>(One));
        Assert.Same(after, ObjectWithIDResolver.GetObject(Two));
    }

    [Fact]
    public void Without_the_list_the_error_is_logged_and_the_registry_stays_empty()
    {
        // Boots without Boot, so no list is registered under the data name. Both the resolver's
        // own message and an error carrying an exception are expected, and the queries then return
        // nothing instead of throwing.
        game = new GameTestHost(shippedAssets: false);

        Assert.Contains(Errors, e => e.Message == "No Objects ID Data found!");
        Assert.Contains(Errors, e => e.Exception is not null && e.Message.Contains(ObjectsWithIDDataUtils.dataName, StringComparison.Ordinal));
        Assert.Empty(ObjectWithIDResolver.GetAllObjectsWithID());
    }

    /// <summary>
    /// The registry is already filled when Boot returns, so a handler added now has missed that
    /// work. The extra step shows that no notification was merely postponed.
    /// </summary>
    [Fact]
    public void Subscribing_to_changes_comes_after_the_resolution()
    {
        Boot(() => [Ids.Container("holder", Ids.Entry("x", One))]);
        var raised = 0;
        ObjectWithIDResolver.Changed += () => raised++;
        game!.Step();
        Assert.Equal(0, raised);
    }
}
