/*
 * Exercises keyboard focus on a running headless screen: where it starts, how keys move it, what
 * an open FocusScope does to it and when the ring is drawn. Screen builds the scene and returns
 * lists that the buttons and the KeyListener write to. The tests send taps and clicks through the
 * host, then compare the focused owner's name, the clicks and the keys that were left for ordinary
 * components. Where a change comes from SetActive and not from input, a Step must run before the
 * focus is read.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;

namespace WordSearch.Engine.Tests.Ui.Focus;

public class FocusNavigatorTests
{
    /// <summary>Three buttons down the screen (the middle one the main action), a key reader, and a closed dialog with one button.</summary>
    private static (HeadlessHost Host, List<string> Clicks, List<KeyPress> Heard, ScreenObject Dialog) Screen(bool modal)
    {
        var clicks = new List<string>();
        var heard = new List<KeyPress>();
        ScreenObject dialog = null!;
        var host = UiTestScene.Start(s =>
        {
            // The canvas has y up, so 1500 is the highest button and the reading order is Top,
            // Main, Low.
            foreach (var (name, y) in new[] { ("Top", 1500f), ("Main", 1000f), ("Low", 500f) })
            {
                var o = UiTestScene.At(name, 100, y, 400, 120);
                o.AddComponent<UiImage>();
                var b = o.AddComponent<UiButton>(b => b.StartsFocus = name == "Main");
                b.OnClick += () => clicks.Add(name);
                s.Add(o);
            }

            var listener = new ScreenObject("Listener");
            // The listener gets the list the helper returns, so a test sees the keys as they
            // arrive.
            listener.AddComponent<KeyListener>(l => l.Heard = heard);
            s.Add(listener);

            dialog = UiTestScene.At("Dialog", 0, 0, 1080, 1920);
            dialog.AddComponent<FocusScope>(f =>
            {
                f.Modal = modal;
                // The lambda reads the dialog variable when the back key comes, by which time it
                // has been assigned.
                f.OnBack = () => dialog.SetActive(false);
            });
            var close = UiTestScene.At("Close", 300, 900, 400, 120);
            close.AddComponent<UiImage>();
            close.AddComponent<UiButton>().OnClick += () => clicks.Add("Close");
            dialog.AddChild(close);
            // The dialog joins the scene inactive, so its scope does not claim the focus until a
            // test opens it.
            dialog.SetActive(false);
            s.Add(dialog);
        });
        return (host, clicks, heard, dialog);
    }

    [Fact]
    public void The_focus_starts_on_the_main_action_moves_in_reading_order_round_the_end_and_enter_or_space_clicks()
    {
        var (host, clicks, heard, _) = Screen(modal: false);
        using (host)
        {
            var focus = host.Runtime.Focus;
            Assert.Equal("Main", focus.Current!.Owner.Name);
            host.Tap(InputKey.Tab);
            // The first Tab does not move the focus; it only brings up the ring. The moves below
            // therefore start from Main.
            Assert.Equal("Main", focus.Current!.Owner.Name);
            (InputKey Key, KeyModifiers Modifiers, string Then)[] moves =
            [
                (InputKey.Tab, KeyModifiers.None, "Low"),
                (InputKey.Tab, KeyModifiers.None, "Top"),
                (InputKey.Tab, KeyModifiers.Shift, "Low"),
                (InputKey.Up, KeyModifiers.None, "Main"),
                (InputKey.Right, KeyModifiers.None, "Low"),
            ];
            // Starting at Main, Tab goes to Low and then round the end to Top, Shift+Tab goes back
            // round to Low, Up goes to Main and Right goes on to Low.
            foreach (var (key, modifiers, then) in moves)
            {
                host.Tap(key, modifiers);
                Assert.Equal(then, focus.Current!.Owner.Name);
            }

            host.Tap(InputKey.Enter);
            host.Tap(InputKey.Space);
            // Enter with Alt held is not a click, so clicks holds two entries for three presses,
            // and this press is the one left for the listener.
            host.Tap(InputKey.Enter, KeyModifiers.Alt);
            Assert.Equal(["Low", "Low"], clicks);

            // What the focus acted on is taken out; the rest reaches the screen's components.
            Assert.Equal([new KeyPress(InputKey.Enter, KeyModifiers.Alt)], heard);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_scope_keeps_the_focus_takes_the_back_key_and_a_modal_one_every_key(bool modal)
    {
        var (host, clicks, heard, dialog) = Screen(modal);
        using (host)
        {
            var focus = host.Runtime.Focus;
            // Two taps are needed: the first shows the ring on Main, the second moves to Low. Low
            // differs from the starting button, so a return to it later proves the place was
            // remembered.
            host.Tap(InputKey.Tab);
            host.Tap(InputKey.Tab);
            Assert.Equal("Low", focus.Current!.Owner.Name);

            dialog.SetActive(true);
            // The navigator picks up the newly active scope during a frame.
            host.Step();
            Assert.Same(dialog.GetComponent<FocusScope>(), focus.Scope);
            Assert.Equal("Close", focus.Current!.Owner.Name);
            host.Tap(InputKey.Tab);
            // Close is the only button in the scope, so Tab comes round to it again and does not
            // escape to the buttons behind.
            Assert.Equal("Close", focus.Current!.Owner.Name);
            host.Tap(InputKey.P);
            // The exact comparison also shows that none of the earlier Tab presses reached the
            // listener.
            Assert.Equal(modal ? [] : [new KeyPress(InputKey.P, KeyModifiers.None)], heard);

            // Escape closes the dialog and nothing else hears it; the focus goes back where it was.
            host.Tap(InputKey.Escape);
            Assert.False(dialog.ActiveSelf);
            Assert.DoesNotContain(heard, k => k.Key == InputKey.Escape);
            // The dialog is already inactive after the tap, but the focus is read only after
            // another frame has run without the scope.
            host.Step();
            Assert.Equal("Low", focus.Current!.Owner.Name);
            Assert.Empty(clicks);
        }
    }

    [Fact]
    public void The_ring_shows_after_a_key_hides_at_a_press_and_the_press_moves_the_focus()
    {
        var (host, _, _, _) = Screen(modal: false);
        using (host)
        {
            var focus = host.Runtime.Focus;
            Assert.False(focus.RingVisible);
            host.Step();
            // The focus is already on Main here, so a missing stroke shows that the ring depends
            // on RingVisible and not on having a focus.
            Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawKind.StrokeRect);
            host.Tap(InputKey.Tab);
            Assert.True(focus.RingVisible);
            Assert.Contains(host.Renderer.Commands, c => c.Kind == DrawKind.StrokeRect);

            host.Click(host.Get("Top"));
            Assert.False(focus.RingVisible);
            Assert.Equal("Top", focus.Current!.Owner.Name);
        }
    }

    /// <summary>
    /// Stands for any ordinary component that reads keys: it records whatever is still in
    /// KeysPressed when its frame runs, after the focus has taken out the keys it used.
    /// </summary>
    private sealed class KeyListener : Component
    {
        public List<KeyPress> Heard { get; set; } = [];

        protected override void OnFrame(float deltaTime)
        {
            if (Runtime is { } runtime)
            {
                // The keys are added to a list that lives across frames, so a test can look at
                // them after several taps.
                Heard.AddRange(runtime.Input.KeysPressed);
            }
        }
    }
}
