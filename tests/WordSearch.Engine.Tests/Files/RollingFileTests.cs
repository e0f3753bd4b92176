using WordSearch.Engine.Files;

namespace WordSearch.Engine.Tests.Files;

public class RollingFileTests
{
    /// <summary>
    /// The files before as "age=text" (0 the file itself), the older copies kept, the files after. Each
    /// moves one age on, the oldest kept is overwritten, and a gap in the ages is carried along.
    /// </summary>
    [Theory]
    [InlineData("0=a", 4, "1=a")]
    [InlineData("0=a 1=b 2=c 3=d 4=e", 4, "1=a 2=b 3=c 4=d")]
    [InlineData("0=a 2=c", 4, "1=a 3=c")]
    [InlineData("1=b", 4, "2=b")]
    [InlineData("0=a 1=b 2=c 3=d", 3, "1=a 2=b 3=c")]
    [InlineData("0=a 1=b", 0, "1=b")]
    [InlineData("", 2, "")]
    public void Rolling_moves_each_file_one_age_on_and_lets_the_oldest_go(string before, int olderKept, string after)
    {
        var dir = Directory.CreateTempSubdirectory("wordsearch-roll-");
        try
        {
            var path = Path.Combine(dir.FullName, "game.log");
            foreach (var (age, text) in Parse(before))
            {
                File.WriteAllText(RollingFile.Older(path, age), text);
            }

            Assert.True(RollingFile.Roll(path, olderKept));

            var found = Enumerable.Range(0, 8).Where(age => File.Exists(RollingFile.Older(path, age)))
                .Select(age => (age, File.ReadAllText(RollingFile.Older(path, age))));
            Assert.Equal(Parse(after), found);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static IEnumerable<(int Age, string Text)> Parse(string files) =>
        files.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => (int.Parse(f[..f.IndexOf('=', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture), f[(f.IndexOf('=', StringComparison.Ordinal) + 1)..]))
            .ToList();
}
