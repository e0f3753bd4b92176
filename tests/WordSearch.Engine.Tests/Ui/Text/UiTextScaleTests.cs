using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Text;

/// <summary>The player's text size: every text grows by it, as far as its rectangle lets it.</summary>
public sealed class UiTextScaleTests
{
    // The test fonts: a letter is 0.6 of the size wide, a line 1.2 of it high.
    public static TheoryData<float, float, bool, bool, float, float, float> Cases => new()
    {
        // width, height, wrap, follows the scale, scale -> drawn size from .. to
        { 100f, 50f, false, true, 2f, 20f, 20f },
        { 100f, 50f, false, true, 1.5f, 15f, 15f },

        // "ABCDE" is 3 wide a size unit: at most 15 fits 45, so it grows only that far.
        { 45f, 50f, false, true, 2f, 13.5f, 15f },

        // Nothing larger fits: the text keeps its own size, never less.
        { 20f, 50f, false, true, 2f, 10f, 10f },

        // Too low for the larger lines.
        { 100f, 15f, false, true, 2f, 10f, 12.5f },

        // The board's letters do not follow the scale.
        { 100f, 50f, false, false, 2f, 10f, 10f },

        // Wrapped, two words on two lines of 24 need 48 high: 50 takes them.
        { 31f, 50f, true, true, 2f, 10f, 20f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_grows_with_the_scale_as_far_as_its_rectangle_allows(float width, float height, bool wrap, bool follows, float scale, float least, float most)
    {
        UiText text = null!;
        using var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Text", 100, 200, width, height);
            text = o.AddComponent<UiText>(t =>
            {
                t.Text = wrap ? "AB CD" : "ABCDE";
                t.FontSize = 10f;
                t.WordWrap = wrap;
                t.FollowsTextScale = follows;
            });
            s.Add(o);
        });
        host.Step();
        Assert.Equal(10f, text.DrawnFontSize);

        UiText.TextScale = scale;
        host.Step();

        Assert.InRange(text.DrawnFontSize, least, most);
        Assert.True(text.PreferredHeight <= height + 0.001f || text.DrawnFontSize == 10f);

        // Back to the usual size, at once.
        UiText.TextScale = 1f;
        host.Step();
        Assert.Equal(10f, text.DrawnFontSize);
    }
}
