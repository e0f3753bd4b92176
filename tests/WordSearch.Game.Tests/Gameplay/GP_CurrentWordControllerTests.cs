/*
 * Checks the box that shows the word being selected: its width, its flight after a right word and
 * its shake after a wrong one. PlayBoard supplies the board and the pointer moves, while most
 * tests raise the outcome directly through EventsWordSearch, so the letters need not form a listed
 * word. Both animations must end with the text empty and the box at its resting position, scale,
 * angle and opacity, even when they overlap.
 */
using System.Numerics;
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class GP_CurrentWordControllerTests
{
    /// <summary>
    /// The angles in the order they are shown. Neighbours always differ, so a test that records
    /// only changes gets exactly this list, and the final zero brings the box upright.
    /// </summary>
    private static readonly float[] ShakeAngles = [-2.5f, -5f, -2.5f, 0f, 2.5f, 5f, 2.5f, 0f, -2.5f, 0f, 2.5f, 0f];

    /// <summary>
    /// Five letters give 5 * 40 + 50 = 250. The empty word is the exception: its box has width 0,
    /// not 50.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("A", 90f)]
    [InlineData("ABCDE", 250f)]
    [InlineData("ABCDEFGHIJKL", 530f)]
    public void The_box_is_forty_a_per_letter_and_fifty_more(string word, float width)
    {
        using var b = new PlayBoard();

        b.Box.SetWord(word);

        Assert.Equal(width, b.Box.Owner.Rect.Width);
        Assert.Equal(word, b.Box.TxtWord!.Text);
    }

    [Fact]
    public void Letters_wider_than_their_share_widen_the_box_and_the_height_stays()
    {
        using var b = new PlayBoard();
        var height = b.Box.Owner.Rect.Height;
        // At this size five W letters need more than their 5 * 40 = 200 units, so the text's own
        // width plus BaseWidth decides.
        b.Box.TxtWord!.FontSize = 100f;

        b.Box.SetWord("WWWWW");

        Assert.Equal(b.Box.TxtWord.PreferredWidth + b.Box.BaseWidth, b.Box.Owner.Rect.Width);
        Assert.True(b.Box.Owner.Rect.Width > 250f);
        Assert.Equal(height, b.Box.Owner.Rect.Height);
    }

    [Fact]
    public void A_found_word_chimes_once_then_rises_shrinks_fades_and_comes_back_empty()
    {
        using var b = new PlayBoard();
        b.Drag(23, 25);
        var rect = b.Box.Owner.Rect;
        var alpha = b.Box._GroupAlpha!;
        var p0 = rect.AnchoredPosition;
        b.Host.Audio.Clear();
        // A sixteenth of a second is exact in binary, so adding up frames brings no rounding into
        // the expected values.
        b.Host.FrameSeconds = 1f / 16f;
        // One frame passes at the new length before the flight starts, because the animation adds
        // the length of the last frame.
        b.Host.Step();

        // Each step shows the flight at its time so far, then adds the last frame's time.
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        Assert.Equal(UtilNames.Sound_Correct, Assert.Single(b.Host.Audio.Plays).ClipName);
        Assert.Equal((p0, Vector2.One, 1f), (rect.AnchoredPosition, rect.Scale, alpha.Alpha));

        b.Host.Step(3);
        // Three frames are 0.1875 of 0.4 seconds, so c is 0.46875: the box has risen 93.75 units
        // and its scale and alpha are down to 0.53125.
        var c = (3f / 16f) / 0.4f;
        Assert.Equal(p0.Y + (200f * c), rect.AnchoredPosition.Y, 3);
        Assert.Equal(p0.X, rect.AnchoredPosition.X);
        Assert.Equal(1f - c, rect.Scale.X, 4);
        Assert.Equal(1f - c, rect.Scale.Y, 4);
        Assert.Equal(1f - c, alpha.Alpha, 4);
        Assert.Equal(b.Letters(23, 24, 25), b.Box.TxtWord!.Text);

        // Six and a half frames of a sixteenth make 0.4 s: the seventh frame ends the flight.
        b.Host.Step(3);
        Assert.NotEqual(string.Empty, b.Box.TxtWord.Text);
        b.Host.Step();
        Assert.Equal(string.Empty, b.Box.TxtWord.Text);
        Assert.Equal((p0, Vector2.One, 1f, 0f), (rect.AnchoredPosition, rect.Scale, alpha.Alpha, rect.Width));
        Assert.Single(b.Host.Audio.Plays);
    }

    [Fact]
    public void A_wrong_word_buzzes_once_and_shakes_through_the_table_back_to_its_angle()
    {
        using var b = new PlayBoard();
        b.Drag(23, 46);
        var rect = b.Box.Owner.Rect;
        var p0 = rect.AnchoredPosition;
        b.Host.Audio.Clear();
        // Frames of 0.01 seconds are short enough for each angle of the table to be seen at least
        // once.
        b.Host.FrameSeconds = 0.01f;
        b.Host.Step();

        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);
        Assert.Equal(UtilNames.Sound_Wrong, Assert.Single(b.Host.Audio.Plays).ClipName);

        // The first angle is read before any frame is stepped, since the shake sets it as soon as
        // the event is raised.
        var angles = new List<float> { rect.Rotation };
        var emptiedAt = -1;
        for (var frame = 1; frame <= 40; frame++)
        {
            b.Host.Step();
            if (rect.Rotation != angles[^1])
            {
                angles.Add(rect.Rotation);
            }

            if (emptiedAt < 0 && b.Box.TxtWord!.Text.Length == 0)
            {
                emptiedAt = frame;
            }
        }

        Assert.Equal(ShakeAngles, angles);
        // The text goes after about a third of a second, at frame 33 to 35.
        Assert.InRange(emptiedAt, 33, 35);
        Assert.Equal((p0, Vector2.One, 1f), (rect.AnchoredPosition, rect.Scale, b.Box._GroupAlpha!.Alpha));
    }

    [Fact]
    public void Two_shakes_in_quick_succession_end_at_the_starting_angle()
    {
        using var b = new PlayBoard();
        b.Box.SetWord("ABC");

        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);
        b.Host.Step(3);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);
        // The box is tilted when the second shake begins, so a shake that took its current angle
        // as the one to return to would leave it crooked.
        Assert.NotEqual(0f, b.Box.Owner.Rect.Rotation);
        b.Host.StepSeconds(1.5f);

        Assert.Equal(0f, b.Box.Owner.Rect.Rotation);
        Assert.Equal(string.Empty, b.Box.TxtWord!.Text);
    }

    [Fact]
    public void Overlapping_flights_leave_the_box_in_place()
    {
        using var b = new PlayBoard();
        var rect = b.Box.Owner.Rect;
        var p0 = rect.AnchoredPosition;
        b.Box.SetWord("ABC");

        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        b.Host.Step(10);
        Assert.NotEqual(p0, rect.AnchoredPosition);
        // A second flight and a shake start while the box is already away from its place. Neither
        // may take that passing position as the one to return to.
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);
        b.Host.StepSeconds(1f);

        Assert.Equal((p0, Vector2.One, 1f, 0f), (rect.AnchoredPosition, rect.Scale, b.Box._GroupAlpha!.Alpha, rect.Rotation));
        Assert.Equal(string.Empty, b.Box.TxtWord!.Text);
    }

    [Fact]
    public void A_selection_started_during_the_flight_is_blanked_at_its_end_and_returns_on_the_next_cell()
    {
        using var b = new PlayBoard();
        b.Box.SetWord("ABC");
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        b.Host.Step();

        b.Press(50);
        b.MoveTo(52);
        Assert.Equal(b.Letters(50, 51, 52), b.Box.TxtWord!.Text);
        // Outlasts the 0.4 second flight, whose end clears the text even though it now belongs to
        // the new selection.
        b.Host.StepSeconds(0.5f);
        Assert.Equal(string.Empty, b.Box.TxtWord.Text);

        b.MoveTo(53);
        Assert.Equal(b.Letters(50, 51, 52, 53), b.Box.TxtWord.Text);
        // Four letters give 4 * 40 + 50 = 210, so the width comes back along with the text.
        Assert.Equal(210f, b.Box.Owner.Rect.Width);
    }

    [Fact]
    public void With_sound_effects_off_the_box_still_animates_in_silence()
    {
        using var b = new PlayBoard();
        Persistent_PlayerSettings_Off();
        b.Box.SetWord("ABC");
        b.Host.Audio.Clear();
        // Taken before the event, since the box leaves this position as soon as the flight gets
        // under way.
        var rest = b.Box.Owner.Rect.AnchoredPosition;

        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        b.Host.Step(2);

        Assert.Empty(b.Host.Audio.Plays);
        Assert.True(b.Box.Owner.Rect.AnchoredPosition.Y > rest.Y);
    }

    /// <summary>
    /// Goes through the settings instance, which must already exist; creating the PlayBoard first
    /// sees to that.
    /// </summary>
    private static void Persistent_PlayerSettings_Off() =>
        WordSearch.Game.Settings.Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_SoundEffects, false);
}
