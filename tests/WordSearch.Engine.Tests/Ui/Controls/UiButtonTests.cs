/*
 * Drives a UiButton with simulated pointer input and checks its state, the tint it gives the
 * UiImage on the same object, and the events that follow. Button builds the scene and sends the
 * button's click and the PointerTrigger's down and up into one list, so their order can be
 * compared. Tints fade over several steps, so a test either steps until the fade is over or sets
 * FadeDuration to zero. Each test disposes the host it gets from Button.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Engine.Tests.Ui.Controls;

public class UiButtonTests
{
    /// <summary>
    /// The five state colours all differ, so a tint from the wrong state cannot pass for the right
    /// one.
    /// </summary>
    private static readonly Color Normal = new(1f, 1f, 1f);
    private static readonly Color Hover = new(0.8f, 0.8f, 0.8f);
    private static readonly Color Pressed = new(1f, 0f, 0f);
    private static readonly Color Selected = new(0f, 1f, 0f);
    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 0.5f);
    /// <summary>
    /// A point outside the button, for moving or releasing the pointer elsewhere.
    /// </summary>
    private static readonly Vector2 Away = new(900, 1800);

    /// <summary>
    /// The last two values are the multiplier, here without effect, and the fade duration of 0.1 s.
    /// </summary>
    private static readonly ColorBlock Colors = new(Normal, Hover, Pressed, Selected, Disabled, 1f, 0.1f);

    /// <summary>
    /// Compares to three decimals, because a fade reaches its colours by float arithmetic.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    private static (HeadlessHost Host, UiButton Button, UiImage Image, List<string> Events) Button(ColorBlock colors)
    {
        UiButton button = null!;
        UiImage image = null!;
        var events = new List<string>();
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Button", 100, 100, 300, 144);
            // Not white, so that the drawn colour differs from the tint and the product of the two
            // can be checked.
            image = o.AddComponent<UiImage>(i => i.Color = new Color(0.5f, 0.5f, 1f));
            button = o.AddComponent<UiButton>(b => b.Colors = colors);
            button.OnClick += () => events.Add("click");
            var trigger = o.AddComponent<PointerTrigger>();
            trigger.PointerDown += _ => events.Add("down");
            trigger.PointerUp += _ => events.Add("up");
            s.Add(o);
        });
        return (host, button, image, events);
    }

    [Fact]
    public void The_tint_fades_from_state_to_state_over_the_fade_duration()
    {
        var (host, button, image, _) = Button(Colors);
        using (host)
        {
            AssertColor(Normal, image.Tint);

            host.PointerMove(host.Get("Button"));
            // Six steps complete the 0.1 s fade and three are half of it, which fits a step of
            // 1/60 s. A different default step would upset the half-way check below.
            host.Step(6);
            Assert.Equal(SelectionState.Highlighted, button.CurrentState);
            AssertColor(Hover, image.Tint);

            host.PointerDown(host.Get("Button"));
            host.Step(3);
            // Half-way from 0.8 grey to red is (0.9, 0.4, 0.4).
            AssertColor(Color.Lerp(Hover, Pressed, 0.5f), image.Tint);
            host.Step(3);
            AssertColor(Pressed, image.Tint);

            // The drawn colour is the image's own colour times the tint.
            var fill = host.Renderer.Commands.Single(c => c.Kind == DrawKind.FillRect);
            // (0.5, 0.5, 1) times the red tint (1, 0, 0) leaves (0.5, 0, 0).
            AssertColor(new Color(0.5f, 0f, 0f), fill.Color);

            // Released away from the button, so it returns to Normal. Released over it, the
            // pointer would leave it highlighted.
            host.PointerUp(Away);
            host.Step(6);
            Assert.Equal(SelectionState.Normal, button.CurrentState);
            AssertColor(Normal, image.Tint);
        }
    }

    [Fact]
    public void A_held_button_stays_pressed_while_the_pointer_wanders_off_and_then_does_not_click()
    {
        var (host, button, _, events) = Button(Colors);
        using (host)
        {
            host.PointerDown(host.Get("Button"));
            host.Step();
            host.PointerMove(Away);
            host.Step();
            Assert.Equal(SelectionState.Pressed, button.CurrentState);
            host.PointerUp(Away);
            host.Step();
            // The object that took the press also hears the release, wherever that happens, but a
            // click needs the release to be on the button.
            Assert.Equal(["down", "up"], events);
        }
    }

    [Fact]
    public void The_multiplier_scales_every_state_and_no_fade_changes_at_once()
    {
        var dim = new Color(0.3f, 0.3f, 0.3f, 0.4f);
        var (host, _, image, _) = Button(Colors with { Normal = dim, ColorMultiplier = 2f, FadeDuration = 0f });
        using (host)
        {
            // The multiplier applies to alpha as well: 0.3 × 2 = 0.6 and 0.4 × 2 = 0.8.
            AssertColor(new Color(0.6f, 0.6f, 0.6f, 0.8f), image.Tint);
            host.PointerDown(host.Get("Button"));
            host.Step();
            // Doubled red would be 2, so this equality also shows that the channels are capped at
            // 1.
            AssertColor(Pressed, image.Tint);
        }
    }

    [Fact]
    public void Changing_the_colours_retints_toward_the_new_normal_colour()
    {
        var (host, button, image, _) = Button(Colors);
        using (host)
        {
            var blue = new Color(0f, 0f, 1f);
            // The state stays Normal here, so it is the assignment itself that starts the fade to
            // blue.
            button.Colors = button.Colors with { Normal = blue };
            host.Step(6);
            AssertColor(blue, image.Tint);
        }
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_colour_and_never_clicks_but_press_and_release_are_still_heard()
    {
        var (host, button, image, events) = Button(Colors with { FadeDuration = 0f });
        using (host)
        {
            button.Interactable = false;
            host.Step();
            AssertColor(Disabled, image.Tint);

            host.Click(host.Get("Button"));
            // Down and up come from the PointerTrigger, a separate component that the button's
            // Interactable does not silence.
            Assert.Equal(["down", "up"], events);
            AssertColor(Disabled, image.Tint);

            button.Interactable = true;
            events.Clear();
            host.Click(host.Get("Button"));
            // The click is raised after the release has been heard, so a handler for up runs
            // before one for click.
            Assert.Equal(["down", "up", "click"], events);
        }
    }

    [Fact]
    public void A_group_that_forbids_interaction_disables_the_buttons_under_it()
    {
        var (host, button, image, events) = Button(Colors with { FadeDuration = 0f });
        using (host)
        {
            // The group sits on the button's own object, so a group governs its own object too,
            // and the button's own Interactable stays untouched.
            var group = host.Get("Button").AddComponent<GroupAlpha>(g => g.Interactable = false);
            host.Step();
            Assert.False(button.IsInteractable);
            AssertColor(Disabled, image.Tint);
            host.Click(host.Get("Button"));
            Assert.DoesNotContain("click", events);

            // The pointer still rests on it after the click.
            group.Interactable = true;
            host.Step();
            AssertColor(Hover, image.Tint);
        }
    }

    [Fact]
    public void A_selected_button_shows_the_selected_colour_until_pressed()
    {
        var (host, button, image, _) = Button(Colors with { FadeDuration = 0f });
        using (host)
        {
            button.IsSelected = true;
            // No step is needed: without a fade, the setter changes the tint inside the call.
            AssertColor(Selected, image.Tint);
            host.PointerDown(host.Get("Button"));
            host.Step();
            // Pressed outranks Selected while the pointer is down, although IsSelected was never
            // cleared.
            AssertColor(Pressed, image.Tint);
        }
    }
}
