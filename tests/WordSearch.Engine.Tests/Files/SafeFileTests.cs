/*
 * Checks how files are replaced, read under a size cap and set aside when they cannot be used.
 * Each test has its own temporary folder, deleted by Dispose, so listing that folder shows every
 * file a call left behind. Make builds the awkward paths, such as pipes, device links, folders and
 * oversized files, that the reading and moving tests share. Those cases need a Unix system, as
 * they use mkfifo and /dev/zero.
 */
using WordSearch.Engine.Files;

namespace WordSearch.Engine.Tests.Files;

public sealed class SafeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ws-safefile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_behind()
    {
        var path = Path.Combine(folder, "data.bin");
        // The old file is longer than the new one, so bytes left over from it would show in the
        // comparison.
        File.WriteAllBytes(path, new byte[1000]);
        SafeFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["data.bin"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Text_is_written_as_utf8_without_a_byte_order_mark()
    {
        var path = Path.Combine(folder, "t.ini");
        SafeFile.WriteAllText(path, "É{}");
        // É becomes the two bytes C3 89, and a byte order mark would put EF BB BF in front of
        // them.
        Assert.Equal([0xC3, 0x89, (byte)'{', (byte)'}'], File.ReadAllBytes(path));
    }

    [Fact]
    public void Moving_aside_keeps_every_earlier_copy()
    {
        var path = Path.Combine(folder, "player.idt");
        File.WriteAllText(path, "one");
        var first = SafeFile.MoveAside(path);
        File.WriteAllText(path, "two");
        var second = SafeFile.MoveAside(path);

        Assert.False(File.Exists(path));
        Assert.Equal(path + ".unreadable", first);
        // The first copy already has the plain .unreadable name, so the second must get another or
        // it would overwrite "one".
        Assert.NotEqual(first, second);
        Assert.Equal("one", File.ReadAllText(first!));
        Assert.Equal("two", File.ReadAllText(second!));
    }

    [Fact]
    public void A_link_is_written_through_to_its_target_and_stays_a_link()
    {
        var real = Path.Combine(folder, "elsewhere", "player.idt");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "old");
        var link = Path.Combine(folder, "player.idt");
        File.CreateSymbolicLink(link, real);

        SafeFile.WriteAllText(link, "new");

        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(real));
        // Subfolders are searched too, because a temporary could be left beside the link or beside
        // its target.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task Writers_of_one_file_at_the_same_time_never_leave_it_empty_or_mixed()
    {
        var path = Path.Combine(folder, "player.idt");
        // The lengths differ as well as the letters, so a mix such as 4000 letters a followed by
        // 2000 b equals neither text.
        var contents = new[] { new string('a', 4000), new string('b', 6000) };
        // The file must exist before the reader starts, or its first read could fail for want of a
        // file.
        SafeFile.WriteAllText(path, contents[0]);
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        var seen = new System.Collections.Concurrent.ConcurrentBag<string>();
        using var done = new CancellationTokenSource();

        var reader = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                seen.Add(File.ReadAllText(path));
            }
        });
        // Both writers run to their end before this call returns, so the reader overlaps all 400
        // writes before it is told to stop.
        Parallel.For(0, 2, w =>
        {
            for (var i = 0; i < 200; i++)
            {
                try
                {
                    SafeFile.WriteAllText(path, contents[w]);
                }
                catch (IOException ex)
                {
                    // Collected instead of thrown, so one failed write does not cut the run short;
                    // the list is checked at the end.
                    failures.Add(ex);
                }
            }
        });
        await done.CancelAsync();
        // A read that threw ends the reader task with that exception, and awaiting it here makes
        // the test fail.
        await reader;

        Assert.Empty(failures);
        // The text is looked up in the array as a whole, so part of one of the two contents does
        // not pass.
        Assert.All(seen, text => Assert.Contains(text, contents));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// The first value tells Make what to build, the second is a piece of the reason NotReadable
    /// must give. "too large" matches no named case in Make and falls to its default.
    /// </summary>
    public static TheoryData<string, string> NotReadableFiles() => new()
    {
        { "named pipe", "named pipe" },
        { "link to a device", "character device" },
        { "folder", "a folder" },
        { "too large", "bytes long" },
    };

    /// <summary>None of these may be read: a pipe blocks its reader, a device never ends, a huge file fills the memory.</summary>
    [Theory]
    [MemberData(nameof(NotReadableFiles))]
    public void Special_and_oversized_files_are_not_readable_and_say_why(string what, string reason)
    {
        var path = Path.Combine(folder, "settings.ini");
        Make(what, path);

        Assert.Contains(reason, SafeFile.NotReadable(path, maxBytes: 1024), StringComparison.Ordinal);
        // The read makes the same check itself, so a caller that did not ask NotReadable first
        // gets an exception and not an endless read.
        Assert.Throws<InvalidDataException>(() => SafeFile.ReadAllBytes(path, maxBytes: 1024));
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to a device")]
    public void A_special_file_is_moved_aside_itself(string what)
    {
        var path = Path.Combine(folder, "board.ini");
        Make(what, path);

        var aside = SafeFile.MoveAside(path);

        Assert.Equal(path + ".unreadable", aside);
        Assert.False(SafeFile.Exists(path));
        // For the link case this shows that the link was moved and not the device it points to.
        Assert.True(File.Exists("/dev/zero"));
    }

    [Fact]
    public void A_regular_file_within_its_cap_reads_whole_and_text_keeps_every_character()
    {
        var path = Path.Combine(folder, "t.ini");
        File.WriteAllText(path, "{\"É\":1}");

        Assert.Null(SafeFile.NotReadable(path, maxBytes: 1024));
        Assert.Equal("{\"É\":1}", SafeFile.ReadAllText(path, maxBytes: 1024));
        // The text has 7 characters but 8 bytes, as É takes two: it fits under 1024 and is over 4.
        Assert.Throws<InvalidDataException>(() => SafeFile.ReadAllBytes(path, maxBytes: 4));
    }

    [Fact]
    public void A_copy_aside_is_numbered_beside_earlier_ones_and_not_repeated_for_the_same_bytes()
    {
        var path = Path.Combine(folder, "player.idt");
        File.WriteAllText(path + ".unreadable", "moved earlier");

        // No file exists at path itself: the bytes to keep come from the caller. The plain name is
        // taken by other content, so this copy gets .1; the same bytes again return .1, and
        // different bytes go to .2.
        var first = SafeFile.CopyAside(path, "partly read"u8);
        var again = SafeFile.CopyAside(path, "partly read"u8);
        var other = SafeFile.CopyAside(path, "read in part again"u8);

        Assert.Equal(path + ".unreadable.1", first);
        Assert.Equal(first, again);
        Assert.Equal(path + ".unreadable.2", other);
        Assert.Equal("moved earlier", File.ReadAllText(path + ".unreadable"));
        Assert.Equal("partly read", File.ReadAllText(first!));
        // The earlier file, .1 and .2: the repeated call added no fourth.
        Assert.Equal(3, Directory.GetFiles(folder, "player.idt.unreadable*").Length);
    }

    private static void Make(string what, string path)
    {
        switch (what)
        {
            case "named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    // The pipe must be there before the test looks at it, so the helper process is
                    // waited for.
                    mkfifo.WaitForExit();
                }

                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var big = File.Create(path))
                {
                    // 4096 bytes is over the 1024 cap the test passes; setting the length is
                    // enough, as the content does not matter.
                    big.SetLength(4096);
                }

                break;
        }
    }
}
