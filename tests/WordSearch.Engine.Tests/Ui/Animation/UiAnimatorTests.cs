/*
 * Plays clips on one dialog and checks the values that reach its Rect, its GroupAlpha and the
 * renderer. Dialog registers three clips and sets the frame time to 0.05 s, so the 0.2 s clips
 * take four steps and the 1 s clip takes twenty. SetTrigger applies a clip's first values inside
 * the call, and each Step then moves the clip on. The Finished event fills a list with the names
 * of completed clips. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;

namespace WordSearch.Engine.Tests.Ui.Animation;

public class UiAnimatorTests
{
    private static (HeadlessHost Host, UiAnimator Animator, List<string> Finished) Dialog()
    {
        UiAnimator animator = null!;
        var finished = new List<string>();
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Dialog", 100, 100, 400, 400);
            o.AddComponent<UiImage>();
            animator = o.AddComponent<UiAnimator>(a =>
            {
                // The arguments are the duration, the scale from and to, the alpha from and to,
                // and the easing.
                a.AddClip("Open", UiAnimationClip.ScaleFade(0.2f, 0.9f, 1f, 0f, 1f, UiEasing.Linear));
                a.AddClip("Close", UiAnimationClip.ScaleFade(0.2f, 1f, 0.9f, 1f, 0f, UiEasing.SmoothStep));
                var rise = new UiAnimationClip(1f);
                rise.Position.Add(0f, new Vector2(100, 100)).Add(1f, new Vector2(100, 300));
                // Turns to 90 degrees at the half-way key and back to 0, so the end value alone
                // would not show that it moved.
                rise.Rotation.Add(0f, 0f).Add(0.5f, 90f).Add(1f, 0f);
                a.AddClip("Start", rise);
            });
            animator.Finished += finished.Add;
            s.Add(o);
        });
        host.FrameSeconds = 0.05f;
        return (host, animator, finished);
    }

    [Fact]
    public void A_trigger_applies_the_first_values_at_once_and_plays_to_the_end()
    {
        var (host, animator, finished) = Dialog();
        using (host)
        {
            var rect = host.Get("Dialog").Rect;
            animator.SetTrigger("Open");
            Assert.Equal(new Vector2(0.9f), rect.Scale);
            // Dialog adds no GroupAlpha. The animator adds one when it plays a clip that has alpha
            // keys.
            var group = host.Get("Dialog").GetComponent<GroupAlpha>();
            Assert.NotNull(group);
            Assert.Equal(0f, group.Alpha);
            Assert.True(animator.IsPlaying);

            // Two steps make 0.1 s, half the clip: the scale is 0.9 + 0.1 × 0.5 = 0.95 and the
            // alpha 0.5.
            host.Step(2);
            Assert.Equal(0.95f, rect.Scale.X, 4);
            Assert.Equal(0.5f, group.Alpha, 4);
            var push = host.Renderer.Commands[0];
            Assert.Equal(DrawKind.PushAlpha, push.Kind);
            Assert.Equal(0.5f, push.Value, 4);

            host.Step(2);
            // Compared without a tolerance, because the clip must end exactly on its last key.
            Assert.Equal(Vector2.One, rect.Scale);
            Assert.Equal(1f, group.Alpha);
            Assert.False(animator.IsPlaying);
            Assert.Equal("Open", animator.CurrentClipName);
            Assert.Equal(["Open"], finished);

            // Stepping on after the end must not raise Finished a second time.
            host.Step(3);
            Assert.Equal(["Open"], finished);
        }
    }

    [Fact]
    public void Smoothstep_eases_and_a_new_trigger_replaces_the_running_clip()
    {
        var (host, animator, finished) = Dialog();
        using (host)
        {
            animator.SetTrigger("Open");
            host.Step();
            // Close starts from its own first values, alpha 1 and scale 1, not from the
            // quarter-open state that Open had reached. The interrupted Open is not reported as
            // finished.
            animator.SetTrigger("Close");
            host.Step();
            var group = host.Get("Dialog").GetComponent<GroupAlpha>()!;

            // A quarter through: 3(¼)² − 2(¼)³ = 0.15625 of the way.
            Assert.Equal(1f - 0.15625f, group.Alpha, 4);
            // The scale travels only 0.1, so the same eased share gives 1 − 0.015625 = 0.984375.
            Assert.Equal(1f - (0.1f * 0.15625f), host.Get("Dialog").Rect.Scale.X, 4);

            host.Step(3);
            Assert.Equal(0f, group.Alpha);
            Assert.Equal(["Close"], finished);

            // Alpha 0: the dialog draws nothing at all.
            Assert.Empty(host.Renderer.Commands);
        }
    }

    [Fact]
    public void Position_and_rotation_tracks_pass_through_their_keys()
    {
        var (host, animator, _) = Dialog();
        using (host)
        {
            var rect = host.Get("Dialog").Rect;
            animator.SetTrigger("Start");
            // Five steps make 0.25 s. A quarter of the 200-unit rise puts y at 150, and half of
            // the way to the 0.5 s key gives 45 degrees.
            host.Step(5);
            Assert.Equal(new Vector2(100, 150), rect.AnchoredPosition);
            Assert.Equal(45f, rect.Rotation, 3);
            host.Step(5);
            Assert.Equal(90f, rect.Rotation, 3);
            host.Step(10);
            Assert.Equal(new Vector2(100, 300), rect.AnchoredPosition);
            Assert.Equal(0f, rect.Rotation, 3);
            // This clip has no alpha keys, so playing it adds no GroupAlpha.
            Assert.Null(host.Get("Dialog").GetComponent<GroupAlpha>());
        }
    }

    [Fact]
    public void An_unknown_trigger_is_logged_and_changes_nothing()
    {
        var (host, animator, _) = Dialog();
        using (host)
        {
            animator.SetTrigger("Spin");
            Assert.False(animator.IsPlaying);
            Assert.Null(animator.CurrentClipName);
            Assert.True(host.LogSink.Contains(LogLevel.Warning, "UiAnimator on \"Dialog\": no clip for the trigger \"Spin\"."));
        }
    }

    [Fact]
    public void Keys_added_out_of_order_are_kept_in_time_order()
    {
        var track = new UiTrack().Add(1f, 10f).Add(0f, 0f).Add(0.5f, 2f);
        Assert.Equal([0f, 0.5f, 1f], track.Keys.Select(k => k.Time));
        // 0.25 lies half-way between the keys (0, 0) and (0.5, 2), which gives 1. Likewise 0.75
        // lies half-way between (0.5, 2) and (1, 10), which gives 6.
        Assert.Equal(1f, track.EvaluateX(0.25f), 4);
        Assert.Equal(6f, track.EvaluateX(0.75f), 4);
        // Times outside the keys hold the nearest key's value instead of extrapolating.
        Assert.Equal(0f, track.EvaluateX(-1f));
        Assert.Equal(10f, track.EvaluateX(5f));
    }
}
