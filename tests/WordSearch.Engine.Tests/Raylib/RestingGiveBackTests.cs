using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class RestingGiveBackTests
{
    private const long Mib = 1024 * 1024;

    /// <summary>
    /// A window drawn at 0 s with 10 MiB allocated by then; then, in turn, passes that drew nothing
    /// ("rest T A": at T s with A MiB allocated), frames drawn ("draw T"), pictures let go ("pictures"),
    /// and what each resting pass answered, in order.
    /// </summary>
    [Theory]
    [InlineData("rest 0.5 10, rest 1 10, rest 5 10", "no yes no")] // once the picture stood still a second, then not again
    [InlineData("rest 2 10, draw 3, rest 3.5 11, rest 4.5 11, rest 9 12", "yes no no no")] // a clock's second turning asks for nothing
    [InlineData("rest 2 10, draw 3, rest 3.5 20, rest 4 20, rest 5 20", "yes no yes no")] // a new board's allocation, once still
    [InlineData("rest 2 10, pictures, rest 2.5 10, draw 3, rest 3.5 10, rest 4 10", "yes yes no no")] // pictures let go while still
    public void Memory_goes_back_once_the_picture_stood_still_after_work(string script, string answers)
    {
        var giveBack = new RestingGiveBack();
        giveBack.Drawn(0d);
        var said = new List<string>();
        foreach (var step in script.Split(", "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "rest":
                    var due = giveBack.Due(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), long.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) * Mib);
                    said.Add(due ? "yes" : "no");
                    break;
                case "draw":
                    giveBack.Drawn(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    giveBack.PicturesChanged();
                    break;
            }
        }

        Assert.Equal(answers, string.Join(' ', said));
    }
}
