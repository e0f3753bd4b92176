namespace WordSearch.Engine.Files;

/// <summary>
/// A file kept with a few older copies beside it: "name", then "name.1" (the newest old one) up to
/// "name.N". Rolling moves each one down a place and lets the oldest go.
/// </summary>
public static class RollingFile
{
    /// <summary>The name of the <paramref name="age"/>-th older copy of <paramref name="path"/>; age 0 is the file itself.</summary>
    public static string Older(string path, int age) => age == 0 ? path : $"{path}.{age.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Moves the file to "name.1", "name.1" to "name.2" and so on, keeping <paramref name="olderKept"/>
    /// older copies; the file itself is then gone. False (with nothing lost that was not already the
    /// oldest) when a move fails.
    /// </summary>
    public static bool Roll(string path, int olderKept)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(olderKept);
        try
        {
            if (olderKept == 0)
            {
                File.Delete(path);
                return true;
            }

            for (var age = olderKept - 1; age >= 0; age--)
            {
                var from = Older(path, age);
                if (File.Exists(from))
                {
                    File.Move(from, Older(path, age + 1), overwrite: true);
                }
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
