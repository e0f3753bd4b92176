/*
 * Checks what disposing a HeadlessHost removes from disk. With no folder given, the data folder
 * and a file beside it both go; with one passed in, both stay. Each test writes the neighbour,
 * lets the using block dispose the host, then looks at the disk.
 */
using WordSearch.Engine.Files;
using WordSearch.Engine.Hosting;

namespace WordSearch.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void A_folder_of_its_own_goes_on_dispose_with_whatever_lies_beside_the_data_folder()
    {
        string data;
        string beside;
        using (var host = new HeadlessHost([]))
        {
            data = host.DataFolder;
            // Where a backslash is an ordinary file-name character, as on Linux, this names a
            // sibling of the data folder, so deleting that folder alone would leave it behind.
            beside = data + "\\kept-beside.ini"; // a name the host has never heard of
            File.WriteAllText(Path.Combine(data, "inside.ini"), "1");
            File.WriteAllText(beside, "2");
        }

        Assert.False(Directory.Exists(data));
        Assert.False(File.Exists(beside));
    }

    [Fact]
    public void A_given_data_folder_and_its_neighbours_are_left_alone()
    {
        var parent = Directory.CreateTempSubdirectory("ws-host-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(parent, "data")).FullName;
            var beside = data + "\\kept-beside.ini";
            File.WriteAllText(beside, "2");
            using (var host = new HeadlessHost([], data))
            {
                Assert.Equal(data, AppPaths.DataFolder);
            }

            Assert.True(Directory.Exists(data));
            Assert.True(File.Exists(beside));
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }
}
