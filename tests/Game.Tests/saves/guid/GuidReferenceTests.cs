/*
 * Checks GuidReference, which keeps a Guid in guid for use at run time and in guidData as bytes
 * for storage. OnBeforeSerialize fills the bytes from the Guid and OnAfterDeserialize goes the
 * other way, so the two forms agree only once the matching callback has run. Further tests cover
 * equality, conversion and text, and the last one clones a component that holds a reference and a
 * dictionary keyed by Guid.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Morvex.CollectionUtils;
using Morvex.SerializableGuid;

namespace Hearthline.Game.Tests.saves.guid;

public sealed class GuidReferenceTests
{
    private static readonly Guid Sample = Guid.Parse("00112233-4455-6677-8899-aabbccddeeff");

    /// <summary>
    /// Calls the callback by hand, as no serializer is at work here to do it after the bytes are
    /// set.
    /// </summary>
    private static GuidReference Loaded(byte[]? bytes)
    {
        var reference = new GuidReference { guidData = bytes };
        reference.OnAfterDeserialize();
        return reference;
    }

    [Fact]
    public void A_reference_made_in_code_holds_the_all_zero_guid_and_stores_no_bytes()
    {
        var reference = new GuidReference();
        Assert.Equal(Guid.Empty, reference.GUID);
        reference.OnBeforeSerialize();
        // A reference that was never given a Guid is stored as an empty array instead of sixteen
        // zero bytes, and null is not used either.
        Assert.Empty(reference.guidData!);
        Assert.Equal(Guid.Empty, Loaded(reference.guidData).GUID);
    }

    [Fact]
    public void Stored_bytes_follow_the_mixed_byte_order_with_the_first_three_groups_little_endian()
    {
        var reference = new GuidReference { guid = Sample };
        reference.OnBeforeSerialize();
        // The groups 00112233, 4455 and 6677 are stored reversed, as 33 22 11 00, 55 44 and 77 66,
        // while the last eight bytes keep the order of the text. Guid.ToByteArray uses the same
        // layout. With any other order, bytes that are already stored would load as different
        // Guids.
        Assert.Equal(
            [0x33, 0x22, 0x11, 0x00, 0x55, 0x44, 0x77, 0x66, 0x88, 0x99, 0xaa, 0xbb, 0xcc, 0xdd, 0xee, 0xff],
            reference.guidData);
        Assert.Equal(Sample, Loaded(reference.guidData).GUID);
    }

    /// <summary>
    /// 15 and 17 lie just either side of the right length. A wrong length must not throw, although
    /// the Guid constructor itself does for such an array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    public void Bytes_that_are_not_exactly_sixteen_load_as_the_all_zero_guid(int length)
    {
        Assert.Equal(Guid.Empty, Loaded(new byte[length]).GUID);
        Assert.False(GuidUtils.IsBytesValidForGUID(new byte[length]));
    }

    [Fact]
    public void No_bytes_at_all_load_as_the_all_zero_guid_and_are_not_valid_for_a_guid()
    {
        Assert.Equal(Guid.Empty, Loaded(null).GUID);
        Assert.False(GuidUtils.IsBytesValidForGUID(null));
    }

    [Fact]
    public void A_reference_equals_another_with_its_guid_and_the_guid_value_but_not_its_text()
    {
        var a = Loaded(Sample.ToByteArray());
        var b = Loaded(Sample.ToByteArray());
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a.Equals(Sample));
        // A reference that equals a plain Guid must also share its hash code, or the two would not
        // match in a hash-based collection.
        Assert.Equal(Sample.GetHashCode(), a.GetHashCode());
        Assert.False(a.Equals(Sample.ToString()));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void A_missing_reference_converts_to_the_all_zero_guid()
    {
        GuidReference? missing = null;
        // The implicit conversion accepts null, whereas reading the GUID property of a missing
        // reference would throw.
        Guid id = missing;
        Assert.Equal(Guid.Empty, id);
        Assert.Equal(Sample, (Guid)Loaded(Sample.ToByteArray()));
    }

    [Fact]
    public void The_text_is_the_hyphenated_lower_case_guid_and_formats_pass_through()
    {
        var reference = Loaded(Sample.ToByteArray());
        Assert.Equal("00112233-4455-6677-8899-aabbccddeeff", reference.ToString());
        // "N" is the standard Guid format for 32 digits without hyphens.
        Assert.Equal("00112233445566778899aabbccddeeff", reference.ToString("N", null));
        Assert.Equal(Sample, reference.GetValue());
    }

    private sealed class Holder : Behaviour
    {
        public GuidReference id = new();
        public DictionarySerialized<Guid, Keyed> entries = new();
    }

    [Serializable]
    private sealed class Keyed : IDictionaryKeyProvider<Guid>
    {
        public GuidReference id = new();

        /// <summary>
        /// Goes through the implicit conversion, so a null id would give the all-zero Guid as the
        /// key and not an exception.
        /// </summary>
        public Guid GetKey() => id;
    }

    [Fact]
    public void A_clone_keeps_the_identity_and_a_dictionary_of_its_own_built_from_the_copied_list()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("Template").AddComponent<Holder>();
        template.id = Loaded(Sample.ToByteArray());
        var entry = new Keyed { id = Loaded(Sample.ToByteArray()) };
        // The key is taken from the entry itself so that it agrees with what GetKey yields when a
        // dictionary is built from the list again.
        template.entries.Add(entry.GetKey(), entry);

        var clone = EngineObject.Instantiate(template);
        Assert.Equal(Sample, clone.id.GUID);
        Assert.NotSame(template.entries, clone.entries);
        // Finding the entry by key shows that the clone has a working lookup, not just a copied
        // list.
        Assert.Equal(Sample, clone.entries[Sample].id.GUID);
        clone.entries.Clear();
        // Clearing the clone must leave the template's entry in place, which proves that the two
        // share no storage.
        Assert.True(template.entries.ContainsKey(Sample));
    }
}
