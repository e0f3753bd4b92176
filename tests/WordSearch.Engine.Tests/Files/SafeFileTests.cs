/*
 * Checks SafeFile against real files, links, pipes and device nodes in a temporary folder that
 * each test gets anew and Dispose deletes. The tests cover four jobs: replacing a file whole
 * through a temporary one, reading under a size cap, setting unreadable data aside under a free
 * name, and removing temporary files whose process has ended. Special files come from
 * SpecialNodes, which needs rights to create device nodes, so tests using it are marked
 * DeviceTheory and skipped where that fails. Besides the result, most tests look at what is left
 * in the folder: stray temporary files, or a link that became a file.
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
        // The old content is longer than the new, so writing over it in place without cutting it
        // would leave 997 old bytes behind the three new ones.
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
        // É is U+00C9, which is C3 89 in UTF-8; a byte order mark would put EF BB BF in front, and
        // comparing raw bytes shows it where reading the text back would hide it.
        Assert.Equal([0xC3, 0x89, (byte)'{', (byte)'}'], File.ReadAllBytes(path));
    }

    [Fact]
    public void Moving_aside_keeps_every_earlier_copy()
    {
        var path = Path.Combine(folder, "player.idt");
        File.WriteAllText(path, "one");
        var first = SafeFile.MoveAside(path);
        File.WriteAllText(path, "two");
        // The name used by the first move is taken by now, so this one must pick another instead
        // of overwriting \"one\"; the test fixes only the first name and asks that the second
        // differ.
        var second = SafeFile.MoveAside(path);

        Assert.False(File.Exists(path));
        Assert.Equal(path + ".unreadable", first);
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

        // A rename onto the link's own path would leave a regular file there, with LinkTarget
        // null, and the real file would keep its old text.
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(real));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task Writers_of_one_file_at_the_same_time_never_leave_it_empty_or_mixed()
    {
        var path = Path.Combine(folder, "player.idt");
        // The two texts differ in letter and length, so an empty, cut or mixed file equals neither
        // of them.
        var contents = new[] { new string('a', 4000), new string('b', 6000) };
        SafeFile.WriteAllText(path, contents[0]);
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();
        var seen = new System.Collections.Concurrent.ConcurrentBag<string>();
        using var done = new CancellationTokenSource();

        // The reader runs all through the writes, to catch a moment when the path is missing or
        // half written. An exception in it is thrown again when the task is awaited below, and
        // fails the test.
        var reader = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                seen.Add(File.ReadAllText(path));
            }
        });
        // Each of the two workers writes its own text 200 times to the same path. IOExceptions are
        // collected instead of thrown, so that one failure does not stop the rest and all are
        // shown at the end.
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
                    failures.Add(ex);
                }
            }
        });
        // Parallel.For returns only when both writers are finished, so the reader is stopped after
        // the last write and has ended before what it saw is checked.
        await done.CancelAsync();
        await reader;

        Assert.Empty(failures);
        Assert.All(seen, text => Assert.Contains(text, contents));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// The second value is only a part of the expected reason, which must appear somewhere in what
    /// NotReadable returns. \"too large\" has no case of its own in Make and takes the default
    /// branch, a 4096 byte file against the cap of 1024.
    /// </summary>
    public static TheoryData<string, string> NotReadableFiles() => new()
    {
        { "named pipe", "named pipe" },
        { "link to a device", "character device" },
        { "folder", "a folder" },
        { "too large", "bytes long" },
    };

    /// <summary>None of these may be read: a pipe blocks its reader, a device never ends, a huge file fills the memory.</summary>
    [DeviceTheory]
    [MemberData(nameof(NotReadableFiles))]
    public void Special_and_oversized_files_are_not_readable_and_say_why(string what, string reason)
    {
        var path = Path.Combine(folder, "settings.ini");
        Make(what, path);

        Assert.Contains(reason, SafeFile.NotReadable(path, maxBytes: 1024), StringComparison.Ordinal);
        // Reading must refuse by itself, even when the caller has not asked NotReadable first.
        Assert.Throws<InvalidDataException>(() => SafeFile.ReadAllBytes(path, maxBytes: 1024));
    }

    [DeviceTheory]
    [InlineData("named pipe")]
    [InlineData("link to a device")]
    public void A_special_file_is_moved_aside_itself(string what)
    {
        var path = Path.Combine(folder, "board.ini");
        Make(what, path);

        var aside = SafeFile.MoveAside(path);

        Assert.Equal(path + ".unreadable", aside);
        Assert.False(SafeFile.Exists(path));
        // Only the link may move: the device it points to must still be a device at its old path.
        // For the pipe there is no such node, so the first half of the condition passes the check.
        Assert.True(what != "link to a device" || SpecialNodes.IsDevice(Path.Combine(folder, "device")));
    }

    [Fact]
    public void A_regular_file_within_its_cap_reads_whole_and_text_keeps_every_character()
    {
        var path = Path.Combine(folder, "t.ini");
        File.WriteAllText(path, "{\"É\":1}");

        Assert.Null(SafeFile.NotReadable(path, maxBytes: 1024));
        Assert.Equal("{\"É\":1}", SafeFile.ReadAllText(path, maxBytes: 1024));
        // The text has seven characters but eight bytes, as É takes two; a cap of 4 is below that,
        // so the read throws instead of returning the first four bytes.
        Assert.Throws<InvalidDataException>(() => SafeFile.ReadAllBytes(path, maxBytes: 4));
    }

    [Fact]
    public void A_copy_aside_is_numbered_beside_earlier_ones_and_not_repeated_for_the_same_bytes()
    {
        var path = Path.Combine(folder, "player.idt");
        // The plain name is taken by other content, so the first copy has to go to .1. The same
        // bytes again give .1 back, and different bytes go on to .2, which makes three files in
        // all.
        File.WriteAllText(path + ".unreadable", "moved earlier");

        var first = SafeFile.CopyAside(path, "partly read"u8);
        var again = SafeFile.CopyAside(path, "partly read"u8);
        var other = SafeFile.CopyAside(path, "read in part again"u8);

        Assert.Equal(path + ".unreadable.1", first);
        Assert.Equal(first, again);
        Assert.Equal(path + ".unreadable.2", other);
        Assert.Equal("moved earlier", File.ReadAllText(path + ".unreadable"));
        Assert.Equal("partly read", File.ReadAllText(first!));
        Assert.Equal(3, Directory.GetFiles(folder, "player.idt.unreadable*").Length);
    }

    /// <summary>What may stand at a data file's path that a save must never replace, and what the refusal names.</summary>
    public static TheoryData<string, string> NotWritableTargets() => new()
    {
        { "link to a device", "a link to a character device" },
        { "link to a named pipe", "a link to a named pipe" },
        { "link to a folder", "a link to a folder" },
        { "link to a link to a device", "a link to a character device" },
        { "loop of links", "a loop of links" },
        { "link into a missing folder", "a link into a folder that is not there" },
        { "named pipe", "a named pipe" },
        { "folder", "a folder" },
    };

    /// <summary>
    /// Renaming the new file over a link's end would turn a device into a file (as root, any device of
    /// the machine): nothing is written, the node stays what it was, and the reason is in the message.
    /// </summary>
    [DeviceTheory]
    [MemberData(nameof(NotWritableTargets))]
    public void A_save_never_replaces_what_is_not_a_regular_file(string what, string told)
    {
        var path = Path.Combine(folder, "window.ini");
        var device = Path.Combine(folder, "device");
        var pipe = Path.Combine(folder, "pipe");
        var inside = Path.Combine(folder, "inside");
        // The device, the pipe and the folder are made for every case, even where no link leads to
        // them, so that the same checks at the end can run for all.
        SpecialNodes.MakeDevice(device);
        SpecialNodes.MakePipe(pipe);
        Directory.CreateDirectory(inside);
        switch (what)
        {
            case "link to a device":
                File.CreateSymbolicLink(path, device);
                break;
            case "link to a named pipe":
                File.CreateSymbolicLink(path, pipe);
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, inside);
                break;
            case "link to a link to a device":
                File.CreateSymbolicLink(Path.Combine(folder, "middle"), device);
                File.CreateSymbolicLink(path, Path.Combine(folder, "middle"));
                break;
            case "loop of links":
                File.CreateSymbolicLink(path, Path.Combine(folder, "other"));
                // The two links name each other, so following either never comes to an end.
                File.CreateSymbolicLink(Path.Combine(folder, "other"), path);
                break;
            case "link into a missing folder":
                File.CreateSymbolicLink(path, Path.Combine(folder, "gone", "window.ini"));
                break;
            // Only \"named pipe\" and \"folder\" come here. The device link has its own case above
            // because Make would create the node \"device\" a second time, and mknod fails on a
            // path that exists.
            default:
                Make(what, path);
                break;
        }

        var ex = Assert.Throws<NotAFileException>(() => SafeFile.WriteAllText(path, "{\"X\":1}"));

        Assert.Contains(told, ex.Message, StringComparison.Ordinal);
        Assert.True(SpecialNodes.IsDevice(device));
        Assert.Equal("a named pipe", FileKind.NotRegular(pipe));
        // A link to a folder must not lead to a file being put inside that folder, nor may a link
        // into a missing folder have the folder created.
        Assert.Empty(Directory.EnumerateFileSystemEntries(inside));
        Assert.False(Directory.Exists(Path.Combine(folder, "gone")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_link_to_a_missing_file_in_a_folder_that_is_there_is_written_through()
    {
        // The folder exists but the file does not, which is the dangling link a save accepts; with
        // the folder missing too, the save is refused.
        var real = Path.Combine(folder, "elsewhere", "custom_puzzles.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        var link = Path.Combine(folder, "custom_puzzles.json");
        File.CreateSymbolicLink(link, real);

        SafeFile.WriteAllText(link, "{}");

        Assert.Equal("{}", File.ReadAllText(real));
        Assert.Equal(real, new FileInfo(link).LinkTarget);
    }

    /// <summary>
    /// Of the files named as a write's temporary file, only those of a process that is gone go: not the
    /// running game's own, not a live process's, not a link, not another file's.
    /// </summary>
    [Fact]
    public void Temporary_files_of_writes_cut_short_are_removed_when_their_process_is_gone()
    {
        // A short process is started and waited for to get an id that was real but is no longer
        // running. The id is read before the using block disposes the process object.
        int gone;
        using (var ended = System.Diagnostics.Process.Start("true"))
        {
            ended.WaitForExit();
            gone = ended.Id;
        }

        string In(string name) => Path.Combine(folder, name);
        // The names have the form target, process id, number, tmp. The backslash is an ordinary
        // character in a Linux file name, so the last of these lies directly in the folder and not
        // in a subfolder.
        var removed = new[] { $"player.idt.{gone}.1.tmp", $"settings.ini.{gone}.27.tmp", $"data\\board_data.ini.{gone}.3.tmp" };
        // Each name fails in one way: the id of this running process, the id 1 of a live process,
        // no numbers at all, an id that is no number, only one number, and a further ending after
        // .tmp.
        var kept = new[] { $"player.idt.{Environment.ProcessId}.1.tmp", "player.idt.1.2.tmp", "notes.tmp", "player.idt.x.1.tmp", $"player.idt.{gone}.tmp", $"player.idt.{gone}.1.tmp.unreadable" };
        foreach (var name in removed.Concat(kept))
        {
            File.WriteAllText(In(name), name);
        }

        File.WriteAllText(In("target"), "kept");
        // The name fits and the process is gone, so only being a link saves this one; neither it
        // nor its target may be deleted.
        File.CreateSymbolicLink(In($"window.ini.{gone}.4.tmp"), In("target"));

        // The prefix limits the first call to the one name starting with it. The second call,
        // without a prefix, finds the other two, so the counts are 1 and 2.
        Assert.Equal(1, SafeFile.RemoveLeftovers(folder, "data\\"));
        Assert.Equal(removed.Length - 1, SafeFile.RemoveLeftovers(folder));

        Assert.All(removed, name => Assert.False(File.Exists(In(name)), name));
        Assert.All(kept, name => Assert.Equal(name, File.ReadAllText(In(name))));
        Assert.NotNull(new FileInfo(In($"window.ini.{gone}.4.tmp")).LinkTarget);
        Assert.Equal("kept", File.ReadAllText(In("target")));
    }

    /// <summary>
    /// Puts the named kind of thing at the path, which must still be free. For a device link the
    /// node is made beside the path as \"device\", where the tests look for it afterwards.
    /// </summary>
    private static void Make(string what, string path)
    {
        switch (what)
        {
            case "named pipe":
                SpecialNodes.MakePipe(path);
                break;
            case "link to a device":
                SpecialNodes.MakeDevice(Path.Combine(Path.GetDirectoryName(path)!, "device"));
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "device"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var big = File.Create(path))
                {
                    // Setting the length gives the file its size without any content being
                    // written.
                    big.SetLength(4096);
                }

                break;
        }
    }
}
