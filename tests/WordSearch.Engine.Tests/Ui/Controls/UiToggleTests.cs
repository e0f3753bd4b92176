/*
 * Drives a toggle through a headless host and checks that its state, its checkmark image and its
 * change event stay in step. The Toggle helper builds the scene and returns the host, the control,
 * the mark and a list fed by OnValueChanged. The tests then act by click or by property and read
 * that list to see who was told what. The caller disposes the host.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;

namespace WordSearch.Engine.Tests.Ui.Controls;

public class UiToggleTests
{
    private static (HeadlessHost Host, UiToggle Toggle, UiImage Mark, List<bool> Changes) Toggle()
    {
        UiToggle toggle = null!;
        UiImage mark = null!;
        var changes = new List<bool>();
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Switch", 100, 100, 200, 100);
            o.AddComponent<UiImage>();
            var knob = UiTestScene.At("Knob", 0, 0, 50, 50);
            // With RaycastTarget off the knob takes no hits, so it cannot come between a click and
            // the switch's own image.
            mark = knob.AddComponent<UiImage>(i => i.RaycastTarget = false);
            o.AddChild(knob);
            toggle = o.AddComponent<UiToggle>(t => t.Checkmark = mark);
            toggle.OnValueChanged += changes.Add;
            s.Add(o);
        });
        return (host, toggle, mark, changes);
    }

    [Fact]
    public void Clicks_flip_the_state_and_each_change_is_told_once()
    {
        var (host, toggle, mark, changes) = Toggle();
        using (host)
        {
            Assert.False(mark.Enabled);
            host.Click(host.Get("Switch"));
            Assert.True(toggle.IsOn);
            Assert.True(mark.Enabled);
            host.Click(host.Get("Switch"));
            Assert.Equal([true, false], changes);
            Assert.False(mark.Enabled);
        }
    }

    [Fact]
    public void Setting_the_same_state_or_setting_without_notify_tells_nobody()
    {
        var (host, toggle, mark, changes) = Toggle();
        using (host)
        {
            // The toggle starts off, so this assigns the value it already has.
            toggle.IsOn = false;
            toggle.SetIsOnWithoutNotify(true);
            Assert.True(toggle.IsOn);
            Assert.True(mark.Enabled);
            // The silent set has already made the state true, so this is no change either, and the
            // list must still be empty.
            toggle.IsOn = true;
            Assert.Empty(changes);

            toggle.IsOn = false;
            Assert.Equal([false], changes);
        }
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_ignores_clicks_but_code_can_still_set_it()
    {
        var (host, toggle, _, changes) = Toggle();
        using (host)
        {
            toggle.Interactable = false;
            host.Click(host.Get("Switch"));
            Assert.False(toggle.IsOn);
            // Interactable holds back clicks only; the setter still changes the state and raises
            // the event.
            toggle.IsOn = true;
            Assert.Equal([true], changes);
        }
    }
}
