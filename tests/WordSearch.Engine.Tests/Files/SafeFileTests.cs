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
        Assert.NotEqual(first, second);
        Assert.Equal("one", File.ReadAllText(first!));
        Assert.Equal("two", File.ReadAllText(second!));
    }
}
