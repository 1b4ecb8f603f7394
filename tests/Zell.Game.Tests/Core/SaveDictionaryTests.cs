/*
 * Exercises a save record that keeps string values under string keys, with typed readers and
 * writers on top. The reader tests put raw text under "K" through the indexer, so parsing is
 * checked apart from the writers. The writer tests look at the raw text afterwards, and the
 * round-trip tests go through both sides. The mirror-list tests call the serialization hooks by
 * hand, in the order a serializer would: lists filled from the map, then the map rebuilt from the
 * lists. No file or runtime is involved, and a fresh record is built wherever one is needed.
 */
using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Core;

public class SaveDictionaryTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("\tfalse\n", false)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void BoolValue_reads_either_word_in_any_case_and_defaults_to_false(string? stored, bool expected)
    {
        var record = RecordWith(stored);
        Assert.Equal(expected, record.BoolValue("K"));
    }

    /// <summary>
    /// 2147483648 is one more than int.MaxValue, so a value that overflows reads as 0 and neither
    /// wraps to a negative number nor throws. "1.5" also gives 0, not a truncated 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("abc", 0)]
    [InlineData("-3", -3)]
    [InlineData(" 42 ", 42)]
    [InlineData("2147483648", 0)]
    [InlineData("1.5", 0)]
    [InlineData("", 0)]
    public void IntValue_reads_signed_decimal_and_defaults_to_zero(string? stored, int expected) =>
        Assert.Equal(expected, RecordWith(stored).IntValue("K"));

    /// <summary>
    /// The two limits show that the text does not pass through an int or a double on the way; a
    /// double cannot hold 9223372036854775807 exactly.
    /// </summary>
    [Theory]
    [InlineData(null, 0L)]
    [InlineData("abc", 0L)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("9223372036854775807", long.MaxValue)]
    public void LongValue_reads_64_bit_decimal_and_defaults_to_zero(string? stored, long expected) =>
        Assert.Equal(expected, RecordWith(stored).LongValue("K"));

    [Theory]
    [InlineData(null, 0f)]
    [InlineData("x", 0f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("-1E3", -1000f)]
    public void FloatValue_reads_invariant_decimal_and_defaults_to_zero(string? stored, float expected) =>
        Assert.Equal(expected, RecordWith(stored).FloatValue("K"));

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("héllo wörld", "héllo wörld")]
    public void StringValue_returns_the_text_or_empty(string? stored, string expected) =>
        Assert.Equal(expected, RecordWith(stored).StringValue("K"));

    /// <summary>
    /// 1L &lt;&lt; 40 is 1099511627776, too large for 32 bits. 0.1f must come out as the short
    /// "0.1", and the spaces around " as is " show that strings are stored untrimmed.
    /// </summary>
    public static TheoryData<Action<SaveDictionary>, string> Writers => new()
    {
        { r => r.SetBoolValue("K", true), "True" },
        { r => r.SetBoolValue("K", false), "False" },
        { r => r.SetIntValue("K", -3), "-3" },
        { r => r.SetIntValue("K", int.MinValue), "-2147483648" },
        { r => r.SetLongValue("K", 1L << 40), "1099511627776" },
        { r => r.SetFloatValue("K", 0.1f), "0.1" },
        { r => r.SetStringValue("K", " as is "), " as is " },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void Writers_store_invariant_text_and_overwrite(Action<SaveDictionary> write, string expected)
    {
        // The key already holds "old", so the write has to replace that entry; the count of one
        // checked below shows that nothing was added beside it.
        var record = RecordWith("old");
        write(record);
        Assert.Equal(expected, record["K"]);
        Assert.Single(record);
    }

    [Fact]
    public void Floats_read_back_exactly()
    {
        var record = new SaveDictionary();
        // One third has no finite decimal form, float.Epsilon is the smallest positive float, and
        // 3.4028235e38 is the largest. They are compared without tolerance, so the stored text
        // must carry enough digits to restore the same float.
        foreach (var value in new[] { 1f / 3f, float.Epsilon, -123456.79f, 3.4028235e38f })
        {
            record.SetFloatValue("F", value);
            Assert.Equal(value, record.FloatValue("F"));
        }
    }

    [Fact]
    public void Timestamp_and_played_live_under_their_reserved_keys()
    {
        var record = new SaveDictionary { timestamp = 1234567890123, played = -5 };
        Assert.Equal("1234567890123", record[SaveDictionary._timestampKey]);
        // Spelling out "_played" pins the stored key itself, so changing it breaks this test as it
        // would break existing records.
        Assert.Equal("-5", record["_played"]);
        Assert.Equal(0, new SaveDictionary().timestamp);
    }

    [Fact]
    public void Keys_compare_ordinally()
    {
        var record = new SaveDictionary();
        record.SetIntValue("key", 1);
        // With a comparer that ignores case, this write would replace the first entry, leaving a
        // count of 1 and the value 2 under "key".
        record.SetIntValue("KEY", 2);
        Assert.Equal(2, record.Count);
        Assert.Equal(1, record.IntValue("key"));
    }

    /// <summary>
    /// Being a record, it compares by value, so the instance read back can equal a newly built one.
    /// </summary>
    public sealed record Point(int X, string Label);

    [Fact]
    public void ObjectValue_round_trips_and_refuses_other_classes()
    {
        var record = new SaveDictionary();
        record.SetObjectValue("P", new Point(3, "three"));
        Assert.Equal(new Point(3, "three"), record.ObjectValue<Point>("P"));
        // A wrong type is an error for the caller to see, unlike a missing or unreadable entry,
        // which gives null.
        Assert.Throws<InvalidCastException>(() => record.ObjectValue<string>("P"));
    }

    /// <summary>
    /// "not base64!" breaks the Base64 alphabet, while the last row has valid Base64 form but still
    /// yields no Point. Both count as absent and do not throw.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("bm8gbmV3bGluZQ==")]
    public void ObjectValue_of_a_missing_or_unreadable_entry_is_none(string? stored) =>
        Assert.Null(RecordWith(stored).ObjectValue<Point>("K"));

    [Fact]
    public void Mirror_lists_copy_the_map_and_rebuild_it()
    {
        var record = new SaveDictionary { ["a"] = "1", ["b"] = "2" };
        record.OnBeforeSerialize();
        Assert.Equal(new[] { "a", "b" }, record._keys);
        Assert.Equal(new[] { "1", "2" }, record._values);

        // The "stale" entry shows that rebuilding empties the map first; otherwise the copy would
        // end with three entries and differ from the record.
        var copy = new SaveDictionary { ["stale"] = "x" };
        copy._keys.AddRange(record._keys);
        copy._values.AddRange(record._values);
        copy.OnAfterDeserialize();
        Assert.Equal(record, copy);
    }

    [Fact]
    public void Mismatched_mirror_lists_are_an_error_naming_both_counts()
    {
        var record = new SaveDictionary();
        record._keys.AddRange(new[] { "a", "b" });
        record._values.Add("1");
        // Keys and values are paired by position, so two keys with one value cannot be matched up
        // and the rebuild throws.
        var error = Assert.Throws<InvalidOperationException>(record.OnAfterDeserialize);
        Assert.Equal("there are 2 keys and 1 values after deserialization. Make sure that both key and value types are serializable.", error.Message);
    }

    private static SaveDictionary RecordWith(string? stored)
    {
        var record = new SaveDictionary();
        // Null leaves the key out altogether, so the null rows above test a missing key and not a
        // stored null.
        if (stored is not null) record["K"] = stored;
        return record;
    }
}
