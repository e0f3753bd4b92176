/*
 * Checks NrbfReader against the standard decoder by turning both results into text with
 * NrbfGraphText and comparing the strings. Sound input comes from fixture files and from
 * PlayerDataFileWriter; damaged input is made from those with seeded random changes; hostile input
 * is built record by record with NrbfWriter through the File helper. Outcome turns an exception
 * into a null graph with a reason, so a rejection can be compared like a result. Hostile files
 * must also fail with InvalidDataException, name a byte position and stay within an allocation
 * limit tied to the file's size.
 */
using WordSearch.Game.Progress;
using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Game.Tests.Progress.Nrbf;

public class NrbfReaderTests
{
    /// <summary>
    /// One row for each .idt file in the fixture folder, so a file added there is tested with no
    /// change here. Sorting by name keeps the rows in a steady order, which the file system does
    /// not promise.
    /// </summary>
    public static TheoryData<string> Fixtures() => [.. Directory.GetFiles(FixtureFiles.Folder, "*.idt").Select(f => Path.GetFileNameWithoutExtension(f)).Order()];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_reads_as_the_standard_decoder_reads_it(string fixture)
    {
        var bytes = FixtureFiles.Bytes(fixture);

        Assert.Equal(NrbfGraphText.Standard(bytes), NrbfGraphText.Ours(bytes));
    }

    [Fact]
    public void Our_own_file_reads_as_the_standard_decoder_reads_it()
    {
        var bytes = PlayerDataFileWriter.Write(PlayerDataFileTests.RichRecord());

        Assert.Equal(NrbfGraphText.Standard(bytes), NrbfGraphText.Ours(bytes));
    }

    [Theory]
    [InlineData("played", 21)]
    [InlineData("fresh", 22)]
    [InlineData("short_assists", 23)]
    [InlineData("not_player", 24)]
    [InlineData("ours", 25)]
    public void Flipped_and_cut_files_are_rejected_by_both_or_read_alike(string source, int seed)
    {
        // The "ours" row damages a file made by our own writer; the other rows name fixtures.
        var original = source == "ours" ? PlayerDataFileWriter.Write(PlayerDataFileTests.RichRecord()) : FixtureFiles.Bytes(source);
        // A fixed seed for each row repeats the same damage on every run, so the round number in a
        // failure message can be found again.
        var random = new Random(seed);
        var read = 0;
        var rejected = 0;

        for (var round = 0; round < 1500; round++)
        {
            // Each round starts from the undamaged bytes; without the clone the damage would pile
            // up from round to round and soon nothing would be read.
            var bytes = (byte[])original.Clone();
            // The upper bound is exclusive, so one to three bytes are overwritten. The same place
            // can be drawn twice and the new value can equal the old one, so a round may change
            // fewer bytes or none.
            var flips = random.Next(1, 4);
            for (var f = 0; f < flips; f++)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            // Rounds 0, 5, 10 and so on, 300 of the 1500, are also cut. The new length runs from 0
            // to one less than the full length, so at least one byte goes and the file may end up
            // empty.
            if (round % 5 == 0)
            {
                bytes = bytes[..random.Next(bytes.Length)];
            }

            var standard = Outcome(() => NrbfGraphText.Standard(bytes));
            var ours = Outcome(() => NrbfGraphText.Ours(bytes));

            // Ours says why in the one way the record's reader catches, whatever broke.
            if (ours.Why is { } why && !why.StartsWith(nameof(InvalidDataException) + ":", StringComparison.Ordinal))
            {
                Assert.Fail($"round {round}: ours failed with {why}; bytes {Convert.ToHexString(bytes)}");
            }

            // Two rejections compare equal because both graphs are null; the two reasons may
            // differ. What fails here is one side reading what the other refuses, or both reading
            // it differently.
            if (standard.Graph != ours.Graph)
            {
                Assert.Fail($"round {round}: the standard decoder: {Describe(standard)}; ours: {Describe(ours)}; first difference: {FirstDifference(standard.Graph, ours.Graph)}; bytes {Convert.ToHexString(bytes)}");
            }

            if (ours.Graph is null)
            {
                rejected++;
            }
            else
            {
                read++;
            }
        }

        // Both outcomes must have come up, or the comparison proved little.
        Assert.True(read > 0 && rejected > 0, $"{read} read, {rejected} rejected");
    }

    /// <summary>
    /// Files no honest writer makes, or none that writes a player record, and whether the standard decoder
    /// is to reject them too. It is not asked about the runs of nulls (it sets out to allocate every entry
    /// they claim) nor about the array of two dimensions, which it reads and a player record never holds.
    /// </summary>
    public static TheoryData<string, byte[], bool> HostileFiles() => new()
    {
        { "a text claiming two gigabytes", File(w => { w.Byte(6); w.Int32(1); w.Int32(-1); w.Byte(0x07); }), true },
        { "an array of two billion nulls", File(w => { w.Byte(16); w.Int32(1); w.Int32(2_000_000_000); w.Nulls(2_000_000_000); }), false },
        { "arrays of nulls that together claim too many entries", Nulls(arrays: 400, each: 2000), false },
        { "a run of nulls longer than its array", File(w => { w.Byte(16); w.Int32(1); w.Int32(3); w.Nulls(4); }), true },
        { "a class of a billion members", File(w => { w.Byte(4); w.Int32(1); w.Text("C"); w.Int32(1_000_000_000); }), true },
        { "a member of an unknown binary type", File(w => { w.ClassStart(true, 1, "C", ["m"]); w.MemberTypes([(NrbfBinaryType)9]); w.Int32(0); }), true },
        { "an unknown primitive type", File(w => { w.ClassStart(true, 1, "C", ["m"]); w.MemberTypes([NrbfBinaryType.Primitive]); w.Byte(4); w.Int32(0); }), true },
        { "a reference to an object not in the file", File(w => { w.ClassStart(true, 1, "C", ["m"]); w.MemberTypes([NrbfBinaryType.Object]); w.Reference(99); }), true },
        { "two objects with one id", File(w => { w.ObjectString(1, "a"); w.ObjectString(1, "b"); }), true },
        { "a layout taken from no record", File(w => w.ClassWithId(1, 7)), true },
        { "a class of a library never named", File(w => { w.ClassStart(false, 1, "C", []); w.Int32(5); }), true },
        { "a pointer for a class name", File(w => { w.ClassStart(true, 1, "C*", []); }), true },
        { "a typed primitive in a member of its own type", File(w => { w.ClassStart(true, 1, "C", ["m"]); w.MemberTypes([NrbfBinaryType.String]); w.Byte(8); w.Byte(8); w.Int32(3); }), true },
        { "a remote method call", File(w => { w.Byte(21); w.Int32(0); }), true },
        { "a text that is not UTF-8", File(w => { w.Byte(6); w.Int32(1); w.Byte(2); w.Byte(0xC3); w.Byte(0x28); }), true },
        { "a date beyond the last day", File(w => { w.ClassStart(true, 1, "C", ["d"]); w.MemberTypes([NrbfBinaryType.Primitive]); w.Byte(NrbfPrimitiveType.DateTime); w.Int32(-1); w.Int32(0x3FFFFFFF); }), true },
        { "a two-dimensional array", File(w => { w.Byte(7); w.Int32(1); w.Byte(2); w.Int32(2); w.Int32(1); w.Int32(1); w.Byte(NrbfBinaryType.Primitive); w.Byte(NrbfPrimitiveType.Int32); w.Int32(5); }), false },
        { "a stream of version 2", Header(2), true },
        { "no end", File(w => w.ObjectString(1, "a"), end: false), true },
        { "a long layout taken by many short records", LongLayoutReused(members: 2000, records: 2000), true },
        { "arrays of nulls within the file's share but beyond the fixed budget", Padded(Nulls(arrays: 5, each: 1_000_000), 2_000_000), false },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void Hostile_file_is_rejected_with_a_reason(string what, byte[] bytes, bool standardRejectsToo)
    {
        // The counter belongs to the current thread and only grows, so memory that was collected
        // again still counts. Decoding must stay on this thread for the difference to mean
        // anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ex = Assert.Throws<InvalidDataException>(() => NrbfReader.Decode(bytes, bytes.Length));

        // Refused before it makes the reader hold far more than the file: a player record is small.
        var held = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 1 MiB plus 64 bytes for each byte of the file. A tiny file gets little more
        // than the 1 MiB, while the one padded to 2,000,000 bytes may use 1,048,576 + 128,000,000
        // = 129,048,576.
        Assert.True(held < (1L << 20) + (64L * bytes.Length), $"{what}: {held} bytes allocated for a file of {bytes.Length}");
        Assert.Contains("(at byte ", ex.Message, StringComparison.Ordinal);
        // Where it is asked, the standard decoder need only give no graph; its exception type is
        // left open.
        if (standardRejectsToo)
        {
            Assert.True(Outcome(() => NrbfGraphText.Standard(bytes)).Graph is null, $"{what}: the standard decoder reads it");
        }
    }

    [Fact]
    public void Objects_nested_a_hundred_thousand_deep_read_without_recursion()
    {
        // Deep enough that a reader calling itself for each level would be likely to exhaust the
        // stack, which ends the whole test process instead of failing one test.
        const int depth = 100_000;
        var bytes = File(w =>
        {
            w.ClassStart(true, 1, "Link", ["next"]);
            w.MemberTypes([NrbfBinaryType.Object]);
            // Each record takes the layout of object 1 and fills the "next" member of the record
            // before it. The single null after the loop fills the member of object 100,000 and
            // closes the chain.
            for (var id = 2; id <= depth; id++)
            {
                w.ClassWithId(id, 1);
            }

            w.Null();
        });

        var link = Assert.IsType<NrbfClass>(NrbfReader.Decode(bytes, bytes.Length));
        var count = 1;
        // The walk is a loop for the same reason. Counting starts at 1 for the root, so both the
        // count and the last id must come to the depth.
        while (link.Values[0] is NrbfClass next)
        {
            link = next;
            count++;
        }

        Assert.Equal(depth, count);
        Assert.Equal(depth, link.Id);
    }

    /// <summary>One class of many members, then records of nine bytes each that take its layout, each the first member of the last.</summary>
    private static byte[] LongLayoutReused(int members, int records) => File(
        w =>
        {
            // With 2000 members and 2000 records the layouts call for 4,000,000 member slots,
            // while the 1999 short records take only 1999 * 9 = 17,991 bytes.
            w.ClassStart(true, 1, "C", [.. Enumerable.Range(0, members).Select(i => $"m{i}")]);
            w.MemberTypes([.. Enumerable.Repeat(NrbfBinaryType.Object, members)]);
            for (var id = 2; id <= records; id++)
            {
                w.ClassWithId(id, 1);
            }
        },
        end: false);

    /// <summary>
    /// Wraps a body in a version 1 header and, unless told otherwise, an end record. Within this
    /// class the plain name File means this method, not System.IO.File.
    /// </summary>
    private static byte[] File(Action<NrbfWriter> body, bool end = true)
    {
        using var w = new NrbfWriter();
        w.Header(1);
        body(w);
        if (end)
        {
            w.End();
        }

        return w.ToArray();
    }

    private static byte[] Header(int major)
    {
        var bytes = File(w => w.ObjectString(1, "a"));
        // The major version follows the record type byte and two four-byte ids, so it starts at 1
        // + 4 + 4 = 9.
        BitConverter.TryWriteBytes(bytes.AsSpan(9, 4), major);
        return bytes;
    }

    /// <summary>The file with zeros after it, so that its arrays may claim as many entries as it has bytes.</summary>
    private static byte[] Padded(byte[] file, int length)
    {
        var bytes = new byte[length];
        file.CopyTo(bytes, 0);
        return bytes;
    }

    /// <summary>
    /// An outer array with id 1 holds the inner arrays, whose ids run from 2 to arrays + 1 so that
    /// none repeats. For 400 arrays of 2000 the claim is 800,000 inner entries, though each array
    /// alone is modest.
    /// </summary>
    private static byte[] Nulls(int arrays, int each) => File(w =>
    {
        w.Byte(16);
        w.Int32(1);
        w.Int32(arrays);
        for (var i = 0; i < arrays; i++)
        {
            w.Byte(16);
            w.Int32(i + 2);
            w.Int32(each);
            w.Nulls(each);
        }
    });

    /// <summary>The graph as text, or null and why the file was rejected.</summary>
    private static (string? Graph, string? Why) Outcome(Func<string> read)
    {
        try
        {
            // Running out of memory is let through, so it fails the test instead of passing for an
            // orderly rejection.
            return (read(), null);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return (null, $"{ex.GetType().Name}: {ex.Message}");
        }
    }

    private static string Describe((string? Graph, string? Why) outcome) => outcome.Graph is null ? "rejected (" + outcome.Why + ")" : "read";

    private static string FirstDifference(string? a, string? b)
    {
        // With a graph on one side only there is no line to compare; the message already tells
        // which side was rejected.
        if (a is null || b is null)
        {
            return "-";
        }

        var left = a.Split('\n');
        var right = b.Split('\n');
        var i = 0;
        while (i < left.Length && i < right.Length && left[i] == right[i])
        {
            i++;
        }

        return $"line {i}: standard \"{(i < left.Length ? left[i] : "")}\", ours \"{(i < right.Length ? right[i] : "")}\"";
    }
}
