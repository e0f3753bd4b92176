/*
 * Checks which paths the word list reader accepts and what it tells the player when it refuses.
 * Every test instance gets its own temporary folder, removed in Dispose, and puts one kind of
 * entry at the same file name in it. A refusal is a null result with a message; a successful read
 * is the whole text with a null error.
 */
using WordSearch.Game.Custom;
using WordSearch.Game.Tests.Common;

namespace WordSearch.Game.Tests.Custom;

/// <summary>A dropped or opened ".txt" is read only when it is a plain file the size of a word list.</summary>
public sealed class TextListsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ws-lists-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A pipe would hold the screen until someone writes to it; a device would never end.</summary>
    [DeviceTheory]
    [InlineData(SpecialFiles.NamedPipe, "That is not a plain file, so it can't be read.")]
    [InlineData(SpecialFiles.DeviceLink, "That is not a plain file, so it can't be read.")]
    [InlineData("folder", "That is not a plain file, so it can't be read.")]
    [InlineData("one byte over", "The file is too large to be a word list.")]
    [InlineData("missing", "The file is no longer there.")]
    public void A_list_that_is_no_plain_file_or_too_large_is_refused_unread(string what, string told)
    {
        var path = Path.Combine(folder, "animals.txt");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "one byte over":
                // ASCII letters take one byte each in the UTF-8 that WriteAllText writes, so the
                // character count is also the file's size in bytes.
                File.WriteAllText(path, new string('A', (int)TextLists.MaxBytes + 1));
                break;
            case "missing":
                break;
            default:
                SpecialFiles.Make(what, path);
                break;
        }

        Assert.Null(TextLists.Read(path, out var error));
        Assert.Equal(told, error);
        // For the device case this also checks that the device beside the path is still a device
        // after the read; for the other cases the left side is true and nothing is looked up.
        Assert.True(what != SpecialFiles.DeviceLink || SpecialFiles.IsDevice(SpecialFiles.DeviceBeside(path)));
    }

    [Fact]
    public void A_plain_list_at_the_cap_reads_whole_through_a_link_too()
    {
        var path = Path.Combine(folder, "animals.txt");
        // The two short lines take 8 bytes with their line ends, so the filler brings the file to
        // exactly MaxBytes, the largest size still accepted.
        var text = "CAT\nDOG\n" + new string('E', (int)TextLists.MaxBytes - 8);
        File.WriteAllText(path, text);
        var link = Path.Combine(folder, "linked.txt");
        File.CreateSymbolicLink(link, path);

        Assert.Equal(text, TextLists.Read(path, out var error));
        Assert.Null(error);
        Assert.Equal(text, TextLists.Read(link, out _));
    }
}
