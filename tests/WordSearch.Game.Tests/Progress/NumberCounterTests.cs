/*
 * Checks how NumberCounter moves a shown number to a new value, frame by frame, in a headless
 * scene with one text object. Setting Value changes the text at once by a first step, and the
 * frames run by Watch bring the rest. The culture in force is remembered and put back in Dispose,
 * because one test changes it for number formatting.
 */
using System.Globalization;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Tests.Progress;

public sealed class NumberCounterTests : IDisposable
{
    /// <summary>
    /// Read when the instance is made, before a test body can change it; xUnit makes a new instance
    /// for each case.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly HeadlessHost host;
    private readonly NumberCounter counter;
    private readonly UiText text;

    public NumberCounterTests()
    {
        host = new HeadlessHost([new SceneDefinition("Counter", s =>
        {
            var o = s.Add(new ScreenObject("txtCounter"));
            o.AddComponent<UiText>(t => t.Text = "0");
            o.AddComponent<NumberCounter>();
        })]).Start();
        host.Step();
        counter = host.Get("txtCounter").GetComponent<NumberCounter>()!;
        text = counter.Text!;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        host.Dispose();
    }

    [Theory]
    [InlineData("en-US", "1,234")]
    [InlineData("de-DE", "1.234")]
    public void Counting_up_takes_steps_of_a_fifteenth_shows_the_first_at_once_and_ends_exactly_on_the_value(string locale, string last)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale);
        // 1234 / 15 is 82.27, rounded up to 83. Fourteen steps reach 1162, and a fifteenth would
        // give 1245, so the last one is cut to 1234. Value already gives the target while the text
        // still shows 83.
        counter.Value = 1234;
        Assert.Equal("83", text.Text);
        Assert.Equal(1234, counter.Value);

        var shown = Watch();
        var expected = Enumerable.Range(1, 14).Select(k => (83 * k).ToString("N0", CultureInfo.CurrentCulture)).Append(last);
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Counting_down_a_small_difference_goes_one_by_one()
    {
        counter.Value = 10;
        // Lets the first count finish, so the second starts from a settled 10. The difference of 6
        // would give a step below one, and one is the least.
        Watch();
        counter.Value = 4;
        Assert.Equal(["9", "8", "7", "6", "5", "4"], Watch());
    }

    [Fact]
    public void A_new_value_during_a_count_starts_from_the_value_stored_last_and_a_suffix_follows_the_number()
    {
        counter.AppendString = "%";
        counter.Value = 1000;
        // The count to 1000 goes by 67 a step, so after four frames the text is still far below
        // it.
        host.Step(4);
        counter.Value = 940;

        // 1000 - 940 = 60 is 4 a step, counted down from the target of the replaced count.
        Assert.Equal(["996%", "992%", "988%", "984%", "980%", "976%", "972%", "968%", "964%", "960%", "956%", "952%", "948%", "944%", "940%"], Watch());
    }

    [Fact]
    public void The_same_value_again_shows_nothing_and_a_hidden_counter_shows_its_target_at_once()
    {
        counter.Value = 0;
        Assert.Equal("0", text.Text);

        counter.Owner.SetActive(false);
        counter.Value = 55;
        Assert.Equal("55", text.Text);
        Assert.Equal(55, counter.Value);
    }

    /// <summary>The texts shown, frame by frame, until the count has settled.</summary>
    private List<string> Watch()
    {
        var shown = new List<string> { text.Text };
        // A fixed number of frames, not a stop at the first unchanged text, since a frame may pass
        // without a step. Repeated texts are left out.
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            if (text.Text != shown[^1])
            {
                shown.Add(text.Text);
            }
        }

        return shown;
    }
}
