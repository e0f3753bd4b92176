/*
 * Checks that reduced motion swaps movement for a still picture or a short fade, in dialogs, the
 * hint mark, theme changes and the animator itself. The theories run the same steps under Full and
 * Reduced, so the Full row proves that the test can see motion at all. Time passes only in fixed
 * frames stepped by the test, which makes the moment of each check exact.
 */
using System.Numerics;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Hints;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Access;

public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(MotionChoice.Full, false)]
    [InlineData(MotionChoice.Reduced, true)]
    public void A_dialog_appears_in_place_with_a_short_fade_under_reduced_motion(MotionChoice motion, bool still)
    {
        using var t = new SceneRig();
        t.Create<Persistent_PlayerSettings>("_PlayerSettings").ChangeAccess(a => a.Motion = motion);
        var parts = KitDialog.Dialog("dlgTest", "Test");
        t.Host.ActiveScene.Add(parts.Root);
        t.Host.Step();

        parts.Animator.SetTrigger(KitLook.OpenTrigger);
        var scales = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            t.Host.Step(1, 1f / 60f);
            scales.Add(parts.Root.Rect.Scale.X);
        }

        // A sixth of a second in: the still fade (0.15 s) is over, the full motion (0.2 s) is not.
        Assert.Equal(still, scales.TrueForAll(s => s == 1f));
        Assert.Equal(still, !parts.Animator.IsPlaying);
        // Four more frames make 14/60, about 0.23 s, which is past the 0.2 s of the full motion,
        // so both rows must end fully opaque.
        t.Host.Step(4, 1f / 60f);
        Assert.Equal(1f, parts.Root.GetComponent<GroupAlpha>()!.Alpha);
    }

    [Theory]
    [InlineData(MotionChoice.Full, false)]
    [InlineData(MotionChoice.Reduced, true)]
    public void The_hint_mark_stays_steady_under_reduced_motion(MotionChoice motion, bool steady)
    {
        using var game = new GameRig(41, drawEachFrame: false);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.Motion = motion);
        game.OpenGame(GameMode.Easy);
        game.Click(HintTemplates.HintButtonName);
        var mark = game.Controller.Owner.FindDescendant(BoardTemplates.LinesContainerName)!.Children
            .Single(c => c.Name == HintTemplates.MarkName).GetComponent<HintMark>()!;

        // Collects the different looks over one second, 30 frames of 1/30 s. A steady mark leaves
        // a single entry, and any change of scale or alpha adds another.
        var looks = new HashSet<(Vector2, float)>();
        for (var i = 0; i < 30; i++)
        {
            game.Host.Step(1, 1f / 30f);
            looks.Add((mark.Pulse!.Owner.Rect.Scale, mark.Pulse.Color.A));
        }

        Assert.Equal(steady, looks.Count == 1);
        // A hidden mark would count as steady too, so it must also be active.
        Assert.True(mark.Pulse!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(MotionChoice.Full, true)]
    [InlineData(MotionChoice.Reduced, false)]
    public void A_theme_change_fades_for_at_most_0_15_s_under_reduced_motion(MotionChoice motion, bool stillFading)
    {
        using var t = new SceneRig();
        t.Create<Persistent_PlayerSettings>("_PlayerSettings").ChangeAccess(a => a.Motion = motion);
        var colors = t.Create<Persistent_ColorsManager>("_ColorsManager");
        colors.SetActiveThemeValues();
        var image = ScreenKit.Image("imgTest", ImageShape.Rectangle, ColorUiType.ThemeColor);
        t.Host.ActiveScene.Add(image);
        t.Host.Step();

        colors.ChangeThemeByIndex(1);
        // Ten frames are about 0.167 s, just past the 0.15 s limit and still inside the full fade.
        t.Host.Step(10, 1f / 60f);

        var fade = image.GetComponent<ColorUI_Manage_Image>()!;
        Assert.Equal(stillFading, fade.lerpActive);
        // The colours are compared exactly, so a finished fade has to land on the theme's colour
        // and not merely near it.
        Assert.Equal(stillFading, image.GetComponent<UiImage>()!.Color != colors.ThemeColor);
    }

    [Fact]
    public void The_animator_plays_a_still_clip_only_where_there_is_one()
    {
        using var t = new SceneRig();
        var animator = t.Create<UiAnimator>("Animated");
        // The second argument is the scale a clip starts from. It differs in each clip (0.5, 2 and
        // 1), so the scale right after a trigger tells which one was started, without stepping a
        // frame.
        animator.AddClip("Open", UiAnimationClip.ScaleFade(0.2f, 0.5f, 1f, 0f, 1f));
        animator.AddClip("Other", UiAnimationClip.ScaleFade(0.2f, 2f, 1f, 0f, 1f));
        animator.AddStillClip("Open", UiAnimationClip.ScaleFade(0.1f, 1f, 1f, 0f, 1f));
        UiAnimator.MotionIsReduced = () => true;

        animator.SetTrigger("Open");
        Assert.Equal(Vector2.One, animator.Owner.Rect.Scale);
        // This trigger has no still clip, so its usual one plays even while motion is reduced.
        animator.SetTrigger("Other");
        Assert.Equal(new Vector2(2f), animator.Owner.Rect.Scale);

        // The answer is asked for at each trigger, so the same animator goes back to its full clip
        // at once.
        UiAnimator.MotionIsReduced = () => false;
        animator.SetTrigger("Open");
        Assert.Equal(new Vector2(0.5f), animator.Owner.Rect.Scale);
    }
}
